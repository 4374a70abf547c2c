/*
 * Supplies the third chapter's share of the stele scene by overriding what the base class asks
 * for: the chapter, its last island, who stands at the stele, and two spoken routines. Aftermath
 * starts at the stele, moves the speaker behind a faded screen and ends on the quest for a chef. A
 * step that is yielded is waited for; one that is only called lets the next begin at once.
 */
namespace Tidehaven.Scripts;

/// <summary>The third light, and the truth about Lily's cooking.</summary>
public sealed class CutsceneHubSteleActivation03 : CutsceneHubSteleActivation
{
    /// <summary>The chapter's last island, 3-7: opening chapter 4 any earlier would skip the end of the storm.</summary>
    internal GameLevelData _island0305data = null!;

    internal CrewmateData _lilyCrewmateData = null!;
    internal Transform _crewmateWarpPosition = null!;

    protected override int Chapter => 3;
    protected override GameLevelData LastIsland => _island0305data;

    /// <summary>
    /// Lily stays away because Aftermath has her cooking at the restaurant while the speaker
    /// complains about her food.
    /// </summary>
    protected override bool StandsAtTheStele(CrewmateData crewmate) => crewmate != _lilyCrewmateData;

    protected override IEnumerator<Wait> CallToTheStele()
    {
        yield return Pause(1f);
        yield return Say(Speaker, Emotes.Talk02, "There you are!\nGuess what the stele is doing.");
    }

    protected override IEnumerator<Wait> Aftermath()
    {
        yield return Say(Speaker, Emotes.Talk02, "That settles it. The beacons\nand the stele are linked.");
        yield return Say(Speaker, Emotes.Thinking01, "And I hear there were\ntwo of them this time.");
        yield return Say(Speaker, Emotes.Talk03, "I can't wait to see what happens\nwhen you've found them all!");
        yield return FadeOut(1f);

        // The jump and the change to daylight come between the fades, so neither is seen.
        // Flattening the direction turns the speaker towards the player without tilting the model
        // up or down.
        var waitingSpot = _crewmateWarpPosition.Position;
        Warp(Speaker, waitingSpot, Quaternion.LookRotation((Player.Transform.Position - waitingSpot).Flat), snap: false);
        BreakDay(staying: Speaker.Data);
        yield return Pause(1f);
        yield return FadeIn(1f);

        // The walk is not yielded, so the call is heard on the way; Arrival then holds the talk
        // back until the speaker is there.
        Walk(Speaker, Player.Transform.Position + Vector3.Right);
        yield return Cry(Speaker, "Psst! Got a minute?");
        yield return Arrival(Speaker);
        FaceEachOther(Player, Speaker);
        yield return Cry(Speaker, "*Gurgle*");

        yield return Say(Speaker, Emotes.Thinking01, "Sorry. That was my stomach.");
        yield return Say(Speaker, Emotes.Thinking01, "Lily has been cooking\nat the restaurant, you see.");
        yield return Say(Speaker, Emotes.Exclamation01, "It's <shake>DREADFUL</shake>.\nThe soup bent my spoon.");
        yield return Say(Speaker, Emotes.Talk03, "She's so proud of it,\nI haven't the heart to tell her.");
        yield return Say(Speaker, Emotes.Talk02, "We have to do something.");
        yield return Say(Speaker, Emotes.Talk01, "They say a famous chef\nis on a tropical island nearby,");
        yield return Say(Speaker, Emotes.Talk02, "hunting down ingredients\nfor a brand new dish.");
        yield return Say(Speaker, Emotes.Talk03, "<color=red>Find that chef</color>, and we'll\nhand over the kitchen.");
        // Not yielded, so the one-second pause starts together with this line.
        Cry(Speaker, Emotes.Horror01, "Or it's soup again...");
        yield return Pause(1f);
        yield return FadeOut(1f);
    }
}
