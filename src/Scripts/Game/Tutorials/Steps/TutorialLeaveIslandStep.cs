namespace Tidehaven.Scripts;

/// <summary>Waits for the ship to leave. The tutorial's leave-island hint does the pointing.</summary>
public sealed class TutorialLeaveIslandStep : TutorialStep
{
    internal ShipInteractable _ship = null!;

    public ShipInteractable Ship => _ship;
    public override bool IsDone => _ship.IsLeaving;

    protected override void Guide() => ResetArrow();
}
