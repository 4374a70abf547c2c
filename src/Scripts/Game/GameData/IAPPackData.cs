namespace Tidehaven.Scripts;

/// <summary>A bundle of rewards on offer for a stretch of the story, from one (chapter, island) to another, both included.</summary>
public sealed class IAPPackData : DataAsset
{
    internal int _chapterNumberStart;
    internal int _chapterLevelNumberStart;
    internal int _chapterNumberEnd = int.MaxValue;
    internal int _chapterLevelNumberEnd = int.MaxValue;
    internal float _timeStayDisplayable = 7200f;
    internal float _timeBeforeFirstShow = 300f;
    internal string _packName = "";
    internal Sprite _icon = null!;
    internal int _bonus;
    internal SceneObject _uiPopup = null!;
    internal Rewards _rewards = new();
    internal ChestType _chest;

    public override string Id => "IAPPACK." + IdName;
    public int ChapterNumberStart => _chapterNumberStart;
    public int ChapterLevelNumberStart => _chapterLevelNumberStart;
    public int ChapterNumberEnd => _chapterNumberEnd;
    public int ChapterLevelNumberEnd => _chapterLevelNumberEnd;
    public float TimeStayDisplayable => _timeStayDisplayable;
    public float TimeBeforeFirstShow => _timeBeforeFirstShow;
    public bool HasTimeout => _timeStayDisplayable >= 0f;
    public string PackName => _packName;
    public Sprite Icon => _icon;
    public int Bonus => _bonus;
    public SceneObject UIPopup => _uiPopup;
    public Rewards Rewards => _rewards;
    public ChestType Chest => _chest;

    /// <summary>Hands the pack's contents to the player.</summary>
    public RoutineHandle Open() => Routines.Run(Grant(), GameUI.Instance.Object);

    private IEnumerator<Wait> Grant()
    {
        using var origin = Analytics.SetResourceOrigin(ResourceOrigin.PackShop);
        var (game, ui) = (Game.Instance, GameUI.Instance);
        ui.Shop.Hide();

        var alreadyResident = _rewards.Crewmates?.FirstOrDefault(crewmate => crewmate.IsResident);

        // Claimed first, so a save before the chest opens must hold what the claim gives: the rewards screen hands over the
        // sequence's items, and then the chest is drawn and paid, from the materials met by then, as its opening would draw it.
        game.IAPPacks.SetClaimed(this);
        var sequence = ui.Rewards.BeginOpen(_rewards);
        var chest = new Lootbox(_chest);
        if (_chest != ChestType.NoChest)
            Game.Saving += chest.Pay;
        try
        {
            yield return sequence;
            yield return Wait.Frames(3);
        }
        finally
        {
            Game.Saving -= chest.Pay;
        }

        if (_chest != ChestType.NoChest)
            yield return chest.BeginOpen();
        game.SaveProfile();
        yield return Wait.Frame;

        if (alreadyResident is null)
            yield break;
        Instantiate(ui.UIMenuPopupPackConfirmation, ui.ScreenSpaceTransform).Refresh(alreadyResident, this);
        game.Player.Inventory.AddGold(alreadyResident.Cost, false, 0f);
    }
}
