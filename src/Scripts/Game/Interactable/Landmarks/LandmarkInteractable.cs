/*
 * Lets the player pay a fixed list of items once to activate a goal, and records the result in the
 * profile given to LoadProfile. Beginning an interaction puts a wiggling button in the HUD; its
 * click runs OpenLandmarkUI, which moves the camera, fills the shared panel and starts
 * ReturnCameraAfterPanel. The panel's use button calls Activate, which takes the items, raises
 * Activated and disables the component. A preview that opens the cave screen brings the panel back
 * through that screen's Hidden event.
 */
namespace Tidehaven.Scripts;

/// <summary>A one-time goal that the player activates by handing over a list of items.</summary>
public class LandmarkInteractable : EGuidInteractable
{
    public class GameProfile : EGuidObject
    {
        public bool IsActivated;
    }

    public const float ButtonAnimStepTime = 0.16f;
    protected const float CameraReturnSeconds = 0.5f;

    /// <summary>
    /// Seven turns of 0.16 seconds make a wiggle of about 1.12 seconds; the closing 0 leaves the
    /// icon upright for the pause.
    /// </summary>
    private static readonly float[] WiggleAngles = [-20f, 20f, -20f, 20f, -20f, 20f, 0f];

    internal List<DataCount<ItemData>> _itemsNeeded = [];
    internal Sprite _icon = null!;
    internal string _useDescription = "";
    internal string _description = "";
    internal string _title = "";

    private readonly ButtonSlot _openLandmarkUIButton = new();
    private RoutineHandle _buttonAnimationCoroutine;
    private RoutineHandle _panelWatch;

    public static event Library.EventHandler<LandmarkInteractable>? Activated;

    public bool IsActivated => Profile is { IsActivated: true };
    public IReadOnlyList<DataCount<ItemData>> ItemsNeeded => _itemsNeeded;

    protected GameProfile? Profile { get; private set; }
    protected static GamePlayer Player => Game.Instance.Player;
    protected static UILandmark Panel => GameUI.Instance.Landmark;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GameUI.HasInstance)
            GameUI.Instance.CaveEntrance.Hidden -= OpenLandmarkUI;
    }

    /// <summary>
    /// Keeps the caller's object itself, so the flag that Activate sets is written into that same
    /// profile.
    /// </summary>
    public virtual void LoadProfile(GameProfile profile) => Profile = profile;

    public override bool CanInteract(IInteractor interactor) => !IsActivated && interactor.IsPlayer();

    public override void OnBeginInteract(IInteractor interactor) => SetLandmarkUIButton();

    public override void OnEndInteract(IInteractor interactor) => ResetLandmarkUIButton();

    public bool CanActivate() => Player.Inventory.Holds(_itemsNeeded);

    public virtual void OpenLandmarkUI()
    {
        var ui = GameUI.Instance;
        // The subscription made in OnPreviewClick serves for one reopening; removing it when it is
        // absent does nothing.
        ui.CaveEntrance.Hidden -= OpenLandmarkUI;
        // A watcher from an earlier opening could be in the middle of returning the camera,
        // against the move below.
        _panelWatch.Kill();
        GameCamera.Instance.To(0.4f, Transform.Position, float.NaN, float.NaN, float.NaN, float.NaN);
        // Set before the watcher starts, because ReturnCameraAfterPanel takes a visible HUD as the
        // sign that the panel has closed.
        ui.IsHUDHidden = true;

        Panel.UseText.Text = _useDescription;
        Panel.Description.Text = _description;
        Panel.Title.Text = _title;
        foreach (var pair in _itemsNeeded)
            Panel.AddItem(pair, () => OnPreviewClick(pair.Data));
        // A ship that was paid for before a reload must not ask again.
        Panel.UseButton.interactable = IsActivated || CanActivate();
        Panel.UseButton.onClick.Add(Activate);
        Panel.Show();
        _panelWatch = Run(ReturnCameraAfterPanel());
    }

    public virtual void Activate()
    {
        if (IsActivated)
            return;
        Panel.Hide();
        foreach (var pair in _itemsNeeded)
            Player.Inventory.RemoveItems(pair.Data, pair.Count);
        // Subscribers to Activated must already see IsActivated as true, so the flag goes first.
        // LoadProfile has to have run, since Profile is null until then.
        Profile!.IsActivated = true;
        Activated?.Invoke(this);
        Enabled = false;
    }

    /// <summary>Shows where a needed item comes from.</summary>
    public void OnPreviewClick(ItemData item)
    {
        if (ExpeditionLevel.Current is not { } island)
            return;
        if (item.Type.IsCaveItem())
        {
            if (Game.Instance.GetDeepestCaveFloorReached(island.Data.ChapterNumber) < 1)
                return;
            Panel.Hide();
            GameUI.Instance.CaveEntrance.Show();
            GameUI.Instance.CaveEntrance.Hidden += OpenLandmarkUI;
        }

        var here = Player.ControlledCharacter.Transform.Position;
        // Squared distances order the providers just as real ones would, without the square root.
        // No match gives null, and then no pan is made.
        var source = island.ItemDataProviders.Where(provider => provider.ItemData == item)
            .MinBy(provider => Vector3.DistanceSquared(provider.Transform.Position, here));
        if (source is null)
            return;
        Panel.Hide();
        GameCamera.Instance.AddPanStep(source.Transform, Linger, true);

        static IEnumerator<Wait> Linger()
        {
            yield return Wait.Seconds(3f);
        }
    }

    protected void SetLandmarkUIButton()
    {
        ResetLandmarkUIButton();
        _openLandmarkUIButton.ShowNeutral(_icon, _useDescription, OpenLandmarkUI);
        if (_openLandmarkUIButton.Button is { } button)
            _buttonAnimationCoroutine = Run(Wiggle(button.Icon.Transform));
    }

    protected void ResetLandmarkUIButton()
    {
        // Without a button the camera is left alone too, so ending an interaction that never
        // showed one changes nothing.
        if (_openLandmarkUIButton.Button is null || !GameUI.HasInstance)
            return;
        _buttonAnimationCoroutine.Kill();
        _openLandmarkUIButton.Withdraw();
        if (GameCamera.HasInstance)
            GameCamera.Instance.ResetPlayerTracking(CameraReturnSeconds);
    }

    private IEnumerator<Wait> Wiggle(Transform icon)
    {
        try
        {
            while (Enabled)
            {
                foreach (var angle in WiggleAngles)
                    yield return icon.TweenLocalRotation(Quaternion.Euler(0f, 0f, angle), ButtonAnimStepTime);
                yield return Wait.Seconds(1f);
            }
        }
        finally
        {
            // The button goes back to a pool, and its next user wants it upright.
            icon.KillTweens();
            if (icon)
                icon.LocalRotation = Quaternion.Identity;
        }
    }

    private static IEnumerator<Wait> ReturnCameraAfterPanel()
    {
        // Waiting outside the try means that stopping the routine here leaves DisableMoveInput
        // untouched.
        while (GameUI.Instance.IsHUDHidden)
            yield return Wait.Frame;
        try
        {
            Player.DisableMoveInput = true;
            GameCamera.Instance.ResetPlayerTracking(CameraReturnSeconds);
            yield return Wait.Seconds(CameraReturnSeconds);
        }
        finally
        {
            // A cinematic that began in the meantime keeps the player's movement blocked.
            if (Game.HasInstance && GameUI.HasInstance && !GameUI.Instance.InCinematicMode)
                Player.DisableMoveInput = false;
        }
    }
}
