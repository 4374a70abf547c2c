/*
 * Blends the scene between its normal look and the look configured here, driven by one number that
 * is 0 outside and 1 inside. Awake and Start record the normal values, entering and leaving each
 * start a tween of that number, and Apply computes the scene's values from it. Two groups of
 * particle systems fade in opposite directions, and the group fading out stops emitting only when
 * the tween completes. Modifiers and recorded defaults are matched by index, so the arrays must
 * keep their length and order after Awake.
 */
namespace Tidehaven.Scripts;

/// <summary>A volume that blends the ambient light, fog, lights, sprites and weather while the camera is inside.</summary>
public sealed class EnvironmentCameraTrigger : CameraTrigger
{
    internal float _transitionDuration = 3f;
    internal Color _ambientSkyColor;
    internal Color _ambientEquatorColor;
    internal Color _ambientGroundColor;
    internal bool _fog;
    internal Color _fogColor;
    internal float _fogStartDistance;
    internal float _fogEndDistance;
    internal ParticleSystem[] _particleSystemsToStartEmitting = [];
    internal ParticleSystem[] _particleSystemsToStopEmitting = [];
    internal LightModifier[] _lightModifiers = [];
    internal SpriteRendererModifier[] _spriteRendererModifiers = [];

    /// <summary>
    /// A private key for the tween, so that Blend kills only this volume's own.
    /// </summary>
    private readonly object _tweenTarget = new();
    private (Color Sky, Color Equator, Color Ground) _defaultAmbient;
    private (Color Color, float Start, float End) _defaultFog;
    private float[] _particleSystemsToStartEmittingRates = [];
    private float[] _particleSystemsToStopEmittingRates = [];
    private LightModifier[] _defaultLightModifiers = [];
    private Color[] _defaultSpriteColors = [];

    protected override void Awake()
    {
        base.Awake();
        // Alpha is forced to 1, so a colour configured with a lower alpha still blends to an
        // opaque one.
        _ambientSkyColor = _ambientSkyColor.WithAlpha(1f);
        _ambientEquatorColor = _ambientEquatorColor.WithAlpha(1f);
        _ambientGroundColor = _ambientGroundColor.WithAlpha(1f);
        // No rate is passed, so the rates stay as configured and can be recorded just below.
        SetEmission(_particleSystemsToStartEmitting, false);
        SetEmission(_particleSystemsToStopEmitting, true);
        _particleSystemsToStartEmittingRates = Array.ConvertAll(_particleSystemsToStartEmitting, system => system.Rate);
        _particleSystemsToStopEmittingRates = Array.ConvertAll(_particleSystemsToStopEmitting, system => system.Rate);
        _defaultSpriteColors = Array.ConvertAll(_spriteRendererModifiers, modifier => modifier.SpriteRenderer.Color);
        // Recorded as separate objects, because Apply overwrites the lights themselves during a
        // blend.
        _defaultLightModifiers = Array.ConvertAll(_lightModifiers, modifier => LightModifier.Of(modifier.Light));
    }

    // By now the level has applied its own lighting.
    protected override void Start()
    {
        _defaultAmbient = (RenderSettings.AmbientSkyColor, RenderSettings.AmbientEquatorColor, RenderSettings.AmbientGroundColor);
        _defaultFog = (RenderSettings.FogColor, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance);
    }

    protected override void OnCameraEnter()
    {
        // Emission goes on at rate 0, so these systems grow from nothing as Apply raises the rate.
        // The other group keeps emitting while it fades and is switched off at the end.
        SetEmission(_particleSystemsToStartEmitting, true, rate: 0f);
        Blend(0f, 1f, _particleSystemsToStopEmitting);
    }

    protected override void OnCameraExit()
    {
        // An earlier entry may have switched this group off on completion, so it is switched on
        // again here. Apply then sets the actual rate as the tween runs.
        SetEmission(_particleSystemsToStopEmitting, true, rate: 1f);
        Blend(1f, 0f, _particleSystemsToStartEmitting);
    }

