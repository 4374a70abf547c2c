/*
 * Plays Lily's farewell to the first island beside the finished raft. DepartureCutscene supplies
 * the start condition, the staging and the sailing.
 */
namespace Tidehaven.Scripts;

/// <summary>The raft floats. Off to the next island.</summary>
public sealed class Cutscene0101LeaveIsland : DepartureCutscene
{
    internal CrewmateData _lilyData = null!;
    internal Transform _lilyTargetCutscene = null!;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var lily = GetOrSpawnCharacter(_lilyData);
        Crew.FoodEnergy = TravelRations;
        // Needs the black screen from above: it warps both characters and fades in itself.
        yield return GatherAtShip(lily, _lilyTargetCutscene);

        yield return Say(lily, Emotes.Cheer01, "It floats! It actually floats!");
        yield return Say(lily, Emotes.Talk01, "She's no beauty,\nbut she'll carry us onward.");
        yield return Say(lily, Emotes.Talk03, "I spotted another island. Aboard!");

        yield return FadeOut();
        // Not awaited, so the next level unlocks while the ship is still leaving.
        CastOff();
        Game.Instance.SetExpeditionLevelUnlocked(1, 2, false);
    }
}
