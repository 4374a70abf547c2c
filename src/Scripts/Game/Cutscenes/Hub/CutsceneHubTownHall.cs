/*
 * Celebrates the rebuilt town hall, opens the order board and starts the quest that points to
 * Nate. Until the scene is done, Start closes every other unbuilt site, which leaves the town hall
 * as the one to build. OnCinematic switches the board on before showing it, then holds until the
 * quest screen is closed, and OnEnd refreshes the buttons.
 */
namespace Tidehaven.Scripts;

/// <summary>The town hall stands again, and its order board opens.</summary>
public sealed class CutsceneHubTownHall : HubCutscene
{
    internal BuildingInteractableAutomatic _townHall = null!;
    internal OrderBoardInteractable _orderBoard = null!;
    internal CrewmateData _lilyData = null!;
    internal CrewmateData _billyData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _lilyWarpPosition = null!;
    internal Transform _lilyPosition01 = null!;
    internal Transform _billyWarpPosition = null!;

    protected override void Start()
    {
        base.Start();
        // OnEnd here does not reopen these sites; CutsceneHubShop.OnEnd does.
        if (!IsDone)
            SetSitesEnabled(false, except: _townHall);
    }

    protected override bool MeetRequirements() => _townHall.IsBuilt;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var lily = InstantWarpOrSpawnCharacter(_lilyData, _lilyWarpPosition);
        var billy = InstantWarpOrSpawnCharacter(_billyData, _billyWarpPosition);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(lily, _lilyWarpPosition);
        lily.MoveSpeed = 3f;
        // Neither the walk nor the pan is awaited, so Lily is already on her way when the picture
        // fades in.
        WalkAndTurn(lily, _lilyPosition01);
        PanTo(_playerWarpPosition.Position + new Vector3(1f, 0f, 1f), 0.5f);
        yield return FadeIn(1f);

        yield return Cry(lily, "Billy, it's beautiful!\nEven the door opens!");
        yield return Pause(0.5f);
        Emote(lily, Emotes.Clap02);
        yield return Cry(billy, Emotes.Thankful01, "Thanks, Lily.\nIt closes, too.");
        yield return Pause(0.5f);
        Face(Player, lily);
        yield return Pause(1f);
        Face(lily, Player);
        yield return Pause(1f);

        yield return Say(lily, Emotes.Talk02, "Now we can sell spare supplies\nfor gold at <color=red>the order board</color>.");
        // The trigger and the reset come before the pan, so the board is ready when the camera
        // reaches it.
        _orderBoard.Trigger.SetActive(true);
        Game.Instance.Hub.OrderBoard.Reset();
        yield return PanTo(_orderBoard, 2f);
        yield return Pause(0.5f);
        yield return PanBack();

        yield return Say(lily, Emotes.Thinking01, "Speaking of gold...");
        yield return Say(lily, Emotes.Talk02, "I hear Nate wants a shop,\nand can't lift a plank.");
        yield return Say(lily, Emotes.Talk03, "You'd better <color=red>go and see Nate</color>\nbefore he tries.");
        yield return Pause(1.5f);

        // Takes the first entry, so the scene needs at least one quest in _questsToStart; an empty
        // list would throw here.
        Game.Instance.Hub.Quests.StartNewGenericQuest(_questsToStart[0]);
        PanBack();
        // Keeps OnEnd from refreshing the buttons under an open quest screen. If the screen is not
        // enabled, the loop ends at once.
        while (UI.Quests.Enabled)
            yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        UI.UpdateButtonsVisibility();
        yield break;
    }
}
