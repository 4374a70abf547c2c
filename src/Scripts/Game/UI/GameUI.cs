/*
 * Runs the state that all screens share: the black fade, the popup backdrop, the HUD, the pause
 * and cinematic mode. Menus report themselves through RegisterMenuActive, and that set, with the
 * cinematic flag, decides whether world panels return when a backdrop clears. FadeScreen and
 * FadeBackground each kill the tweens on their own image before starting another, so the latest
 * call decides where it ends. OnAwake must run first, since it finds the raycasters that the fade
 * and the HUD setter switch.
 */
namespace Tidehaven.Scripts;

/// <summary>The root of the UI: it holds every screen, and owns the fades, the HUD's visibility and cinematic mode.</summary>
public sealed partial class GameUI : Singleton<GameUI>
{
    private const int PreloadedTextPopups = 10;
    private const float BackdropAlpha = 0.8f;

    /// <summary>
    /// A set, so a menu that registers twice is held once and a single removal takes it out.
    /// </summary>
    private readonly HashSet<UIMenu> _activeMenus = [];
    /// <summary>
    /// Collected once in OnAwake, inactive children included; a raycaster added to the HUD later
    /// isn't switched by IsHUDHidden.
    /// </summary>
    private readonly List<Raycaster> _hudGraphicRaycasters = [];
    private Raycaster _fadeGraphicRaycaster = null!;
    /// <summary>
    /// The scale to return to after a pause, read from Time.Scale when the pause begins, so a
    /// slowed game resumes slowed.
    /// </summary>
    private float _originalTimeScale = 1f;

    public static event Library.EventHandler<GameUI>? InCinematicModeChanged;

    public AudioSource AudioSource { get; private set; } = null!;
    public bool InCinematicMode { get; private set; }
    /// <summary>
    /// A live view, not a snapshot: registering another menu while walking it breaks the
    /// enumeration.
    /// </summary>
    public IReadOnlyCollection<UIMenu> ActiveMenus => _activeMenus;

    /// <summary>Walks the open menus without boxing an enumerator, for code that runs every frame.</summary>
    internal HashSet<UIMenu>.Enumerator EnumerateActiveMenus() => _activeMenus.GetEnumerator();

    /// <summary>Nothing is counted: the last call wins, whoever made it.</summary>
    public bool IsHUDHidden
    {
        get => !_hud.Enabled;
        set
        {
            _hud.Enabled = !value;
            foreach (var raycaster in _hudGraphicRaycasters)
                raycaster.Enabled = !value;
            _playerInput.Enabled = !value;
        }
    }

    public Color FadeScreenColor
    {
        get => _fade.Color;
        set => _fade.Color = value;
    }

    public bool IsTimePaused
    {
        get => Time.Scale < 0.001f;
        set
        {
            // Needed for more than speed: a second pause would store 0 as the original scale, and
            // unpausing would then leave time stopped.
            if (value == IsTimePaused)
                return;
            if (value)
                _originalTimeScale = Time.Scale;
            Time.Scale = value ? 0f : _originalTimeScale;
            // Switches the object, whereas IsHUDHidden switches the component's Enabled, so ending
            // a pause doesn't undo a hidden HUD's block on input.
            _playerInput.SetActive(!value);
        }
    }

    public bool ShortcutsInteractable
    {
        get => _commandButtonsCanvasGroup.Interactable;
        set
        {
            if (value == ShortcutsInteractable)
                return;
            _commandButtonsCanvasGroup.Interactable = value;
            _commandButtonsCanvasGroup.TweenAlpha(value ? 1f : 0.5f, 0.5f).Eased(Ease.InQuint);
        }
    }

    protected override void OnAwake()
    {
        AudioSource = GetComponent<AudioSource>()!;
        AudioSourcePlus.DefaultAudioSource = AudioSource;
        Pool.Instance.Preload(_textPopupWorldspacePrefab, PreloadedTextPopups, true, 0);

        // Must precede FadeScreen, whose completion switches this raycaster off. The fade is made
        // opaque first so that the game opens from black.
        _fadeGraphicRaycaster = _fade.GetComponent<Raycaster>()!;
        _fade.Color = _fade.Color.WithAlpha(1f);
        FadeScreen(false, 0.5f);

        _hudGraphicRaycasters.AddRange(_hud.GetComponentsInChildren<Raycaster>(includeInactive: true));
        // The level is tested at each click, not here, so the same button follows the player in
        // and out of caves.
        _crewButton.Clicked.Add(() => (GameLevel.Current is CaveLevel ? _caveCrew : _crew).Show());
    }

    public void SetScreenSpaceCamera(Camera uiCamera) => _screenSpaceUICameraCanvas.WorldCamera = uiCamera;

