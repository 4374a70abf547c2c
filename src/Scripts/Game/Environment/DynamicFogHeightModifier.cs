/*
 * Turns the horizontal distance from its object into a height change, which DynamicFog adds to
 * each vertex.
 */
namespace Tidehaven.Scripts;

/// <summary>Presses a <see cref="DynamicFog"/> down around its object.</summary>
public sealed class DynamicFogHeightModifier : Component
{
    internal float _radiusMultiplier = 1f;
    internal float _heightMultiplier = 1f;
    internal Curve _heightCurve = Curve.Linear(0f, -1f, 1f, 0f);

    public float RadiusMultiplier { get => _radiusMultiplier; set => _radiusMultiplier = value; }
    public float HeightMultiplier { get => _heightMultiplier; set => _heightMultiplier = value; }
    public float ActualRadius => _heightCurve.Keys[^1].Time * _radiusMultiplier;

    /// <summary>The change of height at a world position.</summary>
    public float Evaluate(Vector3 position)
    {
        // With multipliers of 2 and 3 and the default curve, distance 1 reads the curve at 0.5 and
        // gives -1.5. The zero check avoids dividing by zero at the very centre.
        var distance = Vector2.Distance(position.XZ, Transform.Position.XZ);
        return distance > ActualRadius || _radiusMultiplier == 0f
            ? 0f
            : _heightCurve.Evaluate(distance / _radiusMultiplier) * _heightMultiplier;
    }
}
