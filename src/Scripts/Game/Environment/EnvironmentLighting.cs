/*
 * Carries one set of light and fog values between its fields and the global RenderSettings:
 * OnEnable writes them out, FetchFromScene reads them in. The settings are shared, so the
 * component enabled last decides the look, and disabling it restores nothing.
 */
namespace Tidehaven.Scripts;

/// <summary>A level's ambient light and fog, applied whenever its object comes on.</summary>
public sealed class EnvironmentLighting : Component
{
    public Color AmbientSkyColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color AmbientEquatorColor;
    public Color AmbientGroundColor;
    public bool Fog;
    public Color FogColor;
    public float FogStartDistance;
    public float FogEndDistance;

    protected override void OnEnable()
    {
        RenderSettings.AmbientSkyColor = AmbientSkyColor;
        RenderSettings.AmbientEquatorColor = AmbientEquatorColor;
        RenderSettings.AmbientGroundColor = AmbientGroundColor;
        RenderSettings.Fog = Fog;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogStartDistance = FogStartDistance;
        RenderSettings.FogEndDistance = FogEndDistance;
    }

    /// <summary>
    /// Overwrites all the fields with the settings now in force. A new field has to be added here
    /// and in OnEnable, or it is lost one way.
    /// </summary>
    public void FetchFromScene()
    {
        AmbientSkyColor = RenderSettings.AmbientSkyColor;
        AmbientEquatorColor = RenderSettings.AmbientEquatorColor;
        AmbientGroundColor = RenderSettings.AmbientGroundColor;
        Fog = RenderSettings.Fog;
        FogColor = RenderSettings.FogColor;
        FogStartDistance = RenderSettings.FogStartDistance;
        FogEndDistance = RenderSettings.FogEndDistance;
    }
}
