namespace Tidehaven.Scripts;

/// <summary>Leads the player to a crate.</summary>
public sealed class TutorialCrateStep : TutorialStep
{
    internal CrateInteractable _crate = null!;

    public override bool IsDone => _crate.AlreadyOpen;

    protected override void Guide() => PointAt(_crate, "OPEN", 1f);
}
