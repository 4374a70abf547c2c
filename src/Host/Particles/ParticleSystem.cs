namespace Tidehaven.Host;

/// <summary>What a particle system does with its object once it and its children have run out.</summary>
public enum ParticleStopAction { None, Deactivate, Destroy }

/// <summary>
/// Emits sprites or small meshes. When it stops follows from its settings alone, so particles are only moved when a window shows
/// them or their collisions are wanted.
/// </summary>
public sealed partial class ParticleSystem() : GeneratedRenderer(Materials.Particles)
{
    /// <summary>The length of one cycle of emission, in seconds.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had been running for a lifetime already.</summary>
    public bool Prewarm { get; set; }

    public bool UsesRealTime { get; set; }
    public ParticleStopAction StopAction { get; set; }

    /// <summary>Switching this off keeps the live particles.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second: the rate multiplier.</summary>
    public float Rate { get; set; }

    public List<Burst> Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 500;

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }
    public float ConeAngle { get; set; } = 25f;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    public Spread Lifetime { get; set; } = 1f;
    public Spread Speed { get; set; }
    public Spread Size { get; set; } = 0.3f;

    /// <summary>The starting turn, in degrees.</summary>
    public Spread Angle { get; set; }

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's colour is also multiplied by a random point of this gradient.</summary>
    public Gradient? ColorVariety { get; set; }

    public Gradient? ColorOverLife { get; set; }
    public Curve? SizeOverLife { get; set; }

    /// <summary>Particles stay where they were emitted, instead of moving with the object. Never so in a screen.</summary>
    public bool UsesWorldSpace { get; set; } = true;

    /// <summary>Downward acceleration in units per second squared; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses per second.</summary>
    public float Drag { get; set; }

    /// <summary>A steady drift added to every particle's own velocity.</summary>
    public Vector3 Wind { get; set; }

    /// <summary>The speed of a wandering motion, as of leaves and fireflies.</summary>
    public float Flutter { get; set; }

    /// <summary>The layers that world-space particles bounce off.</summary>
    public int CollisionMask { get; set; }

    public float Bounce { get; set; } = 0.4f;

    public Sprite Sprite { get; set; } = ParticleSprites.Disc;
    public ParticleFacing Facing { get; set; }

    /// <summary>A sprite's height as a multiple of its width.</summary>
    public float Stretch { get; set; } = 1f;

    /// <summary>When set, particles are tumbling copies of this small mesh; give the system a toon material.</summary>
    public Mesh? Mesh { get; set; }

    private double _time;
    private float _owedParticles;
    private float _lifeLeft;
    private bool _needsPrewarm;
    private ParticleSystem[]? _family;

    /// <summary>Raised when the system and its children have stopped emitting and their last particle is gone.</summary>
    public event Action? Stopped;

    /// <summary>Raised with one frame's hits, while <see cref="ReportsCollisions"/> is on. The list is reused.</summary>
    public event Action<List<ParticleCollision>>? Collided;

    [Transient]
    public bool ReportsCollisions { get; set; }

    /// <summary>From <see cref="Play"/> until it has stopped.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>This system and those below it, as they were when first needed.</summary>
    private ParticleSystem[] Family => _family ??= [.. GetComponentsInChildren<ParticleSystem>(includeInactive: true)];

    protected override void OnEnable()
    {
        base.OnEnable();
        IsInScreen = Canvas.Holding(Transform) is { Root.Mode: not CanvasMode.World };
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Halt(clear: true);
        IsPlaying = false;
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying)
            return;
        Advance(UsesRealTime ? Time.UnscaledDelta : Time.Delta);
        foreach (var member in Family)
        {
            if (member.IsEmitting || member._lifeLeft > 0f)
                return;
        }
        IsPlaying = false;
        _particles.Clear();
        Stopped?.Invoke();
        if (StopAction == ParticleStopAction.Deactivate)
            SetActive(false);
        else if (StopAction == ParticleStopAction.Destroy)
            Destroy(Object);
    }

    /// <summary>Starts a cycle in this system and its children, keeping live particles. A loop that is already running goes on.</summary>
    public void Play()
    {
        foreach (var member in Family)
        {
            if (member.IsActiveAndEnabled && !(member.Loop && member.IsEmitting))
                member.Begin();
        }
    }

    /// <summary>Ends the emission of this system and its children. Live particles run out unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var member in Family)
            member.Halt(clear);
    }

    /// <summary>Releases some particles now.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || !IsActiveAndEnabled)
            return;
        IsPlaying = true;
        _lifeLeft = Lifetime.Max;
        for (var i = 0; IsSimulated && i < count && _particles.Count < MaxParticles; i++)
            _particles.Add(NewParticle());
    }

    private void Begin()
    {
        (IsPlaying, IsEmitting, _time, _owedParticles) = (true, true, 0d, 0f);
        _needsPrewarm = Prewarm;
    }

    private void Halt(bool clear)
    {
        IsEmitting = false;
        if (!clear)
            return;
        _lifeLeft = 0f;
        _particles.Clear();
    }

    private void Advance(float seconds)
    {
        // Left until the first frame, when the object has been put in its place.
        if (_needsPrewarm)
        {
            _needsPrewarm = false;
            for (var warmed = 0f; warmed < Lifetime.Max; warmed += PrewarmStep)
                Advance(PrewarmStep);
        }
        _lifeLeft -= seconds;
        Move(seconds);
        if (!IsEmitting)
            return;
        var (from, to) = (_time, Loop ? _time + seconds : Math.Min(_time + seconds, Duration));
        _time += seconds;
        IsEmitting = Loop || _time <= Duration;
        if (!EmissionEnabled)
            return;
        _owedParticles += Rate * (float)(to - from);
        var count = (int)_owedParticles;
        _owedParticles -= count;
        foreach (var burst in Bursts)
            count += burst.Count * (TimesFired(burst, _time) - TimesFired(burst, from));
        Emit(count);
    }

    private int TimesFired(Burst burst, double time) =>
        time <= burst.Time ? 0 : Loop && Duration > 0f ? (int)Math.Ceiling((time - burst.Time) / Duration) : 1;
}
