namespace Tidehaven.Scripts;

/// <summary>Keeps its object on the camera pivot, except along the locked axes.</summary>
public sealed class TrackCameraTargetPosition : Component
{
    [Flags]
    public enum Axes { None = 0, X = 1, Y = 2, Z = 4 }

    internal Axes _lockedAxis;

    protected override void Update()
    {
        if (!TargetCamera.HasInstance)
            return;
        var (own, pivot) = (Transform.Position, TargetCamera.Instance.TargetTransform.Position);
        Transform.Position = new Vector3(Pick(Axes.X).X, Pick(Axes.Y).Y, Pick(Axes.Z).Z);

        Vector3 Pick(Axes axis) => (_lockedAxis & axis) != 0 ? own : pivot;
    }
}
