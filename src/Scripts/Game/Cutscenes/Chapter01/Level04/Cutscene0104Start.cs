/*
 * Opens the level with Mark walking up and pointing out two sights. StageWalkUp sets up him and
 * the player before Open shows the scene, and the walk then brings him to his mark. The camera
 * visits the cave and Marvin in turn and comes back to the talk after each. The cinematic ends in
 * black, and OnEnd fades in to hand the view back.
 */
namespace Tidehaven.Scripts;

/// <summary>Mark admires the rocks: one hides something, and somebody stands on top of the others.</summary>
public sealed class Cutscene0104Start : Cutscene
{
    internal CrewmateData _markData = null!;
    internal Transform _marvinTransform = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _markWarpPosition = null!;
    internal Transform _cave = null!;

    /// <summary>
    /// The scene has no condition of its own, so it is eligible as soon as it is asked.
    /// </summary>
    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var mark = GetOrSpawnCharacter(_markData);
        yield return SwapControlledCharacterToUnused();
        StageWalkUp(mark, _playerWarpPosition, _markWarpPosition);
        yield return Open(hold: 1.5f);
        yield return Walk(mark, _markWarpPosition);

        yield return Say(mark, Emotes.Talk01, "Rocks! Rocks everywhere!\nI may cry.");
        yield return Say(mark, Emotes.Talk02, "Gather all you can.\nNobody ever had too much rock.");
        yield return Say(mark, Emotes.Talk03, "And that big one over there\nis hiding something. I can tell.");
        yield return PanTo(_cave, seconds: 2f);
        // The pan was awaited, so these two seconds begin on arrival and give a full look at the
        // cave.
        yield return Pause(2f);
        yield return PanBack();
        yield return Pause(0.5f);

        yield return Say(mark, Emotes.Talk03, "I saw somebody up high, too.");
        yield return Say(mark, Emotes.Question02, "What's he doing up there,\nflapping his arms like that?");
        yield return SayInPassing(Player, Emotes.Exclamation02, Startled("!"), Bubble.Cry);
        yield return Pause(0.5f);
        yield return PanTo(_marvinTransform, seconds: 2f);
        yield return Pause(2f);
        yield return PanBack();

        yield return Say(mark, Emotes.Talk03, "Let's have a look around!");
        yield return FadeOut();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }
}
