/*
 * Turns an over-full template into the floor that is played, in a fixed order spread over several
 * frames by Open. Supplies are spawned first, then rocks and enemies are thinned, tiers are raised
 * and the party is dropped in. The random steps share _randomState, so their order and their
 * number of draws decide what a seed produces. The player has no control from Awake until the
 * party has had time to land.
 */
namespace Tidehaven.Scripts;

/// <summary>One floor of a cave. It is authored over-full and thinned by the stage's rates when it starts.</summary>
public sealed class CaveFloor : Component
{
    private const float DropHeight = 10f;
    private const float DropHeightPerFollower = 4f;

    internal MinMaxInt _level = new(1, 5);

    /// <summary>The floor numbers that this template may be picked for.</summary>
    public MinMaxInt Level => _level;

    private static CaveLevel Cave => CaveLevel.Current!;

    private ulong _randomState;

    protected override void Awake()
    {
        // CaveLevel seeds Rng just before it instantiates a floor, so this state follows from the
        // saved seed.
        _randomState = Rng.State;
        CaveLevel.SetPlayerInControl(false);
    }

    protected override void Start() => Run(Open());

    protected override void OnDestroy() => EnergyOrb.UnspawnAll();

    private static void Thin<T>(List<T> things, float shareKept) where T : Component
    {
        // Picks what to remove: 20 things with a share of 0.7 lose 6.
        foreach (var thing in things.GetRandom(Maths.RoundToInt((1f - shareKept) * things.Count)))
            Destroy(thing.Object);
    }

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Frame;
        DrawFromSeed(SpawnSupplies);
        yield return Wait.Frame;
        DrawFromSeed(SpawnRocks);
        DrawFromSeed(SpawnMonsters);
        // Comes after the supplies are spawned, so that they get their tier too.
        SetTiers();
        DropPartyIn();
        yield return Wait.Frames(2);

        Game.Instance.Player.ControlledCharacter.StaminaCharacter.ResetValues();
        // Without the warp the camera would have to travel from where the party stood before.
        TargetCamera.Instance.WarpToTargetPosition();
        yield return Wait.Seconds(2f);
        CaveLevel.SetPlayerInControl(true);
    }

    // Whatever else draws between these frames differs between a first visit and a reload, and must not change the floor.
    private void DrawFromSeed(Action step)
    {
        Rng.State = _randomState;
        step();
        _randomState = Rng.State;
    }

    private void SpawnSupplies()
    {
        foreach (var spot in GetComponentsInChildren<CaveSupplySpawner>())
        {
            if (!TryFill(spot, Rng.Value))
                Destroy(spot.Object);
        }
    }

    private static bool TryFill(CaveSupplySpawner spot, float draw)
    {
        // The draw is used up rate by rate: with rates 0.3 and 0.5, a draw of 0.6 passes the
        // first, leaves 0.3 and takes the second, while 0.9 passes both and the spot stays empty.
        // A supply that fails to spawn hands the same remainder to the next rate.
        foreach (var rate in Cave.CurrentStage.SupplySpawnRates.Where(rate => rate.Supply!.Type == spot.ItemType))
        {
            if (draw >= rate.SpawnRate)
                draw -= rate.SpawnRate;
            else if (spot.TrySpawnSupply(rate.Supply!))
                return true;
        }

        return false;
    }

    private void SpawnRocks()
    {
        var rock = GameResources.Instance.GetData<ItemData>("ITEM.Rock");
        Thin([.. GetComponentsInChildren<SupplyInteractable>().Where(supply => supply.ItemData == rock)], Cave.CurrentStage.RockSpawnRate);
    }

    private void SpawnMonsters()
    {
        // The current floor has been reported as reached by now, so an equal level must still
        // count as not passed.
        var passedBefore = Cave.CurrentFloorLevel < Game.Instance.GetDeepestCaveFloorReached(Cave.Data.ChapterNumber);
        Thin([.. GetComponentsInChildren<BattleEnemy>()], Cave.CurrentStage.MonsterSpawnRate * (passedBefore ? 0.5f : 1f));
    }

    private void SetTiers()
    {
        var chapter = Cave.Data.ChapterNumber;
        // Tiers are only raised: in chapter 2, tier 1 becomes 2 and tier 3 stays.
        foreach (var supply in GetComponentsInChildren<SupplyInteractable>())
            supply.Tier = Math.Max(supply.Tier, chapter);
        foreach (var enemy in GetComponentsInChildren<BattleEnemy>())
            enemy.Tier = Math.Max(enemy.Tier, chapter);
    }

    private void DropPartyIn()
    {
        var (position, rotation) = GetComponentInChildren<CaveFloorEntrance>()!.SpawnPosition;
        Game.Instance.Player.ControlledCharacter.Navigator.WarpTo(position + DropHeight * Vector3.Up, rotation, false);

        var followers = Game.Instance.Crew.CrewmateAIs;
        for (var i = 0; i < followers.Count; i++)
        {
            var slot = CrewmateAICave.GetFormationPosition(position, rotation, i);
            // Followers start at 10, 14, 18 and so on, so they land one after another.
            followers[i].Character.Navigator.WarpTo(
                slot.Position + (DropHeight + DropHeightPerFollower * i) * Vector3.Up, slot.Rotation, false);
        }
    }
}
