/*
 * Opens the level with Kaya's guess that Nate is on the island, then brings in Mark, who has found
 * a cave and blocked the path to it. The camera visits the entrance to show the player the
 * landslide to clear. OnCinematic places the cast while faded out and fades out again at the end,
 * leaving OnEnd to fade in.
 */
namespace Tidehaven.Scripts;

/// <summary>Mark has found the cave where Nate may be, and has also blocked it.</summary>
public sealed class Cutscene0204Start : Cutscene
{
    internal CrewmateData _kayaData = null!;
    internal CrewmateData _markData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _kayaWarpPosition = null!;
    internal Transform _marWarpPosition = null!;
    internal Transform _markPosition01 = null!;
    internal Transform _entrancePosition = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var kaya = GetOrSpawnCharacter(_kayaData);
        var mark = GetOrSpawnCharacter(_markData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        Warp(mark, _marWarpPosition);
        FaceEachOther(kaya, Player);
        yield return Open();

        yield return Say(kaya, Emotes.Talk02, "Here at last. Unclench the basket.");
        yield return Say(kaya, Emotes.Talk03, "If the cat is to be believed,\nNate is on this island.");
        yield return Say(kaya, Emotes.Thinking01, "And it's stuffed with minerals.\nHe'd smell the profit for miles.");

        // Mark has stood at _marWarpPosition since the start and joins only now; the walk is
        // waited for so that he and the player turn to each other at its end.
        yield return Walk(mark, _markPosition01, pathfinding: false);
        FaceEachOther(Player, mark);
        yield return Say(mark, Emotes.Talk02, "She's right. Gorgeous rock!");
        yield return Say(mark, Emotes.Talk03, "Good news: I found a cave.\nThe lad may well be in it.");
        yield return Say(mark, Emotes.Talk01, "Other news: I tapped one rock,\nand now the path is under it.");

        PointAt(_entrancePosition);
        // The pan is not waited for. The fixed pause below covers both the travel and the look at
        // the entrance, so a slower pan needs a longer pause.
        PanTo(_entrancePosition, 2f);
        yield return Pause(4.5f);
        yield return PanBack();
        yield return Pause(0.5f);

        yield return Say(mark, Emotes.Question01, "Just <color=red>clear the landslide</color>.\nHow hard can it be?");
        Face(kaya, mark);
        yield return Say(kaya, Emotes.Clap02, "Thank you, Mark. Ever so helpful.");
        FaceEachOther(Player, kaya);
        yield return SayInPassing(kaya, Emotes.Talk03, "Well, we have our clues.\nLet's go and fetch Nate.");

        // Clears the target given to PointAt earlier, so that the pointing does not outlast the
        // scene.
        PointAt(null);
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
