namespace Tidehaven.Scripts;

/// <summary>Leads the player to a chest.</summary>
public sealed class TutorialChestStep : TutorialStep
{
    internal ChestInteractable _chest = null!;

    public override bool IsDone => _chest.AlreadyOpen;

    protected override void Guide() => PointAt(_chest, "OPEN", 0f);
}
