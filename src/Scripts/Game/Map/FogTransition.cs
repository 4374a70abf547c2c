/*
 * Fades a layer of fog by how high the controlled character stands in its box. While the player is
 * inside, Update blends the alpha each frame between a thin value at the bottom and the full one
 * at the surface. Outside, the alpha is set once, on leaving or shortly after the start, and stays
 * until the player enters.
 */
namespace Tidehaven.Scripts;

/// <summary>A layer of fog that thins as the player goes down through it.</summary>
public sealed class FogTransition : Component
{
    /// <summary>The factor on the fog's opacity at its bottom.</summary>
    internal float _opacityMultiplierWhenPlayerInFog;

    private BoxCollider _boxCollider = null!;
    private Renderer _fogRenderer = null!;
    private bool _playerIn;
    private float _maxAlpha, _minAlpha;

    public float SurfaceY => MiddleY + _boxCollider.Size.Y / 2;
    public float BottomY => MiddleY - _boxCollider.Size.Y / 2;
    public float PlayerY => Game.Instance.Player.ControlledCharacter.Transform.Position.Y;
    public float PlayerHeigthPercentage => (PlayerY - BottomY) / (SurfaceY - BottomY);

    private float MiddleY => Transform.Position.Y + _boxCollider.Center.Y;

    protected override void Awake()
    {
        _boxCollider = GetComponent<BoxCollider>()!;
        _fogRenderer = GetComponent<Renderer>()!;
        _maxAlpha = _fogRenderer.Material.Color.A;
        // With a material alpha of 0.8 and a multiplier of 0.25, the thin value is 0.2; halfway
        // down, Update then sets 0.5.
        _minAlpha = _maxAlpha * _opacityMultiplierWhenPlayerInFog;
    }

    protected override void Start() => Run(ShowOnceThePlayerIsPlaced());

    protected override void Update()
    {
        // The character's position can lie above or below the box while the trigger still counts
        // it as inside, hence the clamp.
        if (_playerIn) SetAlpha(Maths.Clamp(Maths.Lerp(_minAlpha, _maxAlpha, PlayerHeigthPercentage), _minAlpha, _maxAlpha));
    }

    /// <summary>
    /// The OR keeps the flag up when something other than the player enters later.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => _playerIn |= GamePlayer.IsPlayer(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (!GamePlayer.IsPlayer(other)) return;
        _playerIn = false;
        ShowFromOutside();
    }

    private IEnumerator<Wait> ShowOnceThePlayerIsPlaced()
    {
        yield return Wait.Frames(2);
        if (PlayerY != BottomY) ShowFromOutside();
    }

    private void ShowFromOutside() => SetAlpha(PlayerY < BottomY ? _minAlpha : _maxAlpha);
    private void SetAlpha(float alpha) => _fogRenderer.Material.Color = _fogRenderer.Material.Color.WithAlpha(alpha);
}
