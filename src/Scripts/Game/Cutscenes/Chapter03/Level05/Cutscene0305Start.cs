/*
 * Opens the level with Otzi alone beside the Player, mourning his camp and then showing the
 * beacon. OnCinematic places both behind an instant fade and ends faded out, and OnEnd fades in.
 */
namespace Tidehaven.Scripts;

/// <summary>Otzi comes home to an empty camp, and points out the statue.</summary>
public sealed class Cutscene0305Start : Cutscene
{
    internal CrewmateData _otziData = null!;
    internal Transform _playerWarp = null!;
    internal Transform _otziWarp = null!;
    internal Transform _beacon = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        FadeOut(0f);
        var otzi = GetOrSpawnCharacter(_otziData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        Warp(otzi, _otziWarp);
        yield return OpenOn(otzi);

        yield return Say(otzi, "Otzi's tent. Otzi's fire.\nOtzi's family... gone.");
        yield return Say(otzi, "This <shake>bad place</shake>.\nToo quiet. Even wind hide.");
        yield return Say(otzi, "No time for sad.\nMust <color=red>find statue</color>.");
        // The pan is waited for and then held for three seconds, so shortening the pause shortens
        // the look at the beacon, not the camera's journey.
        yield return PanTo(_beacon, 3f);
        yield return Pause(3f);
        yield return PanBack();
        yield return FadeOut(1f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return FadeIn();
    }
}
