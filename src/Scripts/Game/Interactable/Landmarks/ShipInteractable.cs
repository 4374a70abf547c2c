/*
 * Offers the trip to the next level and decides who starts it. RefreshInteraction shows the
 * landmark button only when no crewmates remain to be found on the island, and otherwise a notice.
 * The panel then leads to Activate, which pays through the base class and calls LeaveIsland. That
 * either plays the departure or leaves it to other code, and IsLeaving stops a second start.
 */
namespace Tidehaven.Scripts;

/// <summary>The ship that takes the party to the next level, once nobody is left behind.</summary>
public partial class ShipInteractable : LandmarkInteractable
{
    private const float TriggerMargin = 5f;

    internal UIBuildTerraform _uiBuildTerraform = null!;
    internal Dock _dock = null!;
    internal BoxCollider _modelBox = null!;
    internal NavigationPositionGroup _navigationPositionGroup = null!;

    private readonly FloatingNotice _missingNotice = new();
    private Animator _animator = null!;
    private Tween? _cameraTween;

    public bool IsLeaving { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponentInChildren<Animator>(true)!;
        // Stays off until Board has put the ship at its berth.
        _animator.Enabled = false;
        ((BoxCollider)Trigger).Size = _modelBox.Size + new Vector3(TriggerMargin);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Board sets the tween, so a ship disabled before boarding leaves the camera alone.
        if (_cameraTween is null)
            return;
        _cameraTween.Kill();
        if (GameCamera.HasInstance)
            GameCamera.Instance.ResetPlayerTracking(CameraReturnSeconds);
    }

    // Also once activated: the game may have been closed before the ship got away.
    public override bool CanInteract(IInteractor interactor) => GamePlayer.IsPlayer(interactor);

    public override void OnBeginInteract(IInteractor interactor)
    {
        _uiBuildTerraform.SetScaleUp(true);
        RefreshInteraction();
    }

    public override void OnEndInteract(IInteractor interactor)
    {
        ResetLandmarkUIButton();
        _uiBuildTerraform.SetScaleUp(false);
    }

    public void RefreshInteraction()
    {
        // The button also appears when the current level is missing or is no expedition level.
        if (ExpeditionLevel.Current is not { CrewmateCharacters.Count: > 0 })
        {
            SetLandmarkUIButton();
        }
        else if (_missingNotice.Show("Missing survivors", Transform.Position + Vector3.Up) is { } text)
        {
            foreach (var part in text.GetComponentsInChildren<Transform>(true))
                part.Object.Layer = Layer.UICinematic;
        }
    }

    public override void Activate()
    {
        // The base method returns at once for an activated ship, so closing the panel is done
        // here, and the items are not taken twice.
        if (IsActivated)
        {
            Panel.Hide();
            Enabled = false;
        }
        base.Activate();
        LeaveIsland();
    }

    /// <summary>Sets sail, unless a leave scene or the prestige objectives are going to take it from here.</summary>
    public void LeaveIsland()
    {
        if (IsLeaving)
            return;
        // Set even when no departure follows, in which case DoAnimationDeparture has to be called
        // from elsewhere.
        IsLeaving = true;
        if (CinematicLeaveIslandAlreadySeen() && !Game.Instance.PrestigeMode)
            DoAnimationDeparture();
    }

    public bool CinematicLeaveIslandAlreadySeen()
    {
        var seen = Game.Instance.CutsceneProgression;
        // Levels outside the three listed, and a missing level, count as seen.
        return GameLevel.Current?.Data switch
        {
            { ChapterNumber: 1, ChapterLevelNumber: 1 } => seen.Cutscene0101LeaveIsland,
            { ChapterNumber: 1, ChapterLevelNumber: 2 } => seen.Cutscene0102LeaveIsland,
            { ChapterNumber: 1, ChapterLevelNumber: 3 } => seen.Cutscene0103LeaveIsland,
            _ => true,
        };
    }
}
