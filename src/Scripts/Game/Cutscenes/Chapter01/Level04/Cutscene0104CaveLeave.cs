/*
 * Becomes eligible once the flag of the first cave scene is set, and has Lily sum up the trip. The
 * cinematic blacks out the screen, turns off the high angle and places the pair before
 * OpenFromSouth reveals them. It ends in a fade to black that OnEnd undoes, so the two methods
 * depend on each other.
 */
namespace Tidehaven.Scripts;

/// <summary>Back in daylight, Lily sums up what the cave is good for.</summary>
public sealed class Cutscene0104CaveLeave : Cutscene
{
    internal CrewmateData _lilyData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _lilyWarpPosition = null!;

    protected override bool MeetRequirements() => Flags.CutsceneCave01Start;

    protected override IEnumerator<Wait> OnCinematic()
    {
        // A fade of zero seconds, not awaited, so that the change of angle and the warps are
        // hidden from the start.
        FadeOut(0f);
        HighAngle(false);
        var lily = GetOrSpawnCharacter(_lilyData);
        yield return SwapControlledCharacterToUnused();
        Warp(Player, _playerWarpPosition);
        Warp(lily, _lilyWarpPosition);
        PointAt(null);
        yield return OpenFromSouth(hold: 1.5f);
        FaceEachOther(Player, lily);

        yield return Say(lily, Emotes.Talk02, "Daylight! It was so dark in there\nI said sorry to a boulder.");
        yield return Say(lily, Emotes.Talk01, "Worth it, though. That cave is\npacked with special minerals.");
        yield return Say(lily, Emotes.Talk03, "We can always come back for more.");
        yield return Say(lily, Emotes.Talk02, "Now that we know the way,\nwe'll reach the same floor faster.");
        yield return Say(lily, Emotes.Talk03, "With all this, I bet we can\n<color=red>upgrade the town hall</color>!");
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }
}
