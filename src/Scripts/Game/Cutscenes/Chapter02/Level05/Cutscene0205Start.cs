/*
 * Plays a conversation that starts and ends on a black screen: the characters are put on their
 * marks, talk, and are shown the beacon and then the way to it by camera pans. Steps that are
 * yielded hold the script until they finish, while the others run alongside the lines that follow.
 * The mountain camera trigger is off from the first lines to the last, and OnEnd lifts the closing
 * black.
 */
namespace Tidehaven.Scripts;

/// <summary>Meow turns up again, and knows both the beacon and a shortcut to it.</summary>
public sealed class Cutscene0205Start : Cutscene
{
    internal CrewmateData _kayaData = null!;
    internal CrewmateData _meowData = null!;
    internal Transform _beacon = null!;
    internal Transform _pathClue = null!;
    internal MountainCameraTrigger _mountainTrigger = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _kayaWarpPosition = null!;
    internal Transform _meowWarpPosition = null!;
    internal Transform _meowPosition01 = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        // A fade of zero length comes first, or the spawning and warping below would be in view.
        FadeOut(0f);
        // Stays off while the pans move the camera. It is turned on again just before the last
        // fade, and an early exit added in between would have to do the same.
        _mountainTrigger.Enabled = false;
        var kaya = GetOrSpawnCharacter(_kayaData);
        var meow = GetOrSpawnCharacter(_meowData);
        yield return SwapControlledCharacterToUnused();
        yield return Wait.Frame;

        Warp(Player, _playerWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        Warp(meow, _meowWarpPosition);
        FaceEachOther(kaya, Player);
        Face(meow, Player);
        yield return Open();

        yield return Say(kaya, Emotes.Talk02, "Parcel delivered. After all that,\nI've earned a long sit down.");
        // Both look at the mark where the cat will stop, not at the cat.
        Face(Player, _meowPosition01);
        Face(kaya, _meowPosition01);
        PanTo(meow, 1f);
        yield return Cry(meow, Startled("!"));
        // The walk is only started here, so that the greeting is called out on the way. Yielding
        // it afterwards holds the script until the cat has arrived and can turn to the player.
        var arrival = Walk(meow, _meowPosition01);
        Cry(meow, "Yoo-hoo! Two-legs!");
        yield return arrival;
        Face(meow, Player);
        yield return PanBack();

        yield return Say(meow, "Meow-llo again!\nWhat a purr-fect surprise.");
        yield return Say(kaya, Emotes.Question01, "Oh, good. The damp cat.");
        yield return Say(meow, "What brings you to\nmy napping island?");
        Face(meow, kaya);
        yield return Say(kaya, Emotes.Talk03, "We're looking for a monument.\nOld, tall, thoroughly ruined.");
        yield return Say(meow, "The big scratching post!\nI know it well.");
        yield return Say(meow, "It's right over there, meow.");
        Face(meow, _beacon);
        yield return Pause(0.5f);

        PointAt(_beacon);
        yield return PanTo(_beacon, 3f);
        Face(Player, _beacon);
        Face(kaya, _beacon);
        yield return Pause(3f);
        yield return PanBack();
        yield return Pause(1f);

        Face(Player, meow);
        FaceEachOther(kaya, meow);
        yield return Say(kaya, Emotes.Exclamation01, "RIGHT over there?\nThat's miles away!");
        yield return Say(kaya, Emotes.Talk01, "How do we even get up there?");
        yield return Say(meow, "Leave it to the cat.");
        yield return Say(meow, "Take <color=red>the tunnel in the mountain</color>.\nIt's ever so much quicker.");
        yield return PanTo(_pathClue, 2f);
        yield return Pause(2f);
        yield return PanBack();

        yield return Say(kaya, Emotes.Talk02, "That's... actually useful.\nThank you.");
        FaceEachOther(Player, kaya);
        yield return Say(kaya, Emotes.Talk03, "So much for sitting down.\nLet's <color=red>restore that beacon</color>.");
        Face(kaya, meow);
        FaceEachOther(Player, meow);
        yield return Say(meow, "See you very soon, I hope!");
        yield return Say(meow, "Bye for meow!");

        // Clears the target set before the pan to the beacon.
        PointAt(null);
        _mountainTrigger.Enabled = true;
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
