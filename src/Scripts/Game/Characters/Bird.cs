/*
 * Moves a bird between its nest and a random point in the sky, and tells the nest whether the bird
 * is in. Enabling it or calling Land runs FlyHome, which arms the approach trigger once the bird
 * has settled; the player entering that trigger calls Flee. After fleeing, it stays away until
 * Land is called or it is enabled again.
 */
namespace Tidehaven.Scripts;

/// <summary>Sits on its nest, flees from the player and comes back with new eggs.</summary>
public class Bird : Component
{
    private const float FlightRange = 20f;

    public static readonly int IsFlying = Animator.Hash("IsFlying");

    internal BirdNestInteractable _birdNestInteractable = null!;
    internal EventTriggerListener _eventTriggerListener = null!;
    internal Renderer _meshRenderer = null!;
    internal Animator _animator = null!;

    protected override void Awake()
    {
        _eventTriggerListener.Enter += OnApproached;
        BeAway(flying: false);
    }

    protected override void OnEnable() => Land();

    protected override void OnDisable() => BeAway(flying: true);

    protected override void OnDestroy() => _eventTriggerListener.Enter -= OnApproached;

    public void Land() => Run(FlyHome());

    public void Flee()
    {
        _animator.SetBool(IsFlying, true);
        _birdNestInteractable.IsBirdInNest = false;
        // Off until FlyHome ends, so that the player can't startle a bird that is already gone.
        _eventTriggerListener.SetActive(false);

        var sky = SkyAbove(Transform.Position);
        Transform.TweenLookAt(sky.Flat, 1f).LinkedTo(Object);
        Transform.TweenPosition(sky, 2f).Eased(Ease.Linear).LinkedTo(Object).OnComplete(() => _meshRenderer.Enabled = false);
    }

    private IEnumerator<Wait> FlyHome()
    {
        yield return Wait.Seconds(1f);
        var nest = _birdNestInteractable.Object;
        var home = nest.Transform.Position;
        // A flight away that is still running would go on pulling the bird from its new start
        // position.
        Transform.KillTweens();
        Transform.Position = SkyAbove(home);
        _meshRenderer.Enabled = true;
        _animator.SetBool(IsFlying, true);
        Transform.TweenPosition(home, 3f).Eased(Ease.OutQuad).LinkedTo(nest);
        Transform.TweenLookAt(home.Flat, 1f).LinkedTo(nest);
        // With the 0.3 seconds of levelling below, this fills the 3 seconds of the flight, so the
        // bird is upright as it touches down. The nest counts as occupied 4.75 seconds after the
        // routine began: 1 + 2.7 + 0.3 + 0.75.
        yield return Wait.Seconds(2.7f);

        Transform.TweenRotation(Quaternion.Euler(0f, Transform.EulerAngles.Y, 0f), 0.3f).LinkedTo(nest);
        yield return Wait.Seconds(0.3f);
        _animator.SetBool(IsFlying, false);
        yield return Wait.Seconds(0.75f);
        _eventTriggerListener.SetActive(true);
        _birdNestInteractable.IsBirdInNest = true;
    }

    private void OnApproached(Collider other)
    {
        if (GamePlayer.IsPlayer(other))
            Flee();
    }

    private void BeAway(bool flying)
    {
        _meshRenderer.Enabled = false;
        _animator.SetBool(IsFlying, flying);
        _birdNestInteractable.IsBirdInNest = false;
    }

    /// <summary>
    /// Always 20 units up and up to 20 to either side on X and Z, so each flight takes a different
    /// line.
    /// </summary>
    private static Vector3 SkyAbove(Vector3 point) =>
        point + new Vector3(Rng.Range(-FlightRange, FlightRange), FlightRange, Rng.Range(-FlightRange, FlightRange));
}
