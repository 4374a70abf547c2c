using static Tidehaven.Content.Carpentry;
using static Tidehaven.Content.Palette;

namespace Tidehaven.Content;

/// <summary>A planked hull with its bow toward +z, its deck at y = 0 and a stern that is open for boarding.</summary>
internal sealed record Hull(float Width, float Length, float Draught, Paint Paint, Paint Trim)
{
    private const int Strakes = 5, Stations = 8;
    private const float Bulwark = 0.4f;

    /// <summary>A point of the starboard side: along from stern to bow, and up from keel to rail, both in 0..1.</summary>
    public Vector3 Point(float along, float up)
    {
        float fore = MathF.Max(0f, along - 0.5f) * 2f,
            plan = (0.82f + 0.18f * MathF.Sin(MathF.Min(along, 0.5f) * MathF.PI)) * (1f - MathF.Pow(fore, 2.6f));
        return new(
            Width / 2f * plan * (1f - MathF.Pow(1f - up, 3f)),
            Maths.Lerp(-Draught, Bulwark + 0.5f * fore * fore, up),
            Length * (along - 0.5f - 0.14f * fore * (1f - up)));
    }

    /// <summary>Keel and ribs first, then the planking strake by strake, then the deck.</summary>
    public void Build(MeshBuilder m, Phase phase)
    {
        m.Beam(Point(1f, 0f), Point(1f, 1f) + new Vector3(0f, 0.3f, 0.05f), 0.24f, Timber);
        if (phase <= Phase.Frame) m.Mirrored(() => Ribs(m, phase == Phase.Site));

        int planked = phase switch { Phase.Site => 2, Phase.Footing => 3, Phase.Frame => 4, _ => Strakes };
        for (int strake = 0; strake < planked; strake++)
        {
            var color = phase == Phase.Site ? Weathered.Top : strake == Strakes - 1 ? Trim.Top : Paint.At(0.25f * strake + 0.25f);
            m.Mirrored(() => m.Sheet((u, v) => Point(u, (strake + v) / Strakes), Stations, 1, color));
        }

        float deck = Draught / (Draught + Bulwark), stern = MathF.Min(deck, (float)planked / Strakes);
        var side = Enumerable.Range(1, 3).Select(i => Point(0f, stern * i / 3f)).ToArray();
        m.Prism((0f, 0f, 0.06f - Length / 2f), [(0f, -Draught), .. side.Select(p => (p.X, p.Y - 0.02f)), .. side.Reverse().Select(p =>
            (-p.X, p.Y - 0.02f))], 0.14f,
            phase == Phase.Site ? Weathered : Paint);
        if (phase == Phase.Site) return;

        // Until the deck is laid, the bottom boards keep the sea out of sight.
        Floor(m, phase >= Phase.Walls ? 0f : -Draught * 0.55f, phase >= Phase.Walls ? Boards : Timber);
        if (phase >= Phase.Walls)
            m.Mirrored(() => m.Tube([.. Enumerable.Range(0, Stations + 1).Select(i =>
                (Xyz)Point((float)i / Stations, 1f))], 0.15f, Trim, sides: 4));
    }

    private void Ribs(MeshBuilder m, bool broken)
    {
        for (int i = 0; i < 6; i++)
        {
            float along = 0.05f + 0.15f * i, top = broken ? m.Random.Range(0.6f, 1.05f) : 1f;
            m.Tube([.. Enumerable.Range(0, 4).Select(step =>
                (Xyz)(Point(along, top * step / 3f) * new Vector3(0.95f, 1f, 1f)))], 0.12f, broken ? Timber : Wood, sides: 4);
        }
    }

    private void Floor(MeshBuilder m, float y, Paint paint)
    {
        int count = (int)(Length / 0.55f);
        for (int i = 0; i < count; i++)
        {
            var (aft, fore) = (Edge((float)i / count), Edge((i + 1f) / count));
            m.Prism((0f, y - 0.06f, 0f), [(-aft.X, aft.Z), (aft.X, aft.Z), (fore.X + 0.01f, fore.Z), (-fore.X - 0.01f, fore.Z)], 0.12f,
                paint.Shaded(m.Vary(i % 2 == 0 ? 1f : 0.9f, 0.03f)), (90f, 0f, 0f));
        }

        Vector3 Edge(float along) => Point(along, (y + Draught) / (Point(along, 1f).Y + Draught)) * new Vector3(0.97f, 1f, 1f);
    }
}
