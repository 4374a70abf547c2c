namespace Tidehaven.Scripts;

/// <summary>A prop that bobs in the air during a scene and is put back afterwards.</summary>
public sealed class CutsceneFloatingObject
{
    private const float LongestDelay = 4f;

    internal Transform _object = null!;
    internal Transform _newTR = null!;

    private Vector3 _previousPos;
    private Quaternion _previousRot;
    private Tween? _tweenHandle;

    public void StartFloating(float minY, float maxY, float loopDuration)
    {
        (_previousPos, _previousRot) = (_object.Position, _object.Rotation);
        (_object.Position, _object.Rotation) = (_newTR.Position + maxY * Vector3.Up, _newTR.Rotation);

        // The delay sets several props drifting out of step.
        _tweenHandle = _object.TweenPositionY(_newTR.Position.Y + minY, loopDuration)
            .Eased(Ease.InOutSine)
            .Looped(-1, LoopType.Yoyo)
            .Delayed(Rng.Range(0f, LongestDelay))
            .LinkedTo(_object.Object);
    }

    public void StopFloting()
    {
        _tweenHandle?.Kill();
        (_object.Position, _object.Rotation) = (_previousPos, _previousRot);
    }
}
