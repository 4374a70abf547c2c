namespace Tidehaven.Scripts;

/// <summary>Removes its scene object a few frames after it is created.</summary>
public sealed class AutoDestroy : Component
{
    internal int _waitFrameCount = 3;

    protected override void Awake() => Run(DestroyLater());

    private IEnumerator<Wait> DestroyLater()
    {
        for (var frame = 0; frame < _waitFrameCount; frame++)
            yield return Wait.Frame;
        Destroy(Object);
    }
}
