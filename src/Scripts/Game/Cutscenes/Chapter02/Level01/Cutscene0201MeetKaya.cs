/*
 * Introduces Kaya after her rescue, shows the balloon she wants rebuilt and ends with her crew
 * card. The setup runs in the dark, where the mountain trigger is switched off and the high angle
 * dropped. The trigger and the aid arrow are switched on again in the last steps, so an exit added
 * earlier would have to restore both.
 */
namespace Tidehaven.Scripts;

/// <summary>Kaya is free, and would like her balloon back.</summary>
public sealed class Cutscene0201MeetKaya : Cutscene
{
    internal RescuableCrewmate _kaya = null!;
    internal MountainCameraTrigger _mountainTrigger = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _kayaWarpPosition = null!;
    internal Transform _balloon = null!;

    protected override bool MeetRequirements() => _kaya.IsRescued;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        _mountainTrigger.Enabled = false;
        HighAngle(false);
        var kaya = GetOrSpawnCharacter(_kaya.Character.Data);
        yield return SwapControlledCharacterToUnused();
        // Waits behind the black screen until she is on her feet, so she is not moved to her mark
        // while still sitting.
        yield return Wait.Until(() => !_kaya.IsSitting);

        ShowAidArrow(false);
        Warp(Player, _playerWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        yield return FadeIn(1f);

        yield return Say(kaya, Emotes.Thankful01, "Daylight! Thank you.\nI'm Kaya, and I owe you one.");
        yield return Say(kaya, Emotes.Question02, "I made an unscheduled landing.\nSome would say I crashed.");
        yield return Say(kaya, Emotes.Talk03, "Help me <color=red>rebuild my balloon</color>,\nand I'll fly you anywhere.");

        PointAt(_balloon);
        PanTo(_balloon, 2f);
        // The pan takes two of these four seconds, which leaves about two to look at the balloon.
        yield return Pause(4f);
        yield return PanBack();
        PointAt(null);

        yield return Say(kaya, Emotes.Question01, "Mind if I tag along\nin the meantime?");
        yield return SayInPassing(kaya, Emotes.Exclamation03, "<shake>I am NOT spending another\nnight alone in there!</shake>");

        UI.CardUnlock.Enabled = true;
        UI.CardUnlock.DisplayCard(kaya.Data, false);
        // Holds the scene until the card has finished playing, so the aid arrow does not come back
        // during it.
        yield return Wait.Until(() => !UI.CardUnlock.IsPlaying);

        ShowAidArrow(true);
        _mountainTrigger.Enabled = true;
    }
}
