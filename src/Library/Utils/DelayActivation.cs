/*
 * Hides the target on waking, then on each enable shows it at once for a delay of 0 or less, or
 * hides it and lets a coroutine show it later.
 */
namespace Tidehaven.Library;

/// <summary>Activates an object some time after this component is enabled.</summary>
public sealed class DelayActivation : Component
{
    public float Delay;
    public SceneObject Target = null!;
    public Segment UpdateSegment;

    protected override void Awake() => Target.SetActive(false);

    protected override void OnEnable()
    {
        Target.SetActive(Delay <= 0f);
        if (Delay > 0f)
            Run(ActivateLater(), UpdateSegment);
    }

    private IEnumerator<Wait> ActivateLater()
    {
        yield return Wait.Seconds(Delay);
        Target.SetActive(true);
    }
}
