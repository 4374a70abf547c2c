namespace Tidehaven.Tests;

/// <summary>Plays in a real cave, or in one whose every floor is a single map, with tools of the first rank.</summary>
public abstract class CaveTest : GameTest
{
    protected static CaveLevel Cave => CaveLevel.Current!;
    protected static CaveFloor Floor => Cave.CurrentFloor!;
    protected static BattleEnemy Enemy => Floor.GetComponentInChildren<BattleEnemy>()!;
    protected static CaveChestInteractable Chest => Floor.GetComponentInChildren<CaveChestInteractable>()!;
    protected static CaveHole Hole => Floor.GetComponentInChildren<CaveHole>(true)!;

    protected static int Held(ItemData item) => Inventory.Items.GetDataCount(item);

    /// <summary>A point of the floor's map, however the floor is turned.</summary>
    protected static Vector3 At(float x, float z) => Floor.Transform.TransformPoint(new Vector3(x, 0f, z));

    /// <summary>Swaps the first cave. Its monster a is a plain one that stays at home, and b one that strolls.</summary>
    protected void UseFloors(string map) => UseLevel("01.Cave", new OneMapCave(map).Build);

    protected void StartInCave(int chapter = 1, int floor = 1, Action<GameProfile>? edit = null, params CrewmateData[] followers)
    {
        UseIsland(Levels.IslandName(chapter, 4), island => island.CaveEntrance((0, 12)));
        StartGame(profile =>
        {
            Reach(profile, chapter, 4);
            Recruit(profile, followers);
            foreach (var member in followers.Prepend(Cast.Hero))
                profile.Crew.CavePartyCrewmates.Add(member);
            (profile.CurrentLevel, profile.CaveLevelInProgress.CurrentFloorLevelIndex) = (Levels.Cave(chapter), floor - 1);
            edit?.Invoke(profile);
        });
        AdvanceUntil(() => UI.InCinematicMode || HasControl());
    }

    protected void AwaitFloor(int number)
    {
        var left = Floor;
        AdvanceUntil(() => left == null && Cave.CurrentFloorLevel == number && HasControl());
    }

    protected void WarpTo(Vector3 spot, Vector3 facing)
    {
        Body.Navigator.WarpTo(spot, Quaternion.LookRotation((facing - spot).Flat), false);
        Step(3);
    }

    /// <summary>Sets the player down on the landing's side of a supply, where he starts mining it.</summary>
    protected void StandAt(SupplyInteractable supply) =>
        WarpTo(Vector3.MoveTowards(supply.Transform.Position, Vector3.Zero, 1.7f), supply.Transform.Position);

    protected void TapUntil(Func<bool> isOver, float seconds = 150f)
    {
        for (var deadline = Time.UnscaledNow + seconds; !isOver(); Advance(0.3f))
        {
            Assert.True(Time.UnscaledNow < deadline, "Tapping leads nowhere.");
            Input.Tap(Vector2.One);
        }
    }

    /// <summary>Steers toward a point until the game takes over.</summary>
    protected void WalkUntil(Vector3 point, Func<bool> isOver)
    {
        AdvanceUntil(() =>
        {
            Steer(point - Body.Transform.Position);
            return isOver();
        });
        LetGo();
    }

    protected void OpenChest()
    {
        WalkUntil(Chest.Transform.Position, () => UI.IsHUDHidden);
        TapUntil(() => UI.CaveEntrance.Enabled);
    }

    protected static bool HasControl() => Cutscene.CanStart() && UI.FadeScreenColor.A == 0f;

    private sealed class OneMapCave(string map) : CaveDesign(1, "Test cave", 15)
    {
        private static readonly Monster Plain =
            Monsters.Gloop with { Health = 5, Power = 1f, Rhythm = (0.75f, 0.75f), Territory = (0f, 5f, 7f) };

        protected override CaveTheme Theme => new(Biomes.EarthCave, Palette.Flame, CaveModels.Fossil,
            Supplies.Rock, Supplies.Coal, Supplies.CopperOre, Supplies.Amethyst, [Plain, Plain with { Territory = (4f, 5f, 7f) }]);

        protected override void Lay(CaveLevel cave)
        {
            cave._floors = [Floor("Floor", (1, 15), map)];
            cave._stages = [Stage(Room("Safe", ".C.\n...\n.@.\n..."), (1f, 1f, 0f), rocks: 1f, monsters: 1f, [Items.Gold * 77])];
        }
    }
}
