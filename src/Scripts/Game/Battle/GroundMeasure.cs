namespace Tidehaven.Scripts;

/// <summary>Distance as fighters judge it: height hardly counts, so a flying enemy is within reach.</summary>
internal static class GroundMeasure
{
    public static float Squared(Vector3 a, Vector3 b) => Vector3Utils.SqrDistanceXZ2(a, b, 0.01f);
}
