namespace Tidehaven.Library;

/// <summary>Keeps its object facing the way the main camera looks.</summary>
public sealed class Billboard : Component
{
    public enum ModeType { Default, Vertical, Static }

    internal ModeType _mode;

    /// <summary>For scenery that never moves: it is turned once and then left alone.</summary>
    internal bool _isStatic;

    private Transform? _cameraTransform;
    private Vector3 _initialForward;

    protected override void LateUpdate()
    {
        if (_cameraTransform == null)
        {
            if (Camera.Main is not { } camera)
                return;
            _cameraTransform = camera.Transform;
            _initialForward = Transform.Forward;
            if (_isStatic)
                Destroy(this);
        }
        Transform.Rotation = Quaternion.LookRotation(_mode switch
        {
            ModeType.Static => _initialForward,
            ModeType.Vertical => _cameraTransform.Forward.Flat,
            _ => _cameraTransform.Forward,
        });
    }
}
