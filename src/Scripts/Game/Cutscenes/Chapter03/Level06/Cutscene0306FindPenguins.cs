/*
 * Plays the meeting with the penguins that block the way, and on loading places the guide
 * according to the story flags. Start only moves or dismisses the guide, while OnCinematic runs
 * when the trigger is used and the feeding has not yet happened. The scene ends by putting the
 * guide at its starting place behind the fade that OnEnd lifts.
 */
namespace Tidehaven.Scripts;

/// <summary>The way ahead is blocked by penguins. This scene also puts the guide where the story has left it.</summary>
public sealed class Cutscene0306FindPenguins : Cutscene
{
    internal Character _penguinCharacter = null!;
    internal LandmarkInteractable _penguins = null!;
    internal CutsceneTrigger _trigger = null!;
    internal Transform _penguinStart = null!;
    internal Transform _penguinWarp = null!;
    internal Transform _playerPosition01 = null!;
    internal Transform _penguinPosition01 = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;

    protected override void Start()
    {
        // The two checks are independent. If the feeding is done but this scene never played, the
        // guide is warped and then dismissed, so the dismissal must come last.
        if (!IsDone && Flags.Cutscene0306Start)
            Warp(_penguinCharacter, _penguinWarp);
        if (Flags.Cutscene0306FeedPenguins)
            Dismiss(_penguinCharacter);
        base.Start();
    }

    // The feeding takes the guide and the crowd away.
    protected override bool MeetRequirements() => _trigger.IsInteracting && !Flags.Cutscene0306FeedPenguins;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var (penguin, stop) = (_penguinCharacter, _playerPosition01.Position);
        FaceEachOther(Player, penguin);
        yield return Pause(1f);
        Perform(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It is pleased that\nyou caught up at last.");

        // Aims two units to the left of where the Player will stop, and moves while both
        // characters walk.
        PanTo(stop + 2f * Vector3.Left, 2f);
        yield return Pause(0.5f);
        Walk(Player, stop);
        yield return Walk(penguin, _penguinPosition01);
        Say(penguin, Startled("!"), Bubble.Plain);
        // Only the penguin's walk was waited for above. This makes sure that the Player has
        // stopped too, so the jump below starts from the stopping point and lands 1.5 units to its
        // left.
        yield return Arrival(Player);
        Shake(0.1f, 0.15f, 0.1f);
        Player.Transform.TweenJump(stop + 1.5f * Vector3.Left, 0.25f, 1, 0.5f);
        Hop(penguin);
        yield return Pause(2f);
        yield return Narrate(penguin, "Something has\nruffled its feathers.");
        yield return Pause(0.5f);

        yield return PanTo(_penguins, 2f);
        Face(Player, penguin);
        yield return Pause(1.5f);
        yield return PanBack();
        yield return Pause(0.5f);
        Face(penguin, Player);
        yield return Pause(1f);
        Perform(penguin, _penguinSquintEmoteClip);
        yield return Narrate(penguin, "It would like you to\n<color=red>move its relatives</color>...");
        yield return Narrate(penguin, "...so that it can show you\nthe rest of the way.");
        yield return FadeOut();
        // Done after the fade, so the guide is not seen to move.
        Warp(penguin, _penguinStart);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
