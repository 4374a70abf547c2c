/*
 * Introduces the world map once the laboratory scene's flag is set and the player stands close to
 * the dock's map button. Start hides that button while the scene is pending, OnCinematic stages
 * the talk and unlocks an expedition level, and OnEnd shows the button again. The button's
 * position is also the trigger point, so it matters even while the button is hidden.
 */
namespace Tidehaven.Scripts;

/// <summary>At the harbor, Lily explains the world map and sends the player off for stone.</summary>
public sealed class CutsceneHubDock : HubCutscene
{
    /// <summary>
    /// Compared with a squared distance, so the reach is about 2.24 units: 2 units away gives 4 and
    /// passes, 2.5 units gives 6.25 and fails.
    /// </summary>
    private const float SquaredReach = 5f;

    internal CrewmateData _lilyData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _lilyWarpPosition = null!;
    internal DockInteractable _dockInteractable = null!;

    private ContextualButtonsInteractable MapButton => _dockInteractable.ContextualButtonsInteractable;

    protected override void Start()
    {
        // A finished scene must leave the button alone, because showing it again is the work of
        // OnEnd.
        if (Flags.Cutscene0103LeaveIsland && !IsDone)
            MapButton.SetActive(false);
        base.Start();
    }

    protected override bool MeetRequirements() =>
        Flags.CutsceneHubLaboratory && Vector3.DistanceSquared(Player.Transform.Position, MapButton.Transform.Position) < SquaredReach;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var lily = GetOrSpawnCharacter(_lilyData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(lily, _lilyWarpPosition);
        yield return FadeIn(1f);
        PanTo(lily, 3f);
        yield return Pause(2f);

        yield return SayInPassing(lily, Emotes.Talk02, "Getting the hang\nof the harbor, I see!");
        FaceEachOther(Player, lily);
        yield return Pause(1f);
        yield return Say(lily, Emotes.Question01, "Did you know you can sail back\nto any island you've visited?");
        yield return Say(lily, Emotes.Talk01, "The village is short of stone,\nand I've spotted an island\nthat's made of little else.");
        yield return SayInPassing(lily, Emotes.Talk03, "<color=red>Open the map</color> and explore!");

        Game.Instance.SetExpeditionLevelUnlocked(1, 4, false);
        yield return Pause(0.5f);
        yield return PanBack();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        UI.UpdateButtonsVisibility();
        MapButton.SetActive(true);
        yield break;
    }
}
