/*
 * Stages the meeting with John after his rescue, using the stand-up and face-to-face steps of
 * RescueCutscene. The middle of the talk has three versions: MissAndy while Andy is still captive,
 * GreetAndy when the player controls Andy, and PraiseAndy otherwise. Each is an iterator that does
 * nothing until Wait.For drives it. All three lead to the same closing lines, after which the
 * player's interactions, disabled by Meet, are enabled again.
 */
namespace Tidehaven.Scripts;

/// <summary>John is free, and his first thought is of Andy.</summary>
public sealed class Cutscene0103MeetJohn : RescueCutscene
{
    internal RescuableCrewmate _john = null!;
    internal RescuableCrewmate _andy = null!;

    protected override bool MeetRequirements() => _john.IsRescued;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var john = GetOrSpawnCharacter(_john.Character.Data);
        yield return WatchStandUp(_john);
        yield return Meet(john);

        yield return Say(john, Emotes.Thankful01, "A bridge! For me? Thank you!");
        // Andy's rescue is tested first, so who the player controls matters only once he is free.
        // With Andy freed but Lily under control, John talks about him instead of to him.
        if (!_andy.IsRescued)
            yield return Wait.For(MissAndy(john));
        else
            yield return Wait.For(Player.Data == _andy.Character.Data ? GreetAndy(john) : PraiseAndy(john));

        yield return Say(john, Emotes.Thankful01, "Thanks again for the rescue.");
        yield return SayInPassing(john, Emotes.Talk03, "If you ever need a hand,\njust ask. I have two.");
        Player.DisableInteractions = false;
    }

    private static IEnumerator<Wait> PraiseAndy(Character john)
    {
        yield return Say(john, Emotes.Talk03, "You must have met Andy by now.\nBig arms, bigger heart.");
        yield return Say(john, Emotes.Talk02, "We've been friends since\nhe was only my size.");
        yield return Say(john, Emotes.Talk01, "Anyway...");
    }

    private static IEnumerator<Wait> GreetAndy(Character john)
    {
        yield return Say(john, Emotes.Talk03, "Andy! You great lump!");
        yield return Say(john, Emotes.Talk02, "Am I glad to see you\nall in one piece.");
        yield return Say(Player, Emotes.Talk02, "Hello, buddy!");
        yield return Say(Player, Emotes.Talk01, "Long time no see.");
        yield return Say(john, Emotes.Talk01, "Anyway...");
    }

    /// <summary>
    /// Not static like the other two versions, because it needs _andy to turn John and the camera
    /// towards him.
    /// </summary>
    private IEnumerator<Wait> MissAndy(Character john)
    {
        yield return Say(john, Emotes.Thinking01, "Oh. Hmm.");
        yield return Say(john, Emotes.Question01, "No Andy with you?\nThen we still have to rescue him.");
        yield return Say(john, Emotes.Talk03, "He's my best friend.");
        yield return Say(john, Emotes.Talk03, "I think I heard him\nbellowing over there.");
        Face(john, _andy.Character);
        yield return Pause(0.5f);
        yield return PanTo(_andy.Character, seconds: 2f);
        yield return Pause(2f);
        // John turns back while the camera is still on Andy, so he already faces the player when
        // the view returns.
        Face(john, Player);
        yield return PanBack();
        yield return Pause(0.5f);
    }
}
