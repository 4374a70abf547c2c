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
        var island = GameLevel.Current;
        Game.Instance.CurrentLevel = GameResources.Instance.HubLevelData;
        yield return Wait.Until(() => GameLevel.Current != null && !ReferenceEquals(GameLevel.Current, island));

        Warp(Player, Vector3.Zero);
        TargetCamera.Instance.TrackedTargetTransform = Player.CameraTrackingTransform;
        UI.PlayerInput.SetActive(true);
        Player.DisableInteractions = false;
        Game.Instance.Player.GetComponent<PlayerInput>()!.Enabled = true;
        UI.SetCinematicMode(false, true);
        MarkDone();
    }
}
