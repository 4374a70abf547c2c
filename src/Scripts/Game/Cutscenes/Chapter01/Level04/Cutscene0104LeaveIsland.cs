/*
 * Stages Marvin's flight in, his hint about the monument and his joining of the crew. The flight
 * is a walk without pathfinding that is started first and awaited later, so that the camera and
 * the cries can play during it. After the talk his body is destroyed in the dark. OnEnd then adds
 * his data to the crew and fades back in.
 */
namespace Tidehaven.Scripts;

/// <summary>Marvin drops in again, recognises the cut stone and points the way to the monument.</summary>
public sealed class Cutscene0104LeaveIsland : Cutscene
{
    internal CrewmateData _marvinData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _marvinWarpPosition = null!;
    internal Transform _marvinStartPosition = null!;
    internal Transform _lighthouseTransform = null!;

    /// <summary>
    /// The pattern also fails when there is no current level, so null needs no test of its own.
    /// </summary>
    protected override bool MeetRequirements() => GameLevel.Current is { IsCompleted: true };

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var marvin = GetOrSpawnCharacter(_marvinData);
        yield return SwapControlledCharacterToUnused();
        Warp(Player, _playerWarpPosition);
        yield return Pause(0.5f);
        yield return FadeIn(1f);
        Cry(Player, Startled("..."));
        yield return Pause(2f);
        Face(Player, marvin);
        yield return Pause(1f);

        Cry(Player, Startled("!"));
        Warp(marvin, _marvinWarpPosition, snap: false);
        // He travels from the warp position to the start position, in spite of their names. The
        // wait is kept and awaited below, after the camera has turned to him.
        var landing = Walk(marvin, _marvinStartPosition, pathfinding: false);
        marvin.ParagliderCharacter.IsParagliding = true;
        yield return Pause(1f);
        PanTo(marvin, seconds: 1f);
        yield return Pause(0.5f);
        Cry(marvin, Startled("Wheee!"));
        yield return landing;
        // Cleared only after the walk has been awaited, or the glide would end in mid-air.
        marvin.ParagliderCharacter.IsParagliding = false;
        yield return Pause(2f);
        FaceEachOther(Player, marvin);
        yield return PanBack();

        yield return Say(marvin, Emotes.Question01, "Well? Did you glide?\nIsn't it glorious?");
        Face(marvin, _lighthouseTransform);
        yield return Pause(0.5f);
        yield return Say(marvin, Emotes.Talk01, "My, what a lot of stone\nyou've gathered.");
        Face(marvin, Player);
        yield return Pause(0.2f);
        yield return Say(marvin, Emotes.Talk03, "Hang on. I know that shape!");
        yield return Say(marvin, Emotes.Thinking01, "I once flew over a monument\nmade of blocks just like those.\nWell, into it.");
        yield return SayInPassing(marvin, Emotes.Talk03, "You should go and see it!\nIt's on the next island out.");

        yield return FadeOut(1f);
        // The fade before this was awaited, so he vanishes unseen.
        Destroy(marvin.Object);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        // The flag is set by now, so a save during the fade has to have him in it.
        Crew.Add(_marvinData);
        yield return FadeIn(1f);
    }
}
