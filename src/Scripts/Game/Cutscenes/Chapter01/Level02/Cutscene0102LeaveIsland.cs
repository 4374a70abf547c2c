/*
 * Plays Nate's speech on the jetty before the second departure. DepartureCutscene checks that the
 * ship is leaving, places both characters under the black screen and reveals them.
 */
namespace Tidehaven.Scripts;

/// <summary>Before he shows the way to the village, Nate states his terms.</summary>
public sealed class Cutscene0102LeaveIsland : DepartureCutscene
{
    internal CrewmateData _nateData = null!;
    internal Transform _businessmanTargetCutscene = null!;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var nate = GetOrSpawnCharacter(_nateData);
        Crew.FoodEnergy = TravelRations;
        yield return GatherAtShip(nate, _businessmanTargetCutscene);

        yield return Say(nate, Emotes.Cheer02, "Finished, and ahead of schedule!");
        yield return Say(nate, Emotes.Thinking01, "I do hope there's room\nfor all eleven of my trunks.");
        // The staging left both facing the ship, so Nate turns first and the player only after
        // being addressed.
        Face(nate, Player);
        yield return Say(nate, "By the way...");
        Face(Player, nate);
        yield return Say(nate, Emotes.Talk01, "I hardly know you,\nbut you seem a decent sort.");
        yield return Say(nate, Emotes.Talk03, "I'm only showing you\nthe way to our village\nbecause Lily trusts you.");
        yield return Say(nate, Emotes.Exclamation03, "So don't you toy with her feelings!");
        yield return Say(nate, Emotes.Talk02, "Right. Time is money. Cast off!");

        yield return FadeOut();
        // Sails behind the black screen, and the scene ends without waiting for the ship to be
        // gone.
        CastOff();
    }
}
