/*
 * Follows Troy's rescue with his thanks and, if the island still lists a stranded character, a
 * camera trip to that one. On any other island it stops after he has stood up.
 */
namespace Tidehaven.Scripts;

/// <summary>Troy is free, and points out whoever is still stuck.</summary>
public sealed class Cutscene0102MeetTroy : RescueCutscene
{
    internal RescuableCrewmate _troy = null!;

    protected override bool MeetRequirements() => _troy.IsRescued;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var troy = GetOrSpawnCharacter(_troy.Character.Data);
        yield return WatchStandUp(_troy);
        if (Island.Id != "LEVEL.01.02")
        {
            PanBack();
            yield break;
        }

        yield return Meet(troy);
        yield return Say(troy, Emotes.Thankful01, "Saved! That hedge was winning.");
        // Takes the first character on the list as the camera's target. With an empty list the
        // hint is skipped and the camera just goes back.
        if (Island.CrewmateCharacters is [var friend, ..])
        {
            yield return Say(troy, Emotes.Talk02, "My friend Nate is stuck here too.\nHe wouldn't leave his luggage.");
            PanTo(friend.Transform.Position, seconds: 1.5f);
            yield return Pause(2.5f);
            yield return PanBack();
            yield return SayInPassing(troy, Emotes.Talk03,
                "Go and dig him out, will you?\nWith all those trunks, he's sure\nto have a reward for you.");
        }
        else
        {
            yield return PanBack();
        }

        Player.DisableInteractions = false;
    }
}
