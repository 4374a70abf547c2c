/*
 * Shows the player why the penguin is in a hurry: it bounces in panic, and the camera goes over to
 * its stuck friend and back. The scene needs the trigger, the path hint already seen and the
 * friend not yet rescued. Characters are posed and turned while the screen is black, and OnEnd
 * brings the picture back.
 */
namespace Tidehaven.Scripts;

/// <summary>What the hurry was about: the penguin's friend is snowed in.</summary>
public sealed class Cutscene0302SavePenguinHint : Cutscene
{
    internal CutsceneTrigger _cutsceneTrigger = null!;
    internal Character _penguinCharacter = null!;
    internal Character _stuckPenguinCharacter = null!;
    internal Transform _playerWarpPosition = null!;
    internal AnimationClip _penguinEmotePanickedBounce = null!;
    internal AnimationClip _penguinEmoteCry = null!;

    protected override bool MeetRequirements() =>
        _cutsceneTrigger.IsInteracting && Flags.Cutscene0302PathHint && !Flags.Cutscene0302SavePenguin;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        yield return SwapControlledCharacterToUnused();
        Warp(Player, _playerWarpPosition);
        SetSitting(_stuckPenguinCharacter, true);
        // Run lets the bouncing go on beside the script. Yielding it would hold the scene here for
        // as long as it lasts.
        Run(PanickingPenguinEmoteLoop());
        yield return Pause(1f);
        yield return FadeIn(1f);
        yield return Pause(1f);

        FaceEachOther(Player, _penguinCharacter);
        yield return Pause(0.5f);
        yield return Narrate(_penguinCharacter, "It seems to be\nasking for help.");
        yield return Pause(0.25f);
        // The crying starts before the pan, so it is under way when the camera gets there.
        Perform(_stuckPenguinCharacter, _penguinEmoteCry);
        yield return PanTo(_stuckPenguinCharacter.Transform.Position, 2f);
        yield return Pause(1f);
        yield return PanBack();
        yield return Pause(0.25f);
        yield return FadeOut();
        Face(_penguinCharacter, _stuckPenguinCharacter);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return Pause(1f);
        yield return FadeIn();
    }

    private IEnumerator<Wait> PanickingPenguinEmoteLoop() => Bounce(_penguinCharacter, _penguinEmotePanickedBounce);
}
