/*
 * Opens the level with the penguin greeting the Player, walking off and then calling from a more
 * distant spot. The penguin belongs to the level and is not dismissed, so it is still at its third
 * position when OnEnd fades in.
 */
namespace Tidehaven.Scripts;

/// <summary>The penguin leads the way into the storm, and calls from further on.</summary>
public sealed class Cutscene0306Start : Cutscene
{
    internal Character _penguinCharacter = null!;
    internal Transform _playerWarp = null!;
    internal Transform _penguinWarp = null!;
    internal Transform _penguinPosition01 = null!;
    internal Transform _penguinPosition02 = null!;
    internal Transform _penguinPosition03 = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var penguin = _penguinCharacter;
        FadeOut(0f);
        Warp(Player, _playerWarp);
        Warp(penguin, _penguinWarp);
        yield return OpenOnArrival(penguin, _penguinPosition01);

        Hop(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It is glad you came.\nLovely weather for it, too.");
        Perform(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It wants you to\n<color=red>keep following it</color>.");
        yield return Walk(penguin, _penguinPosition02);
        // No fade covers this jump, so the second position should lie out of view. The next line
        // of the story relies on the penguin turning up somewhere it did not walk to.
        Warp(penguin, _penguinPosition03);
        yield return Pause(1f);

        FaceEachOther(Player, penguin);
        yield return Pause(0.5f);
        yield return PanTo(_penguinPosition03, 2f);
        yield return Pause(1f);
        Hop(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It seems to be calling you.\nHow did it get over there?");
        // The fade comes before the camera's return here, so the Player does not see the way back.
        yield return FadeOut();
        yield return PanBack();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
