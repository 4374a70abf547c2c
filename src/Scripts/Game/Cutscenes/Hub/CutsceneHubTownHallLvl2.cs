/*
 * Plays a short talk in front of the town hall when it reaches its second rank. OnCinematic places
 * the player and Andy, picks Andy's lines by how far the story has come, and ends on a black
 * screen. OnEnd fades back in, so the two must be changed together.
 */
namespace Tidehaven.Scripts;

/// <summary>Andy admires the town hall's first upgrade.</summary>
public sealed class CutsceneHubTownHallLvl2 : HubCutscene
{
    internal TownHallUpgrader _townHall = null!;
    internal CrewmateData _andyData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _andyWarpPosition = null!;
    internal Transform _andyPosition01 = null!;

    /// <summary>
    /// Tests for exactly 2, so a hall that is already at rank 3 does not start the scene.
    /// </summary>
    protected override bool MeetRequirements() => _townHall.Rank == 2;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var andy = GetOrSpawnCharacter(_andyData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(andy, _andyWarpPosition);
        // Starts the camera five units back, so that it glides to the origin while the picture
        // fades in.
        Rig.Position = 5f * Vector3.Back;
        MoveRig(Vector3.Zero, 4f);
        Face(Player, _townHall);
        Face(andy, _townHall);
        yield return Pause(1f);
        yield return FadeIn(1f);
        yield return Pause(1f);

        yield return Say(andy, Emotes.Clap01, "Now that's a town hall!\nWell done, my friend.");
        Face(Player, andy);
        yield return Pause(1f);
        yield return Say(andy, Emotes.Talk01, "The grander it gets, the more\nthe whole village can do.");
        Face(andy, Player);

        // The flag decides about talk and a short walk. Nothing is unlocked in either branch, so
        // Andy's remark about the map changes no progress.
        if (Flags.CutsceneHubSteleActivation01)
        {
            yield return Say(andy, Emotes.Talk02, "Have you heard about\nthat new archipelago?");
            yield return SayInPassing(andy, Emotes.Talk03, "I've marked it on your map.");
            yield return Walk(andy, _andyPosition01);
            yield return Pause(1f);
            yield return Say(andy, Emotes.Talk03, "That way. That's it,\nthat's all I know.");
        }
        else
        {
            yield return Say(andy, Emotes.Talk01, "Whatever you bring back from\nthe islands, you can trade here.");
        }

        yield return SayInPassing(andy, Emotes.Thankful01, "Thanks again, my friend.\nIt feels like home now.");
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn(1f);
    }
}