    /// <summary>
    /// A null rate keeps each system's present rate and changes only whether it emits.
    /// </summary>
    private static void SetEmission(ParticleSystem[] systems, bool isOn, float? rate = null)
    {
        foreach (var system in systems)
            (system.EmissionEnabled, system.Rate) = (isOn, rate ?? system.Rate);
    }

    private void Blend(float from, float to, ParticleSystem[] fadingOut)
    {
        // The previous tween goes first; otherwise, on a quick exit, two tweens would write
        // opposing blends to the same lights and rates.
        Tweens.Kill(_tweenTarget);
        Tweens.Value(from, to, _transitionDuration, Apply)
            .Targeting(_tweenTarget)
            .LinkedTo(Object)
            .OnComplete(() => SetEmission(fadingOut, false));
    }

    /// <summary>
    /// Works from the recorded values, never from the present ones, so repeated calls do not drift.
    /// At blend 0.25, a starting system recorded at rate 20 emits 5, and a stopping one recorded at
    /// 40 emits 30.
    /// </summary>
    private void Apply(float blend)
    {
        for (var i = 0; i < _particleSystemsToStartEmitting.Length; i++)
            _particleSystemsToStartEmitting[i].Rate = blend * _particleSystemsToStartEmittingRates[i];
        for (var i = 0; i < _particleSystemsToStopEmitting.Length; i++)
            _particleSystemsToStopEmitting[i].Rate = (1f - blend) * _particleSystemsToStopEmittingRates[i];
        for (var i = 0; i < _lightModifiers.Length; i++)
        {
            // The recorded modifier only supplies numbers; the light being changed is reached
            // through the configured one.
            var (from, to) = (_defaultLightModifiers[i], _lightModifiers[i]);
            to.Light.Color = Color.Lerp(from.Color, to.Color, blend);
            to.Light.Intensity = Maths.Lerp(from.Intensity, to.Intensity, blend);
            to.Light.ShadowStrength = Maths.Lerp(from.ShadowStrength, to.ShadowStrength, blend);
        }
        for (var i = 0; i < _spriteRendererModifiers.Length; i++)
            _spriteRendererModifiers[i].SpriteRenderer.Color =
                Color.Lerp(_defaultSpriteColors[i], _spriteRendererModifiers[i].Color, blend);
        RenderSettings.AmbientSkyColor = Color.Lerp(_defaultAmbient.Sky, _ambientSkyColor, blend);
        RenderSettings.AmbientEquatorColor = Color.Lerp(_defaultAmbient.Equator, _ambientEquatorColor, blend);
        RenderSettings.AmbientGroundColor = Color.Lerp(_defaultAmbient.Ground, _ambientGroundColor, blend);
        // A volume without fog leaves the scene's fog untouched. Anything added below this return
        // would run only for volumes with fog.
        if (!_fog)
            return;
        RenderSettings.FogColor = Color.Lerp(_defaultFog.Color, _fogColor, blend);
        RenderSettings.FogStartDistance = Maths.Lerp(_defaultFog.Start, _fogStartDistance, blend);
        RenderSettings.FogEndDistance = Maths.Lerp(_defaultFog.End, _fogEndDistance, blend);
    }

    /// <summary>A light and the values it takes inside the volume.</summary>
    public sealed class LightModifier
    {
        public Light Light = null!;
        public Color Color = Color.White;
        public float Intensity = 1f;
        public float ShadowStrength = 0.5f;

        /// <summary>
        /// Takes a snapshot of the light's current values, while Light still refers to the live
        /// object.
        /// </summary>
        public static LightModifier Of(Light light) =>
            new() { Light = light, Color = light.Color, Intensity = light.Intensity, ShadowStrength = light.ShadowStrength };
    }

    /// <summary>A sprite and the colour it takes inside the volume.</summary>
    public sealed class SpriteRendererModifier
    {
        public SpriteRenderer SpriteRenderer = null!;
        public Color Color;
    }
}
