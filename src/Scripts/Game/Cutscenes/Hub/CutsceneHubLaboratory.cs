/*
 * Plays the professor's arrival when her laboratory is built, and leads the player through a first
 * visit to its upgrade screen. Start locks the town hall upgrader until the scene is done.
 * OnCinematic hands out rewards, waits on the laboratory screen and leaves the picture dark. OnEnd
 * then adds the professor to the crew, fades in and unlocks the upgrader.
 */
namespace Tidehaven.Scripts;

/// <summary>The professor moves into her laboratory and treats the player to his first upgrades.</summary>
public sealed class CutsceneHubLaboratory : HubCutscene
{
    internal BuildingInteractableAutomatic _laboratory = null!;
    internal ToolData _pickaxeToolData = null!;
    internal CrewmateData _professorData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _professorPosition01 = null!;
    internal Transform _professorPosition02 = null!;
    internal Rewards _rewards = new();

    protected override void Start()
    {
        base.Start();
        if (!IsDone)
            Village.TownHallUpgrader.Enabled = false;
    }

    /// <summary>
    /// The rank must be exactly 1: a pickaxe of any other rank holds the scene back, even with the
    /// laboratory built.
    /// </summary>
    protected override bool MeetRequirements() => _laboratory.IsBuilt && _pickaxeToolData.UpgradeRank == 1;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var professor = GetOrSpawnCharacter(_professorData);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(professor, _professorPosition01);
        // Aims two units ahead of the player's mark, not at the mark itself: a mark at (4, 0, 1)
        // facing (0, 0, 1) gives (4, 0, 3).
        yield return PanTo(_playerWarpPosition.Position + 2f * _playerWarpPosition.Forward, 1f);
        yield return FadeIn();
        yield return Pause(1f);

        professor.MoveSpeed = 2f;
        yield return WalkAndTurn(professor, _professorPosition02);
        yield return Say(professor, Emotes.Thankful01, "My laboratory! You even kept\nthe scorch marks. Thank you!");
        FaceEachOther(Player, professor);
        yield return Say(professor, Emotes.Talk03, "Allow me to repay you\nwith a demonstration.");
        yield return Say(professor, Emotes.Talk02, "Is that your pickaxe?\nOh dear. Oh dear, oh dear.");
        yield return Say(professor, Emotes.Talk01, "Leave it with me.\nScience can help.");
        yield return Say(professor, Emotes.Talk03, "But science needs materials.\nHere, take these.");

        // The rewards come before the visit, so the materials are in hand when the upgrade screen
        // opens.
        yield return UI.Rewards.BeginOpen(_rewards);
        yield return Pause(0.5f);
        yield return Visit(UI.Laboratory);
        yield return Pause(0.5f);

        yield return Say(professor, Emotes.Talk02, "There! A better pickaxe,\nbetter storages, and no fire.");
        yield return Say(professor, Emotes.Talk03, "You'll break rocks faster,\nand have room to keep them.");
        yield return Say(
            professor, Emotes.Talk01, "That one was on the house.\nNext time, <color=red>bring your own\ngold and materials</color>.");
        yield return Pause(1f);
        yield return SayInPassing(professor, Emotes.HandWave02, "Must dash.\nSomething is bubbling!");

        yield return FadeOut(1f);
        // Not awaited, since the screen is already black. OnEnd has to fade back in.
        PanBack();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        // Before the fade: the flag is already set, and the game may be saved from now on.
        Crew.Add(_professorData);
        UI.UpdateButtonsVisibility();
        yield return FadeIn();
        // Comes last, so the upgrader stays locked until the village is visible again.
        Village.TownHallUpgrader.Enabled = true;
    }
}
