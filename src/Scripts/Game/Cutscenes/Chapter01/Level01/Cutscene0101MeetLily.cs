/*
 * Follows Lily's rescue with her introduction, a look at the ship, her character card and the
 * island's quest. It starts as soon as IsRescued is set, which is before she is on her feet, hence
 * the wait for her to stand up.
 */
namespace Tidehaven.Scripts;

/// <summary>Lily is free. She joins for good, and has a plan.</summary>
public sealed class Cutscene0101MeetLily : RescueCutscene
{
    internal RescuableCrewmate _lily = null!;

    protected override bool MeetRequirements() => _lily.IsRescued;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var lily = GetOrSpawnCharacter(_lily.Character.Data);
        yield return WatchStandUp(_lily);
        // On any other island the scene ends here, without dialogue, card or quest.
        if (Island.Id != "LEVEL.01.01")
        {
            PanBack();
            yield break;
        }

        yield return Meet(lily);
        yield return Say(lily, Emotes.Thankful01, "You found me!\nI was starting to name the thorns.");
        yield return Say(lily, Emotes.Thinking01, "That storm turned my boat\ninto firewood.");
        yield return Say(lily, Emotes.Talk03, "My crew is out there somewhere.\nI have to find them.");
        yield return Say(lily, Emotes.Talk02, "Let's build a boat\nand get off this rock!");

        var ship = Island.ShipInteractable!;
        PointAt(ship);
        PanTo(ship.Transform.Position, seconds: 2f);
        yield return Pause(4f);
        yield return PanBack();
        PointAt(null);

        Crew.AddHasResident(lily.Data);
        UI.CardUnlock.Enabled = true;
        UI.CardUnlock.DisplayCard(lily.Data, false);
        // Holds back her AI and the player's interactions until the card has finished playing.
        yield return Wait.Until(() => !UI.CardUnlock.IsPlaying);

        // RescuableCrewmate leaves her AI alone in cinematic mode, so the scene has to start it.
        lily.AI.Enabled = true;
        Player.DisableInteractions = false;
        UI.Quests.InstantiateGameLevelQuest(Island.Data);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        UI.UpdateButtonsVisibility();
        yield break;
    }
}
