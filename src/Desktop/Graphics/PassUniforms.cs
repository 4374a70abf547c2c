/*
 * Gathers the values that one pass hands to the world shader. The fields lie in memory in the
 * order they are declared, so that order must stay the shader block's own. The constructor fills
 * in the camera and a fixed daylight, and leaves fog and lamps at zero. OfWorld starts from it,
 * puts the running scene's light and fog in place, and then has PickLamps fill the two lamp
 * arrays, which share their indices.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidehaven.Desktop;

/// <summary>The view and the light of one pass, laid out as the block "Pass" of world.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct PassUniforms
{
    private const int MaxLamps = 4;

    public Matrix4x4 ViewProjection;
    public Matrix4x4 ToShadow;
    public Vector4 Eye;
    public Vector4 Bend;
    public Vector4 Sky;
    public Vector4 Equator;
    public Vector4 Ground;
    public Vector4 ToSun;
    public Vector4 SunColor;
    public Vector4 FogColor;
    public Vector4 FogRange;
    public LampValues Lamps;
    public LampValues LampColors;

    /// <summary>Plain daylight, for models that are shown over the world whatever its weather.</summary>
    public PassUniforms(in CameraView view)
    {
        ViewProjection = view.ViewProjection;
        Eye = new Vector4(view.Position, Time.Now);
        Bend = new Vector4(view.Bend.Pivot, view.Bend.Curvature, 0f);
        (Sky, Equator, Ground) = (RenderSettings.DaySky.Rgba, RenderSettings.DayEquator.Rgba, RenderSettings.DayGround.Rgba);
        // The light follows the camera, from above, from its left and from behind it, so turning
        // the view does not change how a model is lit. W is zero here, where OfWorld puts the
        // sun's shadow strength.
        ToSun = new Vector4((view.Up * 0.7f - view.Right * 0.45f - view.Forward * 0.6f).Normalized, 0f);
        SunColor = Light.Daylight.Rgba;
    }

    /// <summary>
    /// PickLamps fills slot 0 before the others, so it stays zero when no lamp was picked.
    /// </summary>
    public readonly bool HasLamps => LampColors[0] != Vector4.Zero;

    /// <summary>The running world's own ambient light, sun, fog and the lamps nearest to <paramref name="focus"/>.</summary>
    public static PassUniforms OfWorld(in CameraView view, Vector3 focus)
    {
        var sun = RenderScene.Current.Sun;
        // At least 0.01, so that the division below stays finite when the fog ends where it
        // starts. Fog from 20 to 60 gives 1 / 40 = 0.025.
        var fogLength = MathF.Max(RenderSettings.FogEndDistance - RenderSettings.FogStartDistance, 0.01f);
        var pass = new PassUniforms(view)
        {
            Sky = RenderSettings.AmbientSkyColor.Rgba,
            Equator = RenderSettings.AmbientEquatorColor.Rgba,
            Ground = RenderSettings.AmbientGroundColor.Rgba,
            ToSun = sun is null ? Vector4.Zero : new Vector4(-sun.Transform.Forward, sun.ShadowStrength),
            SunColor = sun is null ? Vector4.Zero : sun.Color.Rgba * sun.Intensity,
            FogColor = RenderSettings.FogColor.Rgba,
            FogRange = new Vector4(RenderSettings.FogStartDistance, RenderSettings.Fog ? 1f / fogLength : 0f, 0f, 0f),
        };
        pass.PickLamps(view, focus);
        return pass;
    }

    private void PickLamps(in CameraView view, Vector3 focus)
    {
        Span<float> distances = stackalloc float[MaxLamps];
        distances.Fill(float.PositiveInfinity);
        foreach (var lamp in RenderScene.Current.Lights)
        {
            var place = lamp.Transform.Position;
            if (lamp is not { Kind: LightKind.Point, Intensity: > 0f, Range: > 0f }
                || !view.Sees(new Bounds(place, new Vector3(lamp.Range))))
                continue;
            // Empty slots are infinitely far and a tie keeps the lower one, so slots fill from 0
            // up. With all full at 3, 5, 2 and 9, slot 3 is farthest: a lamp at 4 takes it, one at
            // 9 does not.
            var farthest = 0;
            for (var slot = 1; slot < MaxLamps; slot++)
                farthest = distances[slot] > distances[farthest] ? slot : farthest;
            if (Vector3.Distance(place, focus) >= distances[farthest])
                continue;
            distances[farthest] = Vector3.Distance(place, focus);
            Lamps[farthest] = new Vector4(place, 1f / (lamp.Range * lamp.Range));
            LampColors[farthest] = lamp.Color.Rgba * lamp.Intensity;
        }
    }

    [InlineArray(MaxLamps)]
    public struct LampValues
    {
        private Vector4 _first;
    }
}