    public void RegisterMenuActive(UIMenu menu, bool active)
    {
        if (active)
            _activeMenus.Add(menu);
        else
            _activeMenus.Remove(menu);
    }

    /// <summary>Fades to black (in) or back to the game. Touches are swallowed for as long as any black shows.</summary>
    public Tween FadeScreen(bool isIn, float duration)
    {
        if (isIn)
            _fadeGraphicRaycaster.Enabled = true;
        else
            _loadingSpinner.Enabled = false;

        // A fade back left running would, on completing, switch the raycaster off under a screen
        // that is turning black.
        _fade.KillTweens();
        var fade = _fade.TweenColor(Color.Black.WithAlpha(isIn ? 1f : 0f), duration).RealTime();
        return isIn
            ? fade.Eased(Ease.OutSine).OnComplete(() => _loadingSpinner.Enabled = true)
            : fade.Eased(Ease.InQuart).OnComplete(() => _fadeGraphicRaycaster.Enabled = false);
    }

    public Tween FlashScreen(Color color, float duration)
    {
        // Jumps to the colour at once and then fades out. The raycaster is left alone, so a flash
        // by itself doesn't block touches.
        _fade.Color = color;
        return _fade.TweenColor(color.WithAlpha(0f), duration).Eased(Ease.InQuart);
    }

    /// <summary>Darkens and blurs what lies behind a popup, or clears it again.</summary>
    public void FadeBackground(bool isIn, float duration)
    {
        // Panels vanish before the backdrop darkens but return only after it has cleared.
        if (isIn)
            ShowWorldPanels(false);
        _blur.SetActive(isIn, duration);

        _popupBackgroundFade.KillTweens();
        var fade = _popupBackgroundFade.TweenAlpha(isIn ? BackdropAlpha : 0f, duration).Eased(Ease.OutQuint).RealTime();
        // Evaluated when the fade ends, so a cinematic that started meanwhile, or a menu still
        // open with UsePopupAnimation, keeps the panels hidden.
        if (!isIn)
            fade.OnComplete(() => ShowWorldPanels(!InCinematicMode && !_activeMenus.Any(menu => menu.UsePopupAnimation)));
    }

    public void SetCinematicMode(bool enable, bool isInstant = false)
    {
        if (enable == InCinematicMode)
            return;

        IsHUDHidden = enable;
        Game.Instance.Player.DisableMoveInput = enable;
        _cinematicCanvasGroup.KillTweens();
        _cinematicCanvasGroup.TweenAlpha(enable ? 1f : 0f, isInstant ? 0f : 0.5f);
        ShowWorldPanels(!enable);
        // Set before the event, so that handlers reading InCinematicMode see the new state.
        InCinematicMode = enable;
        InCinematicModeChanged?.Invoke(this);
    }

    /// <summary>Shows the shortcuts and bars that the story has unlocked and that make sense in the current level.</summary>
    public void UpdateButtonsVisibility()
    {
        // Without a game or a current level there is nothing to judge by, so the buttons stay as
        // they were.
        if (!Game.HasInstance || GameLevel.Current.OrNull() is not { } level)
            return;

        var game = Game.Instance;
        var story = game.CutsceneProgression;
        var inCave = level.Data.Type == GameLevelType.Cave;
        var shopIsHere = level.Data.Type == GameLevelType.Hub && story.CutsceneHubShop;

        _crewButton.SetActive(story.Cutscene0103MeetAndy);
        _albumButton.SetActive(story.Cutscene0101MeetLily);
        _questsButton.SetActive(story.Cutscene0101MeetLily);
        _gem.SetActive(story.CutsceneHubShop || game.Player.Inventory.AlreadyGainedGem);
        _observationModeButton.SetActive(!inCave);
        _worldMapButton.SetActive(!inCave && story.CutsceneHubDock);
        _shopButton.SetActive(shopIsHere);
        _housingButton.SetActive(shopIsHere);
        // Offers the exit only in a CaveLevel, and not on a floor that UICaveEntrance counts as a
        // checkpoint.
        _exitCaveButton.SetActive(level is CaveLevel cave && !UICaveEntrance.IsCheckpoint(cave.CurrentFloorLevel));
        _foodEnergyBar.SetActive(level.Data.Type == GameLevelType.Expedition && !level.Data.IsCompleted(game.PrestigeMode));
        _caveEnergyBar.SetActive(inCave);
        _caveFloorText.SetActive(inCave);
    }

    /// <summary>
    /// Replaces the whole culling mask, so the last call wins. Panels stay active and are merely
    /// not drawn by the UI camera.
    /// </summary>
    private static void ShowWorldPanels(bool show) =>
        TargetCamera.Instance.UICamera.CullingMask = show ? Layer.MaskUIAll : Layer.MaskUICinematic;
}
