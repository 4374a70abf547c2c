/*
 * Runs a pooled pickup from its spawn to its payout. OnEnable lists the orb and starts Pop, which
 * throws it upwards and arms its trigger after 2 seconds. OnTouched disarms it and flies it to the
 * bar, and only the end of that flight adds to CaveEnergy and unspawns it. OnDisable takes it off
 * the shared list and resets trigger and glow for the next use.
 */
namespace Tidehaven.Scripts;

/// <summary>Left behind by a defeated enemy; once touched, it flies into the cave energy bar.</summary>
public sealed class EnergyOrb : PoolableBehaviour
{
    private const float Energy = 0.05f;
    private const float PopSpeed = 3f;
    private const float PopSeconds = 2f;

    private static readonly List<EnergyOrb> SpawnedEnergyOrbs = [];

    internal EventTriggerListener _collectTriggerListener = null!;
    internal SpriteRenderer _spriteRenderer = null!;
    internal TrailRenderer _trailRenderer = null!;
    internal SpriteRenderer _glowSpriteRenderer = null!;

    private Collider _collectTriggerCollider = null!;
    private RigidBody _rigidbody = null!;
    private float _glowStartTime;

    public bool Glow
    {
        get => _glowSpriteRenderer.Enabled;
        set
        {
            _glowSpriteRenderer.Enabled = value;
            _glowSpriteRenderer.Transform.LocalScale = Vector3.Zero;
            _glowStartTime = Time.Now;
        }
    }

    /// <summary>The emptier the bar, the likelier an enemy leaves an orb.</summary>
    public static float DropChance(float caveEnergy) => caveEnergy switch
    {
        < 0.1f => 0.66f,
        < 0.5f => 0.25f,
        < 1f => 0.05f,
        _ => 0f,
    };

    public static void UnspawnAll()
    {
        // Goes through a copy, because an orb that is disabled removes itself from the list.
        foreach (var orb in SpawnedEnergyOrbs.ToArray().Reverse())
            orb.Unspawn();
    }

    protected override void Awake()
    {
        base.Awake();
        _collectTriggerCollider = _collectTriggerListener.GetComponent<Collider>()!;
        _collectTriggerCollider.Enabled = false;
        _collectTriggerListener.Enter += OnTouched;
        _rigidbody = GetComponent<RigidBody>()!;
        Glow = false;
    }

    protected override void OnEnable()
    {
        SpawnedEnergyOrbs.Add(this);
        Run(Pop());
    }

    protected override void Update()
    {
        if (!Glow)
            return;

        // Phase runs from 0 to 0.5 once a second, so the scale swings between 0.5 and 0.75: phase
        // 0 gives 0.5, 0.25 gives 0.75 and 0.4 gives 0.6.
        var phase = (_glowStartTime + 0.5f * Time.Now) % 0.5f;
        _glowSpriteRenderer.Transform.LocalScale = new Vector3(0.75f - MathF.Abs(phase - 0.25f));
    }

    protected override void OnDisable()
    {
        SpawnedEnergyOrbs.Remove(this);
        _collectTriggerCollider.Enabled = false;
        Glow = false;
    }

    private IEnumerator<Wait> Pop()
    {
        SetLayer(Layer.Default);
        // A kinematic body ignores velocity, and an orb from the pool may have been left kinematic
        // by its last run.
        _rigidbody.IsKinematic = false;
        _rigidbody.AddVelocity(PopSpeed * Vector3.Up);
        yield return Wait.Seconds(PopSeconds);

        Glow = true;
        _collectTriggerCollider.Enabled = true;
        _rigidbody.IsKinematic = true;
    }

    private void OnTouched(Collider other)
    {
        // A disabled trigger marks an orb already collected, so a second touch cannot start
        // another flight and pay twice.
        if (!GamePlayer.IsPlayer(other) || !_collectTriggerCollider.Enabled)
            return;

        SetLayer(Layer.UI);
        _collectTriggerCollider.Enabled = false;
        Glow = false;

        var bar = GameUI.Instance.CaveEnergyBar;
        var barOnScreen = bar.GlowTransform.Position.XY;
        var rig = TargetCamera.Instance;
        var height = Rng.Range(3f, 5f);
        var start = Transform.Position + height * Vector3.Up;
        var flown = 0f;

        void Fly(float progress)
        {
            // The bar's screen point is read once, but its place in the world is worked out at
            // each step, so the orb keeps heading for it while the camera moves.
            Transform.Position = Vector3.LerpClamped(start, rig.MainCamera.ScreenPointToRay(barOnScreen).GetPoint(rig.Distance), flown);
            flown = progress;
        }

        // The flight begins at 1.25 seconds, while the rise still has 0.75 to go, and ends at
        // 2.25.
        Tweens.Sequence()
            .Insert(0f, Transform.TweenLocalPositionY(height, 2f).Eased(Ease.OutBack))
            .Insert(1.25f, Tweens.To(() => 0f, Fly, 1f, 1f).Eased(Ease.InQuad))
            .LinkedTo(Object)
            .OnComplete(() =>
            {
                Game.Instance.Crew.CaveEnergy += Energy;
                bar.Flash(0.75f);
                Unspawn();
            });
    }

    private void SetLayer(int layer) => _spriteRenderer.Object.Layer = _trailRenderer.Object.Layer = layer;
}
