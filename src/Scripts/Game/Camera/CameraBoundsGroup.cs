/*
 * Collects the CameraBounds among its children in Awake and answers nearest-point queries over
 * them through the static Current.
 */
namespace Tidehaven.Scripts;

/// <summary>The camera bounds of the loaded level.</summary>
public sealed class CameraBoundsGroup : Component
{
    private readonly List<CameraBounds> _cameraBoundsList = [];

    public static CameraBoundsGroup? Current { get; private set; }

    protected override void Awake()
    {
        if (Current != null)
        {
            Log.Warning("Multiple CameraBoundsGroup registered in the scene.");
            // The older group must go before Current is assigned below, because its OnDestroy sets
            // Current to null.
            DestroyNow(Current);
        }
        _cameraBoundsList.AddRange(GetComponentsInChildren<CameraBounds>());
        Current = this;
    }

    protected override void OnDestroy() => Current = null;

    public Vector3 GetClosestPoint(Vector3 position) => CameraBounds.GetClosestPoint(_cameraBoundsList, position);
}
