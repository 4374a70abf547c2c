namespace Tidehaven.Scripts;

/// <summary>Takes the player home to the stele. The script outlives its island, so it gives control back itself.</summary>
public sealed class Cutscene0105LeaveIsland : Cutscene
{
    protected override void Awake()
    {
        if (Flags.CutsceneHubSteleActivation01)
            MarkDone();
    }

    protected override bool MeetRequirements() => ExpeditionLevel.Current is { IsCompleted: true } && Flags.Cutscene0105Beacon;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut(1f);
        yield return ReturnToVillage();
        MarkDone();
    }
}
