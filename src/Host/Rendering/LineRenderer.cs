/*
 * Turns a list of points into a flat ribbon, written into the batch on each Generate call. Each
 * point gives one rung, laid across the summed directions of the segments beside it, and the batch
 * joins it to the rung before. Width and colour are blended by the share of points passed, not by
 * distance. WorldPoint supplies the neighbours past either end.
 */
using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>Which way a line's flat side is turned.</summary>
public enum LineAlignment { View, TransformZ }

/// <summary>Draws a ribbon through a list of points.</summary>
public class LineRenderer() : GeneratedRenderer(Materials.Sprite)
{
    public List<Vector3> Points { get; } = [];
    public bool UseWorldSpace { get; set; } = true;
    public bool Loop { get; set; }
    public LineAlignment Alignment { get; set; }
    public float Width { get; set; } = 0.1f;

    /// <summary>The width at the last point, as a share of <see cref="Width"/>.</summary>
    public float EndTaper { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            if (Points.Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var box = Bounds.Around(CollectionsMarshal.AsSpan(Points), Width * 0.5f);
            return UseWorldSpace ? box : box.Transformed(Transform.LocalToWorld);
        }
    }

    public override Bounds? DrawnBounds => Points.Count < 2 ? null : Bounds;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Generate(GeometryBatch batch, in CameraView view)
    {
        if (Points.Count < 2)
            return;
        var facing = Alignment == LineAlignment.View ? view.Forward : Transform.Forward;
        // A loop draws its first point again to close the ribbon: with 4 points, i runs from 0 to
        // 4, and 4 wraps to point 0 with along at 1. An open line stops at i = 3.
        var last = Loop ? Points.Count : Points.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var (point, along) = (WorldPoint(i), (float)i / last);
            var heading = (point - WorldPoint(i - 1)).Normalized + (WorldPoint(i + 1) - point).Normalized;
            var side = Vector3.Cross(facing, heading).Normalized * (0.5f * Width * Maths.Lerp(1f, EndTaper, along));
            batch.AddRung(point, side, Color.Lerp(StartColor, EndColor, along), along);
        }
    }

    private Vector3 WorldPoint(int index)
    {
        // For 4 points, index -1 gives point 3 in a loop but point 0 in an open line.
        var point = Points[Loop ? (index + Points.Count) % Points.Count : Math.Clamp(index, 0, Points.Count - 1)];
        return UseWorldSpace ? point : Transform.TransformPoint(point);
    }
}
