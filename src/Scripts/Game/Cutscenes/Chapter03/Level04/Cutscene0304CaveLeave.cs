/*
 * Plays a short talk after the cave has been explored deeply enough, in which the professor
 * interprets Otzi's remarks. OnCinematic sets the scene behind an instant fade, runs the lines one
 * by one and fades out, and OnEnd fades in.
 */
namespace Tidehaven.Scripts;

/// <summary>Back from the bottom of the cave, with the stones for the beacon.</summary>
public sealed class Cutscene0304CaveLeave : Cutscene
{
    private const int LastFloor = 20;

    internal CrewmateData _professorData = null!;
    internal CrewmateData _otziData = null!;
    internal Transform _playerWarp = null!;
    internal Transform _professorWarp = null!;
    internal Transform _otziWarp = null!;

    /// <summary>
    /// Looks at the third entry of the list, which must be above LastFloor: 20 is not enough, 21
    /// is. The first two entries may hold anything and later ones are ignored. A null list or one
    /// with fewer than three entries simply fails to match, with no exception.
    /// </summary>
    protected override bool MeetRequirements() => Game.Instance.DeepestCaveFloorsReached is [_, _, > LastFloor, ..];

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var professor = GetOrSpawnCharacter(_professorData);
        var otzi = GetOrSpawnCharacter(_otziData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        Warp(professor, _professorWarp);
        Warp(otzi, _otziWarp);
        yield return OpenOn(otzi, professor);

        yield return Say(otzi, "Good stones.\nStones fix statue.");
        yield return SayHeld(professor, Emotes.Idle, "He means that we must light\nthe beacon with the stones\nfrom the cave.");
        yield return Say(otzi, "Follow Otzi. Quick!");
        yield return SayHeld(professor, Emotes.Idle, "He means that he can\nlead us to the beacon.");
        yield return Pause(1f);
        // The camera is returned before the fade, so OnEnd has only the fade to undo.
        yield return PanBack();
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
