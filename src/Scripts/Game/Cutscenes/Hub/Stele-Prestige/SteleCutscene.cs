namespace Tidehaven.Scripts;

/// <summary>A scene that is played by night, at the stele.</summary>
public abstract class SteleCutscene : HubCutscene
{
    private const float EffectHeight = 0.35f;

    internal SceneObject _environmentDay = null!;
    internal SceneObject _environmentNight = null!;

    private SceneObject? _night;

    protected static Stele Stele => Village.Stele;

    /// <summary>Makes an effect that rises from the ground under a point.</summary>
    protected static ParticleSystem RaiseEffect(ParticleSystem template, Vector3 point) =>
        Instantiate(
            template, point.WithY(Stele.Transform.Position.Y + EffectHeight), Quaternion.Euler(-90f, 0f, 0f), Game.Instance.Transform);

    protected void BringNight()
    {
        _environmentDay.SetActive(false);
        _night = Instantiate(_environmentNight, Vector3.Zero, Quaternion.Identity, Game.Instance.Transform);
    }

    protected void BringDay()
    {
        DestroyNow(_night!);
        _environmentDay.SetActive(true);
    }
}
