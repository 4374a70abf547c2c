namespace Tidehaven.Scripts;

/// <summary>A trigger volume of water or rising wind. What it does to an object is up to that <see cref="BuoyantObject"/>.</summary>
public class BuoyancyArea : Component
{
    private const int PooledSplashes = 20;

    internal BuoyancyType _buoyancy;
    internal int _priority;
    internal float _upwardAcceleration = 50f;
    internal float _upwardMaxSpeed = 4f;
    internal float _speedDimmingOnImmersion = 0.5f;
    internal float _staminaDecrease = -1f;
    internal AudioClip[] _footstepSFX = [];
    internal AudioClip[] _swimstepSFX = [];

    private readonly List<BuoyantObject> _enteredBuoyantObjects = [];
    private Collider _collider = null!;

    public enum BuoyancyType { Swim, WaterStream, WindStream }

    public BuoyancyType Buoyancy => _buoyancy;

    /// <summary>Among overlapping volumes the highest one counts.</summary>
    public int Priority => _priority;

    public float UpwardAcceleration => _upwardAcceleration;
    public float UpwardMaxSpeed => _upwardMaxSpeed;

    /// <summary>The share of its vertical speed that an object loses as it goes under.</summary>
    public float SpeedDimmingOnImmersion => _speedDimmingOnImmersion;

    /// <summary>Above -1 a swimmer tires while idle too; a positive value is the extra drain per second while moving.</summary>
    public float StaminaDecrease => _staminaDecrease;

    public AudioClip[] FootstepSFX => _footstepSFX;
    public AudioClip[] SwimstepSFX => _swimstepSFX;
    public float SurfaceY => _collider.Bounds.Max.Y;

    protected override void Awake()
    {
        _collider = GetComponent<Collider>()!;
        Pool.Instance.Preload(GameResources.Instance.SplashFX, PooledSplashes, forceActivate: true, maxCumulation: PooledSplashes);
    }

    protected override void OnDisable()
    {
        while (_enteredBuoyantObjects.Count > 0)
        {
            var buoyant = _enteredBuoyantObjects[0];
            _enteredBuoyantObjects.RemoveAt(0);
            if (buoyant) buoyant.UnregisterBuoyancyArea(this);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.TryGetComponent<BuoyantObject>(out var buoyant) || _enteredBuoyantObjects.Contains(buoyant)) return;
        _enteredBuoyantObjects.Add(buoyant);
        buoyant.RegisterBuoyancyArea(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.TryGetComponent<BuoyantObject>(out var buoyant) && _enteredBuoyantObjects.Remove(buoyant))
        {
            buoyant.UnregisterBuoyancyArea(this);
        }
    }

    /// <summary>Shows a splash on the surface, above or below a position.</summary>
    public void Splash(Vector3 position) =>
        Pool.Instance.Spawn(GameResources.Instance.SplashFX, Game.Instance.Transform).Transform.Position = position.WithY(SurfaceY);

    public void OnBuoyantObjectDisable(BuoyantObject buoyantObject) => _enteredBuoyantObjects.Remove(buoyantObject);
}
