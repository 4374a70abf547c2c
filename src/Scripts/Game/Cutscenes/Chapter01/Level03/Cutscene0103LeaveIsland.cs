/*
 * Plays the farewell with Andy and then sails. The screen goes dark before Andy, the player and
 * the rations are set up, and goes dark again before CastOff. The leave objective is completed and
 * MarkDone called last, once the voyage home has been awaited.
 */
namespace Tidehaven.Scripts;

/// <summary>Everybody is found. The script sails home with them, and so outlives its island.</summary>
public sealed class Cutscene0103LeaveIsland : DepartureCutscene
{
    private const int LeaveObjectiveIndex = 2;

    internal CrewmateData _andyData = null!;
    internal Transform _strongManTargetCutscene = null!;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var andy = GetOrSpawnCharacter(_andyData);
        yield return SwapControlledCharacterToUnused();
        Crew.FoodEnergy = TravelRations;
        yield return Pause(2f);
        yield return GatherAtShip(andy, _strongManTargetCutscene, turnedAsMarked: true);

        yield return Say(andy, Emotes.Clap02, "Mission accomplished!\nTime we were moving on.");
        yield return Say(andy, Emotes.Talk02, "Shall I carry your bags?\nI can carry you too, if you like.");
        yield return Say(andy, Emotes.Talk03, "Home we go!");

        yield return FadeOut();
        // Read before CastOff, since this script outlives the island and the steps after the
        // voyage still need its quest and data.
        var island = Island;
        yield return CastOff();
        island.GameLevelQuest.InstantCompleteObjective(LeaveObjectiveIndex, island.Data);
        MarkDone();
    }
}
