/*
 * Has Kaya thank the player for the balloon and send him to the map. The pair are placed and
 * turned to the balloon in the dark, with the high angle off, before the fade in. The cinematic
 * ends in black, and OnEnd restores the high angle before showing the level again.
 */
namespace Tidehaven.Scripts;

/// <summary>The balloon is whole again, and Kaya has seen which way Nate went.</summary>
public sealed class Cutscene0201LeaveIsland : Cutscene
{
    internal CrewmateData _kayaData = null!;
    internal BuildingInteractableManual _harbour = null!;
    internal Transform _balloon = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _kayaDataWarpPosition = null!;

    /// <summary>
    /// The harbour alone is not enough: Kaya has to be in the crew as well, since she does the
    /// talking.
    /// </summary>
    protected override bool MeetRequirements() => _harbour.IsDone && Crew.Crewmates.Contains(_kayaData);

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        HighAngle(false);
        var kaya = GetOrSpawnCharacter(_kayaData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition, snap: false);
        Warp(kaya, _kayaDataWarpPosition, snap: false);
        PointAt(null);
        DollyIn();
        Face(Player, _balloon);
        Face(kaya, _balloon);
        yield return Pause(1f);
        HighAngle(false);
        yield return FadeIn(1f);
        yield return Pause(0.5f);

        yield return Say(kaya, Emotes.Cheer01, "My balloon! Round again,\nand the right way up!");
        Face(kaya, Player);
        yield return Pause(0.25f);
        yield return Say(kaya, Emotes.Talk01, "Your friends tell me\nyou've mislaid a little guy.");
        Face(Player, kaya);
        yield return Pause(0.25f);
        yield return Say(kaya, Emotes.Talk02, "I saw him. He tried to sell me\nmy own sandbags. I can help.");
        yield return Say(kaya, Emotes.Talk03, "<color=red>Open your map</color>, and I'll\nshow you which way he went.");
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        HighAngle(true);
        // The screen is still black here, which gives the camera a second to change its angle
        // before the fade reveals it.
        yield return Pause(1f);
        yield return FadeIn(1f);
    }
}
