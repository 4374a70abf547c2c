/*
 * Opens the level with Otzi sending the Player into the cave and the camera showing where it is.
 * MeetRequirements adds no condition, OnCinematic builds the scene behind an instant fade and
 * closes with another, and OnEnd brings the picture back.
 */
namespace Tidehaven.Scripts;

/// <summary>Otzi points out the cave in which the statue's stones lie.</summary>
public sealed class Cutscene0304Start : Cutscene
{
    internal CrewmateData _professorData = null!;
    internal CrewmateData _otziData = null!;
    internal Transform _playerWarp = null!;
    internal Transform _professorWarp = null!;
    internal Transform _otziWarp = null!;
    internal Transform _cave = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var professor = GetOrSpawnCharacter(_professorData);
        var otzi = GetOrSpawnCharacter(_otziData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        Warp(professor, _professorWarp);
        Warp(otzi, _otziWarp);
        yield return OpenFacing(otzi, Player, professor);

        yield return Say(otzi, "Go in cave. Go deep.\nThen fix statue.");
        yield return Say(otzi, "Cave there.\nBig mouth. Not bite.");
        // The pause begins only after the pan has been waited for, so the view rests on the cave
        // for three seconds before it returns.
        yield return PanTo(_cave, 3f);
        yield return Pause(3f);
        yield return PanBack();
        yield return SayHeld(professor, Emotes.Talk03, "Into the big mouth, then.\nHow reassuring.");
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
