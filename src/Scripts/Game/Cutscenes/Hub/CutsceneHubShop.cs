/*
 * Runs the shop's opening as a guided tour through three screens: the shop, the housing catalog
 * and the recruitment. Start closes the unbuilt sites and the dock's map button while the scene is
 * pending, and OnEnd reopens the sites. In between, OnCinematic alternates talk with screens and
 * holds the script until the player has closed each one. The order matters: Mark is housed first,
 * then paid for, then hired.
 */
namespace Tidehaven.Scripts;

/// <summary>Nate opens his shop, and shows how to house and hire Mark.</summary>
public sealed class CutsceneHubShop : HubCutscene
{
    internal BuildingInteractableAutomatic _shop = null!;
    internal BuildingInteractableAutomatic _townHall = null!;
    internal DockInteractable _dockInteractable = null!;
    internal CrewmateData _nateData = null!;
    internal CrewmateData _markData = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _markWarpPosition = null!;
    internal Transform _natePosition01 = null!;
    internal Transform _natePosition02 = null!;
    internal Transform _minerPosition = null!;

    protected override void Start()
    {
        base.Start();
        if (IsDone)
            return;

        // Sites already built are skipped by SetSitesEnabled, and the town hall is excepted both
        // here and in OnEnd, so this scene never changes its state.
        SetSitesEnabled(false, except: _townHall);
        // OnEnd does not itself show this button again. CutsceneHubDock.OnEnd does so for the dock
        // it holds.
        _dockInteractable.ContextualButtonsInteractable.SetActive(false);
    }

    protected override bool MeetRequirements() => _shop.IsBuilt;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return PanTo(_playerWarpPosition.Position + 2f * _playerWarpPosition.Forward, 1f);
        var nate = InstantWarpOrSpawnCharacter(_nateData, _natePosition01);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarpPosition);
        Warp(nate, _natePosition01);
        PanTo(_natePosition02.Position, 3f);
        yield return FadeIn();

        nate.MoveSpeed = 2f;
        yield return Walk(nate, _natePosition02);
        FaceEachOther(Player, nate);
        yield return Pause(0.5f);
        yield return Say(nate, Emotes.Cheer01, "Look at it! It's perfect!");
        yield return Say(nate, Emotes.Talk02, "Nate's Shop. I thought\nof the name myself.");
        yield return Say(nate, Emotes.Thankful01, "I couldn't have done it\nwithout you. So I didn't.");
        yield return Say(nate, Emotes.Talk03, "Come, <color=red>have a look inside</color>.\nThe first chest is free!");
        yield return Pause(0.5f);

        UI.ShopNate.SetActive(true);
        UI.ShopNate.Show();
        // Either screen holds the script, so a rewards window opened from the shop must be closed
        // as well. The check runs every 0.1 seconds.
        while (UI.Rewards.Object.ActiveSelf || UI.ShopNate.Enabled)
            yield return Pause(0.1f);
        HideHud();
        yield return Wait.Frame;

        yield return Say(nate, Emotes.HandWave01, "And who is this?\nYou've found a new crewmate!");
        var mark = GetOrSpawnCharacter(_markData);
        Warp(mark, _markWarpPosition);
        mark.MoveSpeed = 2f;
        yield return Walk(mark, _minerPosition);
        Face(mark, Player);
        yield return Pause(0.5f);
        yield return Cry(mark, "Hello. I'm Mark.\nNice rocks you've got here.");

        Emote(mark, Emotes.HandWave02);
        Face(Player, mark);
        Face(nate, mark);
        yield return Say(nate, Emotes.Thinking01, "He can't sleep in my shop.\nFirst a house, then the hiring.");
        yield return Say(nate, Emotes.Thinking01, "Here, I'll show you\nhow to <color=red>build a house</color>.");

        // Mark is out of sight while the player builds, and must be made visible again after the
        // loop for the lines that follow.
        mark.FX.IsVisible = false;
        UI.UIHousingCatalog.Show();
        // The catalog and the housing screen are watched together, because the script would
        // otherwise go on as soon as the player passed from one to the other.
        while (UI.UIHousingCatalog.Enabled || UI.UIHousing.Enabled)
            yield return Wait.Frame;
        mark.FX.IsVisible = true;
        HideHud();

        Face(nate, Player);
        yield return Say(nate, Emotes.Talk03, "A roof and a bed!\nNow you can <color=red>recruit Mark</color>.");
        // Grants exactly the price of hiring Mark, so an empty purse is no obstacle: with a cost
        // of 50, a player with 0 gold has 50.
        Game.Instance.Player.Inventory.AddGold(_markData.Cost, true, 0f);
        // The wait is kept and yielded later, so that Refresh can put Mark on the screen while it
        // is open. Yielding here would delay Refresh until the screen had closed.
        var hiring = Visit(UI.UIRecruitment);
        UI.UIRecruitment.Refresh(_markData);
        yield return hiring;
        // Mark still has to stand and turn for the remaining lines, so his own AI must not steer
        // him.
        mark.AI.Enabled = false;
        yield return Wait.Frame;

        Face(Player, nate);
        Face(mark, nate);
        yield return Say(nate, Emotes.Talk02,
            "Everyone is good at something\nand hopeless at something else.\n<color=red>The crew menu</color> says which.");
        Face(mark, Player);
        yield return Say(mark, Emotes.Talk03, "He's right. Nobody knows\nrocks like I do.");
        Face(Player, mark);
        Face(nate, mark);
        yield return Say(mark, Emotes.Talk02, "I break them faster than anyone.\nIt's how I say hello.");
        FaceEachOther(Player, nate);
        Face(mark, nate);
        yield return Say(nate, Emotes.Clap02, "Marvellous!\nPlease never greet my shop.");
        yield return SayInPassing(nate, Emotes.Cheer02, "Now, back to business!");

        yield return FadeOut();
        yield return PanBack();
        yield return FadeIn();
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        SetSitesEnabled(true, except: _townHall);
        UI.UpdateButtonsVisibility();
        yield break;
    }
}
