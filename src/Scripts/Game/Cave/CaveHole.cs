/*
 * Takes the player to the next floor when he steps into the hole. HideUnderSupplies collects the
 * supplies lying over it and deactivates it if there are any; OnSupplyDepleted crosses them off
 * and reveals it after the last. Entering the trigger starts Fall, which can be cancelled by
 * stepping out until the grace time is over. _spawnTime carries the state between these steps.
 */
namespace Tidehaven.Scripts;

/// <summary>The way down to the next floor, hidden until the rocks on top of it are mined.</summary>
public sealed class CaveHole : Component
{
    private const float CoverRadius = 1f;

    /// <summary>A player who uncovers the hole under his own feet gets this long to step aside.</summary>
    private const float GraceSeconds = 1.5f;

    private static readonly Collider[] OverlapColliderBuffer = new Collider[64];

    private readonly HashSet<SupplyInteractable> _overlappingSupplyInteractables = [];
    /// <summary>
    /// Negative infinity means the hole was not uncovered by mining and grants no grace time, a
    /// finite value is the moment it was uncovered, and positive infinity means the fall has begun.
    /// </summary>
    private float _spawnTime = float.NegativeInfinity;
    private RoutineHandle _enterRoutineHandle;

    private bool FallHasBegun => float.IsPositiveInfinity(_spawnTime);

    /// <summary>
    /// Subscribed here and not on enabling, because the hole must hear of the last rock while it is
    /// inactive.
    /// </summary>
    protected override void Awake() => SupplyInteractable.Depleted += OnSupplyDepleted;

    protected override void Start() => Run(HideUnderSupplies());

    protected override void OnDestroy() => SupplyInteractable.Depleted -= OnSupplyDepleted;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GamePlayer.IsPlayer(other) || FallHasBegun || _enterRoutineHandle.IsRunning)
            return;

        var body = Game.Instance.Player.ControlledCharacter;
        // Set back to true by OnTriggerExit if the player steps out, or by the level once the next
        // floor is ready.
        Game.Instance.Settings.SetChangingLevelSounds(false);
        _enterRoutineHandle = Routines.Run(Fall(body), body.Object);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!GamePlayer.IsPlayer(other) || FallHasBegun)
            return;

        _enterRoutineHandle.Kill();
        Game.Instance.Settings.SetChangingLevelSounds(true);
    }

    private IEnumerator<Wait> HideUnderSupplies()
    {
        // By then the floor has settled which supplies stay.
        yield return Wait.Frames(3);
        var cave = CaveLevel.Current!;
        // The last floor has no way down, so its hole is removed.
        if (cave.CurrentFloorLevel >= cave.Data.FloorLevelCount)
        {
            DestroyNow(Object);
            yield break;
        }

        var count = Physics.OverlapSphere(Transform.Position, CoverRadius, OverlapColliderBuffer, Layer.MaskCharacterHitEffectTrigger);
        for (var i = 0; i < count; i++)
        {
            if (OverlapColliderBuffer[i].TryGetComponent<SupplyInteractable>(out var supply))
                _overlappingSupplyInteractables.Add(supply);
        }

        // The buffer is static and would otherwise hold on to this floor's colliders after it is
        // gone.
        Array.Clear(OverlapColliderBuffer);
        SetActive(_overlappingSupplyInteractables.Count == 0);
    }

    private void OnSupplyDepleted(SupplyInteractable supply, CrewmateCharacter miner, CrewmateCharacter.Action action)
    {
        // Supplies that do not cover the hole are not in the set and end here.
        if (!_overlappingSupplyInteractables.Remove(supply) || _overlappingSupplyInteractables.Count > 0)
            return;

        Transform.LocalScale = Vector3.Zero;
        SetActive(true);
        Transform.TweenScale(Vector3.One, 1f).Eased(Ease.OutBack).LinkedTo(Object);
        _spawnTime = Time.Now;
    }

    private IEnumerator<Wait> Fall(CrewmateCharacter body)
    {
        // Uncovered at 12, the hole takes the player from 13.5 on; with negative infinity the
        // difference is infinite and the wait is skipped.
        while (Time.Now - _spawnTime < GraceSeconds)
            yield return Wait.Frame;

        // Set before the body is moved, so that trigger events caused by the fall can neither
        // cancel nor restart it.
        _spawnTime = float.PositiveInfinity;
        CaveLevel.SetPlayerInControl(false);
        body.Navigator.Stop();
        body.Navigator.ForceHoldPosition = false;
        body.Navigator.MoveTo(Transform.Position, false);
        yield return Wait.Seconds(0.25f);

        // The default layer does not collide with the ground.
        body.Object.Layer = Layer.Default;
        yield return Wait.Seconds(0.25f);
        GameUI.Instance.FadeScreen(true, 0.3f);
        yield return Wait.Seconds(0.25f);

        // Restored before the next floor, where the body has to land on the ground again.
        body.Object.Layer = Layer.CharacterPhysicDefault;
        CaveLevel.SetPlayerInControl(true);
        yield return Wait.Frame;
        CaveLevel.Current!.GoToNextFloor();
    }
}
