/*
 * Switches a geyser between a quiet and an erupting phase. OnEnable works out from the game clock
 * which phase is due and how much of it is left; Update then counts that down and flips the phase.
 * Active has no field of its own: it reads and sets the state of the buoyant area's object, and
 * the particles follow.
 */
namespace Tidehaven.Scripts;

/// <summary>Erupts by a timetable on the game clock, so that geysers with the same settings erupt together.</summary>
public sealed class Geyser : Component
{
    /// <summary>The links must wait for the navigation mesh.</summary>
    private const int LinkDelayFrames = 3;

    internal float _activeDuration = 6f;
    internal float _inactiveDuration = 3f;
    internal float _timelineOffset;
    internal SceneObject _buoyantAreaObject = null!;
    internal Transform? _particleRoot;

    private ParticleSystem[] _particleSystems = [];

    /// <summary>Of the current phase, in seconds.</summary>
    public float TimeLeft { get; private set; }

    public bool Active
    {
        get => _buoyantAreaObject.ActiveSelf;
        set
        {
            _buoyantAreaObject.SetActive(value);
            foreach (var particles in _particleSystems) particles.EmissionEnabled = value;
        }
    }

    protected override void Awake() => _particleSystems = (_particleRoot ??= Transform).GetComponentsInChildren<ParticleSystem>();

    protected override void OnEnable()
    {
        var cycle = _inactiveDuration + _activeDuration;
        // Each cycle begins with the quiet phase. With the default settings at 13 seconds, 13 % 9
        // gives 4, which is past the quiet 3, so the geyser erupts with 5 seconds left.
        var elapsed = (Time.Now - _timelineOffset) % cycle;
        var isErupting = elapsed >= _inactiveDuration;
        TimeLeft = (isErupting ? cycle : _inactiveDuration) - elapsed;
        Active = isErupting;
    }

    protected override void Start() => Routines.After(Wait.Frames(LinkDelayFrames), EnableLinks, this);

    protected override void Update()
    {
        if ((TimeLeft -= Time.Delta) > 0) return;
        // Adding keeps the overshoot, so the rhythm doesn't drift: -0.02 becomes 5.98, not 6.
        // Active still names the phase that has just ended, so this must come before the flip.
        TimeLeft += Active ? _inactiveDuration : _activeDuration;
        Active = !Active;
    }

    private void EnableLinks()
    {
        foreach (var link in GetComponentsInChildren<NavLink>()) link.Enabled = true;
    }
}
