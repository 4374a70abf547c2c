/*
 * Fills in the first chapter of the stele night, whose fixed course is in
 * CutsceneHubSteleActivation. That class gathers the crew, picks the Speaker and calls
 * CallToTheStele before the lights and Aftermath after them. Aftermath turns night into morning
 * and breaks the news about Nate. The inherited OnEnd then unlocks level 1 of chapter 2.
 */
namespace Tidehaven.Scripts;

/// <summary>The first light, and the news that Nate has gone missing.</summary>
public sealed class CutsceneHubSteleActivation01 : CutsceneHubSteleActivation
{
    internal CrewmateData _nateData = null!;
    internal TownHallUpgrader _townHallUpgrader = null!;
    internal GameLevelData _island0105Data = null!;

    protected override int Chapter => 1;
    protected override GameLevelData LastIsland => _island0105Data;

    /// <summary>
    /// Keeps Nate out of the gathering, so he can't be picked as the Speaker who reports him
    /// missing.
    /// </summary>
    protected override bool Attends(CrewmateData crewmate) => crewmate != _nateData;

    protected override IEnumerator<Wait> CallToTheStele()
    {
        yield return Say(Speaker, "Come quick!\nThe old stele is humming!");
    }

    protected override IEnumerator<Wait> Aftermath()
    {
        yield return Pause(0.5f);
        Face(Player, Speaker);
        yield return Say(Speaker, Emotes.Talk01, "What on earth was that?");
        yield return Say(Speaker, Emotes.Question01, "Do you think it's because\nof the beacon you lit?");
        yield return Say(Speaker, Emotes.Thinking01, "The light was\nthe very same colour...");
        yield return FadeOut(1f);

        // The change to morning happens behind the black screen. The Speaker's AI stays off,
        // because the script still has to walk him to the player.
        BreakDay(staying: Speaker.Data);
        Warp(Player, Vector3.Zero, snap: false);
        Warp(Speaker, new Vector3(-5f, 0f, 5f), snap: false);
        yield return Pause(1f);
        yield return FadeIn(1f);

        // Not awaited, so the cry comes on the way from (-5, 0, 5) to (0, 0, 2), a walk of about
        // 5.8 units. Arrival then waits for its end.
        Walk(Speaker, MeetingPoint);
        yield return Pause(0.5f);
        Cry(Speaker, "<shake>HELP!</shake>");
        yield return Arrival(Speaker);
        Face(Speaker, Player);
        yield return Pause(1f);

        yield return Say(Speaker, Emotes.Exclamation01, "Nate is missing!\nHe even left the till open!");
        yield return Say(Speaker, Emotes.Talk02, "He went off to find\ngems for his shop.");
        yield return Say(Speaker, Emotes.Talk01, "He was last seen rowing\ntoward the rocky islands.");
        yield return Say(Speaker, Emotes.Thinking01, "That's a long way for a man\nwho can't lift an oar.");
        yield return Say(Speaker, Emotes.Talk03, "I'll mark the place\non your map.");

        // The reminder is for a hall still at rank 1 or below; from rank 2 on it is skipped.
        if (_townHallUpgrader.Rank <= 1)
        {
            yield return Say(Speaker, Emotes.Talk01, "Oh, and do remember to\n<color=red>upgrade the town hall</color>.");
            yield return Wait.For(ShowTheWayTo(_townHallUpgrader));
            yield return Pause(1f);
        }

        yield return SayInPassing(Speaker, Emotes.Talk03, "Please, <color=red>bring Nate home</color>!");
    }
}
