/*
 * Supplies repeatable hashes and random draws. RandomStream derives every draw from Next, which
 * steps State and scrambles a copy, so State alone fixes all that follows. Rng forwards to the
 * current world's stream; restoring its State replays the same draws only if code makes them in
 * the same order and number.
 */
namespace Tidehaven.Host;

/// <summary>Hashes that are the same in every run and on every machine.</summary>
public static class StableHash
{
    public static int Of(ReadOnlySpan<char> text)
    {
        // FNV-1a over 16-bit chars. string.GetHashCode would not do, as it varies between runs.
        uint hash = 2166136261;
        foreach (char letter in text) hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>Scrambles the bits, so that neighbouring inputs give unrelated results.</summary>
    public static uint Mix(uint bits)
    {
        // Each step can be undone, so different inputs never collide; zero stays zero.
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return bits ^ bits >> 16;
    }
}

/// <summary>A seeded generator. Integer ranges exclude their upper bound; float ranges include it.</summary>
public sealed class RandomStream(int seed)
{
    public ulong State { get; set; } = (uint)seed;

    /// <summary>In 0..1.</summary>
    public float Value => (Next() >> 8) / 16777215f;

    /// <summary>
    /// One angle serves both sine and cosine. The square root spreads points evenly by area: the
    /// inner half of the radius covers a quarter of the disc and gets a quarter of the points.
    /// </summary>
    public Vector2 InsideUnitCircle => MathF.SinCos(Range(0f, MathF.Tau)) is var (sin, cos) ? new Vector2(cos, sin) * MathF.Sqrt(Value) : default;
    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);
    public Quaternion Rotation => Quaternion.LookRotation(OnUnitSphere) * Quaternion.Euler(0f, 0f, Range(0f, 360f));

    public Vector3 OnUnitSphere
    {
        get
        {
            // Even heights give an even spread over the sphere; ring is the radius of the circle
            // at that height.
            float y = Range(-1f, 1f), ring = MathF.Sqrt(1f - y * y);
            var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
            return new(ring * cos, y, ring * sin);
        }
    }

    public void Seed(int value) => State = (uint)value;
    /// <summary>
    /// Widening to long keeps the span of extreme bounds from overflowing. Range(0, 6) with a draw
    /// of 2147483648 gives 3. Equal bounds return min but still use up a draw.
    /// </summary>
    public int Range(int min, int max) => (int)(min + (long)((double)((long)max - min) * Next() / 4294967296.0));
    public float Range(float min, float max) => min + (max - min) * Value;
    public bool Chance(float probability) => Value < probability;
    /// <summary>
    /// The list must not be empty: the index would be 0 and the lookup would throw.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public uint Next()
    {
        ulong bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return (uint)((bits ^ bits >> 31) >> 32);
    }
}

/// <summary>The one generator that every draw of the game's rules comes from.</summary>
public static class Rng
{
    /// <summary>
    /// Looked up on each use, so the draws follow a change of world.
    /// </summary>
    private static RandomStream Stream => World.Current.GameRandom;

    public static ulong State { get => Stream.State; set => Stream.State = value; }
    public static float Value => Stream.Value;
    public static Vector2 InsideUnitCircle => Stream.InsideUnitCircle;
    public static Vector3 InsideUnitSphere => Stream.InsideUnitSphere;
    public static Vector3 OnUnitSphere => Stream.OnUnitSphere;
    public static Quaternion Rotation => Stream.Rotation;

    public static void Seed(int seed) => Stream.Seed(seed);
    public static int Range(int min, int max) => Stream.Range(min, max);
    public static float Range(float min, float max) => Stream.Range(min, max);

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        // Each id uses sixteen draws, which shifts the draws that come after it, and the same
        // State yields the same id.
        foreach (ref byte value in bytes) value = (byte)Stream.Next();
        return new(bytes);
    }
}
