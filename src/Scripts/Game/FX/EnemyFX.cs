/*
 * Moves the model up and down in LateUpdate from a flight weight and a modifier altitude, and
 * tints it through a HitFlash. Awake has to run first, as it finds the BattleEnemy, records the
 * resting height and gathers the renderers. Visibility changes set Sleep, which halts the movement
 * and the health bar but not the flash.
 */
namespace Tidehaven.Scripts;

/// <summary>Lifts a flying enemy's model, keeps its health bar overhead and flashes it when hit. It sleeps while off screen.</summary>
public sealed class EnemyFX : Component, IVisibilityTriggerHandler
{
    public const float FlightAnimationDuration = 0.25f;
    public const float UIMargin = 1f;

    private const float AltitudeSmoothTime = 0.01f;
    private const float AwakeSmoothRotationTime = 0.1f;

    /// <summary>
    /// Filled and emptied within one CopyMaterials call, so renderers of one enemy share a copy but
    /// two enemies do not.
    /// </summary>
    private static readonly Dictionary<Material, Material> SharedToInstantiatedMaterials = [];

    internal float _height;
    internal float _fxRadius;
    internal float _altitudeFlight;

    private readonly List<Renderer> _renderers = [];
    private HitFlash? _flash;
    private float _flightWeight;
    /// <summary>
    /// Negative infinity means that Awake has not run yet.
    /// </summary>
    private float _baseAltitude = float.NegativeInfinity;
    private float _smoothAltitudeVelocity;
    private float _currentAltitudeOffset;

    public BattleEnemy BattleEnemy { get; private set; } = null!;
    public float ModifierAltitude { get; set; }
    public bool Sleep { get; private set; }
    public float ActualAltitude => ModifierAltitude + _altitudeFlight * _flightWeight;
    public float Height => _height;
    public float UIHeight => _height + ModifierAltitude + UIMargin;

    protected override void Awake()
    {
        BattleEnemy = GetComponentInParent<BattleEnemy>()!;
        _baseAltitude = Transform.LocalPosition.Y;
        // Without a Game the renderer list stays empty, and a flash colours nothing.
        if (Game.HasInstance)
            CopyMaterials();
    }

    /// <summary>
    /// SmoothDamp carries its velocity from frame to frame; speed left from before the object was
    /// disabled would jolt the model.
    /// </summary>
    protected override void OnEnable() => _smoothAltitudeVelocity = 0f;

    /// <summary>
    /// Killing the flash also clears its colour from the renderers.
    /// </summary>
    protected override void OnDisable() => _flash?.Stop();

    protected override void LateUpdate()
    {
        if (Sleep)
            return;
        // The weight moves linearly, so a full rise or landing takes 0.25 seconds; a frame of 0.05
        // seconds moves it by 0.2.
        _flightWeight = Maths.MoveTowards(_flightWeight, BattleEnemy._isFlying ? 1f : 0f, Time.Delta / FlightAnimationDuration);
        // A dead enemy sinks to its resting height, even if it was flying.
        var offset = BattleEnemy.IsAlive ? ActualAltitude : 0f;
        _currentAltitudeOffset = Maths.SmoothDamp(_currentAltitudeOffset, offset, ref _smoothAltitudeVelocity, AltitudeSmoothTime);
        Transform.LocalPosition = Transform.LocalPosition.WithY(_baseAltitude + _currentAltitudeOffset);
        BattleEnemy._uiHealthBar.Transform.LocalPosition = Vector3.Up * UIHeight;
    }

    public void OnVisibilityChanged(bool isVisible)
    {
        Sleep = !isVisible;
        // Visibility can change before Awake, when BattleEnemy is still unset.
        if (!float.IsNegativeInfinity(_baseAltitude))
            BattleEnemy.Navigator.SmoothRotationTime = isVisible ? AwakeSmoothRotationTime : 0f;
    }

    public void Flash(float intensity) => (_flash ??= new HitFlash(_renderers)).Play(Color.White.WithAlpha(intensity));

    public void ForceUpdateAltitude()
    {
        Transform.LocalPosition = Transform.LocalPosition.WithY(ModifierAltitude);
        _smoothAltitudeVelocity = 0f;
    }

    private void CopyMaterials()
    {
        _renderers.AddRange(GetComponentsInChildren<Renderer>(includeInactive: true));
        foreach (var renderer in _renderers)
        {
            // Renderers on this layer keep their shared material but remain in the list, so they
            // still flash.
            if (renderer.Object.Layer == Layer.TransparentFX)
                continue;
            if (!SharedToInstantiatedMaterials.TryGetValue(renderer.SharedMaterial, out var copy))
                SharedToInstantiatedMaterials[renderer.SharedMaterial] = copy = new Material(renderer.SharedMaterial);
            renderer.Material = copy;
        }
        SharedToInstantiatedMaterials.Clear();
    }
}
