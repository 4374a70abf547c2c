namespace Tidehaven.Scripts;

/// <summary>Kaya flies everybody home and takes her leave. The script outlives its island, so it hands control back by itself.</summary>
public sealed class Cutscene0205LeaveIsland : Cutscene
{
    internal CrewmateData _kaya = null!;

    protected override void Awake()
    {
        if (Flags.CutsceneHubSteleActivation02)
            MarkDone();
    }

    protected override bool MeetRequirements() => ExpeditionLevel.Current is { IsCompleted: true } && Flags.Cutscene0205Beacon;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut(1f);
        var homecoming = ReturnToVillage();
        Crew.RemoveGuest(_kaya);
        yield return homecoming;
        MarkDone();
    }
}
