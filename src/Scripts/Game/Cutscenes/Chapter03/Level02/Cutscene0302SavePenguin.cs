/*
 * Plays the reunion of the two penguins once the stuck one is rescued, then the return of the
 * professor, with a black screen between the halves to take the penguins away. Each penguin
 * bounces in a routine of its own beside the script, and the two handles are kept so that both can
 * be stopped. OnEnd also marks the two hint scenes as seen, and Start dismisses both penguins when
 * the scene is already done.
 */
namespace Tidehaven.Scripts;

/// <summary>The penguins are together again and say thank you. The professor is back just too late to see them.</summary>
public sealed class Cutscene0302SavePenguin : Cutscene
{
    internal CrewmateData _professorData = null!;
    internal Character _penguinCharacter = null!;
    internal Character _stuckPenguinCharacter = null!;
    internal RescuableCharacter _stuckPenguinRescuableCharacter = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _professorWarpPosition = null!;
    internal Transform _penguinCharacterPosition1 = null!;
    internal Transform _professorPosition01 = null!;
    internal AnimationClip _penguinEmoteHappyBounce = null!;

    /// <summary>
    /// Set when the guide starts to bounce and killed after the fade. The friend's handle below is
    /// treated the same way, but starts earlier, while the screen is still black.
    /// </summary>
    private RoutineHandle _penguinCoroutineHandle;
    private RoutineHandle _stuckPenguinCoroutineHandle;

    protected override void Start()
    {
        if (IsDone)
        {
            Dismiss(_penguinCharacter);
            Dismiss(_stuckPenguinCharacter);
        }

        base.Start();
    }

    protected override bool MeetRequirements() => _stuckPenguinRescuableCharacter.IsRescued;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var (guide, friend) = (_penguinCharacter, _stuckPenguinCharacter);
        yield return FadeOut();
        var professor = GetOrSpawnCharacter(_professorData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(professor, _professorWarpPosition);
        _stuckPenguinCoroutineHandle = HappyPenguinEmoteLoop(friend);
        // The guide may be inactive at this point, so it is switched on before it is told to walk.
        guide.SetActive(true);
        yield return Pause(1f);
        yield return FadeIn(1f);

        Walk(guide, _penguinCharacterPosition1);
        // Undoes the sitting pose that Cutscene0302SavePenguinHint gives the stuck penguin.
        SetSitting(friend, false);
        yield return Pause(1f);
        FaceEachOther(Player, friend);
        yield return Pause(0.5f);
        yield return Narrate(friend, "It looks happy.");
        yield return Pause(0.5f);
        FaceEachOther(friend, guide);
        Face(Player, guide);
        yield return Pause(0.5f);
        _penguinCoroutineHandle = HappyPenguinEmoteLoop(guide);
        yield return Pause(0.5f);
        yield return Narrate(guide, "Now they both look happy.");
        yield return Pause(0.5f);

        Face(friend, Player);
        FaceEachOther(guide, Player);
        yield return Pause(1.5f);
        yield return Narrate(guide, "They seem to be\nthanking you.");
        yield return Pause(0.5f);
        yield return Narrate(guide, "They seem to have\nsomething for you.");
        yield return Pause(0.5f);
        // Takes one step from the mark towards the player: the difference is cut to length 1 and
        // added to the mark. With the guide at (0, 0, 0) on its mark and the player at (3, 0, 4),
        // the target is (0.6, 0, 0.8).
        Walk(guide, _penguinCharacterPosition1.Position + (Player.Transform.Position - guide.Transform.Position).Normalized);
        yield return Pause(1f);
        yield return Narrate(guide, "It hands you a card with a\nmap on it. It smells of fish.");
        yield return Pause(0.5f);

        yield return FadeOut();
        // Both routines are stopped before their penguins are switched off, and all of it waits
        // for the black screen.
        _penguinCoroutineHandle.Kill();
        _stuckPenguinCoroutineHandle.Kill();
        guide.SetActive(false);
        friend.SetActive(false);
        yield return FadeIn();

        yield return Walk(professor, _professorPosition01);
        // The friend is inactive by now and serves only as a place to look at.
        Face(professor, friend);
        yield return SayHeld(professor, Emotes.Thinking01, "So the monster has\nbuilt itself a shelter...");
        Face(professor, Player);
        yield return Pause(0.5f);
        yield return SayHeld(professor, Emotes.Talk02, "I do hope you didn't\nrun into them.");
        yield return Cry(professor, "<shake>!</shake>");
        yield return SayHeld(professor, Emotes.Talk03, "A map of the next island!\nWherever did you find it?");
        yield return SayHeld(professor, Emotes.Talk03, "No, don't tell me.\nA job well done.");
        yield return SayHeld(professor, Emotes.Cheer02, "No time to lose!");
        yield return FadeOut();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        // The rescue can come before either hint was seen. Setting both flags counts them as done.
        Flags.Cutscene0302PathHint = Flags.Cutscene0302SavePenguinHint = true;
        yield return Pause(0.5f);
        yield return FadeIn();
    }

    /// <summary>
    /// Hands back the handle instead of waiting, so the caller has to keep it and kill it.
    /// </summary>
    private RoutineHandle HappyPenguinEmoteLoop(Character penguin) => Routines.Run(Bounce(penguin, _penguinEmoteHappyBounce));
}
