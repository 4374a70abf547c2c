/*
 * Hides an object in Start if its tile isn't finished yet, and then listens for tiles being
 * unlocked. When its own tile is reported, Reveal runs after a short random delay and shows the
 * object, either by its animator or by growing it. On an expedition level the tile is looked up by
 * position, replacing one that was set beforehand.
 */
namespace Tidehaven.Scripts;

/// <summary>Keeps an object out of sight while the tile it stands on is locked, and pops it in afterwards.</summary>
public class HiddenByTerraformable : Component
{
    internal Animator? _unlockAnimator;
    internal TerraformableInteractable? _terraformable;

    private Vector3 _originalScale;

    public bool IsHidden { get; private set; }

    protected override void Awake()
    {
        if (ExpeditionLevel.Current is { } island)
            _terraformable = island.GetTile(Transform.LocalPosition);
        // Leaving the static root keeps the object out of the mesh merge, which searches only
        // there. The tile lookup reads the local position, so it has to come before this change of
        // parent.
        if (_terraformable == null)
            Enabled = false;
        else if (MapBuilder.Current is { } map && Transform.IsChildOf(map.StaticTransform))
            Transform.SetParent(map.HiddenByTerraformablesTransform);
    }

    protected override void Start()
    {
        // Read before the scale is zeroed below; the animated reveal restores it.
        _originalScale = Transform.LocalScale;
        if (_terraformable is not { TerraformingIsFinished: false })
            return;
        IsHidden = true;
        SetActive(false);
        Transform.LocalScale = Vector3.Zero;
        TerraformableInteractable.TileUnlocked += OnTileUnlocked;
    }

    /// <summary>
    /// The event is static and would otherwise keep this object referenced. Removing a handler that
    /// was never added does nothing.
    /// </summary>
    protected override void OnDestroy() => TerraformableInteractable.TileUnlocked -= OnTileUnlocked;

    // The wait runs on the tile, since this object is inactive.
    private void OnTileUnlocked(TerraformableInteractable tile, bool giveReward)
    {
        if (tile == _terraformable)
            Routines.After(Rng.Range(0.25f, 0.45f), Reveal, tile.Object);
    }

    private void Reveal()
    {
        // The tile runs the delay, so it can outlast this object.
        if (IsDestroyed)
            return;
        SetActive(true);
        IsHidden = false;
        if (_unlockAnimator == null)
        {
            Transform.TweenScale(Vector3.One, 0.4f).Eased(Ease.InOutQuad).LinkedTo(Object);
            return;
        }
        Transform.LocalScale = _originalScale;
        _unlockAnimator.Enabled = true;
        _unlockAnimator.Play(AnimatorHash.Show);
    }
}
