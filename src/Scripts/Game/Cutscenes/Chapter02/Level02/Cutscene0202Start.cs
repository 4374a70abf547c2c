/*
 * Opens the level with Kaya walking up to the player and giving the first goal, to look for clues.
 * MeetRequirements sets no condition of its own. OnCinematic starts and ends faded out, which
 * hides the warps at its start and leaves the return of the picture to OnEnd.
 */
namespace Tidehaven.Scripts;

/// <summary>Kaya tries her hand at cheering people up.</summary>
public sealed class Cutscene0202Start : Cutscene
{
    internal CrewmateData _kayaData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _kayaWarpPosition = null!;
    internal Transform _kayaPosition01 = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        HighAngle(false);
        var kaya = GetOrSpawnCharacter(_kayaData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        DollyIn();
        yield return Pause(1f);
        // Started without yield return, so Kaya is already on her way as the picture fades in;
        // Arrival(kaya) below then holds the script until she gets there. Waiting here instead
        // would spend the walk behind the fade.
        Walk(kaya, _kayaPosition01, pathfinding: false);
        yield return FadeIn(1f);
        yield return Pause(1f);
        yield return Arrival(kaya);

        Face(kaya, Player);
        yield return Say(kaya, Emotes.Talk01, "You all miss your friend, I know.\nThe basket is soaked.");
        Face(Player, kaya);
        yield return Say(kaya, Emotes.Talk03, "I also know we'll find him.\nAnd I'm annoyingly often right.");
        yield return Say(kaya, Emotes.Talk02, "Let's <color=red>look for clues</color>\nto where he went...");
        yield return SayInPassing(kaya, Emotes.Talk03, "...and bring him home\nto the village.");
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
