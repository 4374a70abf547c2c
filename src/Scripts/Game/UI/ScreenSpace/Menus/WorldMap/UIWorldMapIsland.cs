/*
 * Draws one place on the map from the player's progress and sends clicks to UIWorldMap.TravelTo.
 * The map activates its islands on opening and deactivates them on closing, so OnEnable starts a
 * new Refresh each time. Refresh waits a frame, then sets the locked state, the texts, the marker
 * of the current level and the cave. PlayUnlockAnimation overrides part of that state, so it must
 * start after Refresh has finished.
 */
namespace Tidehaven.Scripts;

/// <summary>One island, or the hub, on the world map.</summary>
public sealed class UIWorldMapIsland : Component
{
    internal GameLevelData _gameLevelData = null!;
    internal Image? _island;
    internal Button _button = null!;
    internal Label? _islandNumberText;
    internal Label? _crateText;
    internal Label? _displayedNameText;
    internal Image? _dashToIsland;
    internal SceneObject? _treasureChests;
    internal SceneObject _geolocation = null!;
    internal ColorOverTime? _colorOverTime;
    internal CanvasGroup? _labelCanvasGroup;
    internal UIWorldMapCave? _cave;

    private CanvasGroup? _canvasGroup;

    public GameLevelData GameLevelData => _gameLevelData;
    public Button Button => _button;
    public UIWorldMapCave? Cave => _cave;

    protected override void Awake()
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        // Handed over here so that the cave has its level before Refresh first calls Show on it.
        _cave?.GameLevelData = _gameLevelData;
        _button.Clicked.Add(PickIsland);
    }

    protected override void OnEnable()
    {
        // Unseen until its refresh, so that locked islands never flash up.
        _canvasGroup?.Alpha = 0f;
        Run(Refresh());
    }

    public void PickIsland() => GameUI.Instance.WorldMap.TravelTo(_gameLevelData);

    public void SetIsUnlocked()
    {
        var unlocked = _gameLevelData.IsUnlocked;
        var shown = unlocked ? 1f : 0f;
        _button.Interactable = unlocked;
        // Runs on just the latest unlocked level, not on each unlocked one.
        _colorOverTime?.Enabled = ExpeditionLevel.GetLatestUnlockedLevel(false)?.Id == _gameLevelData.Id;
        // Undoes the zero alpha from OnEnable for unlocked islands; locked ones stay invisible.
        _canvasGroup?.Alpha = shown;
        _dashToIsland?.FillAmount = shown;
        _labelCanvasGroup?.Alpha = shown;
        _island?.SetActive(unlocked);
        _treasureChests?.SetActive(unlocked);
    }

    public void SetUIInfos()
    {
        _islandNumberText?.Text = $"{_gameLevelData.ChapterLevelNumber}";
        _displayedNameText?.Text = _gameLevelData.DisplayedName;
        // The hub, or a level without a row, keeps its crate text unchanged. With 2 of 5 chests
        // open the text is 2/5.
        if (_gameLevelData.Type != GameLevelType.Hub && Game.Instance.Levels.TryGetRow(_gameLevelData, out var row))
            _crateText?.Text = $"{row.Chests.Count(chest => chest.AlreadyOpen)}/{row.Chests.Count}";
    }

    public IEnumerator<Wait> PlayUnlockAnimation()
    {
        // The starting state is set before the first wait, so the finished island does not show
        // during that second. The chests stay hidden to the end; SetIsUnlocked shows them at the
        // next refresh.
        _island?.Color = Color.White.WithAlpha(0f);
        _islandNumberText?.Color = Color.White.WithAlpha(0f);
        _dashToIsland?.FillAmount = 0f;
        _treasureChests?.SetActive(false);
        _labelCanvasGroup?.Alpha = 0f;
        yield return Wait.Seconds(1f);

        _dashToIsland?.TweenFill(1f, 2f);
        // Each wait lasts as long as the tween before it, so the dash, island and number appear in
        // turn. The last one covers a one-second fade and three seconds of rest, nine seconds in
        // all.
        yield return Wait.Seconds(2f);
        _island?.TweenAlpha(1f, 1f);
        yield return Wait.Seconds(1f);
        _islandNumberText?.TweenAlpha(1f, 1f);
        yield return Wait.Seconds(1f);
        _labelCanvasGroup?.TweenAlpha(1f, 1f);
        yield return Wait.Seconds(4f);
    }

    private IEnumerator<Wait> Refresh()
    {
        yield return Wait.Frame;
        SetIsUnlocked();
        SetUIInfos();
        _geolocation.SetActive(Game.Instance.CurrentLevel?.Id == _gameLevelData.Id);
        _cave?.Show(false);
    }
}
