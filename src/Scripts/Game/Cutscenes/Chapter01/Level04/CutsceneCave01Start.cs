/*
 * Introduces the cave in three steps: Lily talks, the camera shows a hole, and a pulsing energy
 * bar illustrates her warning about exhaustion. The bar is a temporary copy of a prefab, destroyed
 * before the scene ends. OnCinematic then opens the tutorial popup, if there is one. OnEnd
 * switches to the high angle behind a fade and keeps the scene alive until that popup is closed.
 */
namespace Tidehaven.Scripts;

/// <summary>On the first floor of the first cave, Lily explains the way down and the energy bar.</summary>
public sealed class CutsceneCave01Start : Cutscene
{
    public const float LilyOffsetCutscene = 2f;

    internal CrewmateData _lilyData = null!;
    internal UITutorialPopup? _caveEnergyTutorialPopup;
    internal SceneObject _uiCutsceneCaveEnergyBarPrefab = null!;
    internal CaveHole[] _caveHoles = [];

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        // Picks the last hole that still exists: from a, b, null it takes b. With no hole at all
        // the camera target falls back to the zero vector instead of failing.
        var hole = _caveHoles.LastOrDefault(candidate => candidate != null)?.Transform.Position ?? Vector3.Zero;
        yield return FadeOut();

        // Recorded before the swap, which may put another character under the player's control;
        // the warp below sets that character where the player stood.
        var (position, rotation) = (Player.Transform.Position, Player.Transform.Rotation);
        var lily = GetOrSpawnCharacter(_lilyData);
        yield return SwapControlledCharacterToUnused();
        Warp(Player, position, rotation);
        // Two units ahead of the player along the recorded facing, whichever way that points; she
        // is then turned to look back.
        Warp(lily, position + rotation * Vector3.Forward * LilyOffsetCutscene);
        Face(lily, position);
        yield return FadeIn(1f);

        yield return Say(lily, Emotes.Talk02, "Oh, look at it sparkle!\nMinerals everywhere!");
        yield return Say(lily, Emotes.Talk01, "My gran used to tell me\nabout these caves.");
        yield return Say(lily, Emotes.Question01, "They say you can go down\nand down, and then\ndown some more.");
        yield return Say(lily, Emotes.Talk01, "And the really precious stones\nare right at the bottom.");
        yield return Say(lily, Emotes.Talk02, "So all we need\nis a way down.");
        yield return Say(lily, Emotes.Talk03, "Feel that draught? I bet it's\nhiding under a mineral!");

        yield return Pause(0.25f);
        yield return PanTo(hole, 2f);
        yield return Pause(1f);
        yield return PanBack();
        yield return Pause(0.25f);

        var lesson = Instantiate(_uiCutsceneCaveEnergyBarPrefab, Transform);
        lesson.GetComponent<CanvasGroup>()!.Alpha = 1f;
        var bar = lesson.GetComponentInChildren<UIEnergyBar>()!.Transform;
        yield return bar.TweenScale(new Vector3(0.8f), 0.5f);
        // Pulses between 0.8 and 0.75 of full size. It loops without end, so it cannot be awaited
        // and has to be killed before the bar is destroyed.
        bar.TweenScale(new Vector3(0.75f), 0.8f).From(new Vector3(0.8f)).Eased(Ease.InOutFlash, 2f).Looped(-1);
        yield return Pause(0.25f);
        yield return SayInPassing(lily, Emotes.Talk03, "Careful, though. Down here\n<color=red>we can get exhausted</color>!");

        bar.KillTweens();
        Destroy(lesson);
        UI.SetCinematicMode(false, false);
        _caveEnergyTutorialPopup?.SetActive(true);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeOut();
        HighAngle(true, 0f);
        yield return FadeIn();
        // Checked every frame. A popup that is missing or destroyed ends the wait just as a closed
        // one does.
        while (_caveEnergyTutorialPopup != null && _caveEnergyTutorialPopup.Object.ActiveSelf)
            yield return Wait.Frame;
    }
}
