/*
 * Paint gathers what a canvas inherits from its parents, then Visit walks down the tree depth
 * first, handing each child its own copy of the context. For a node with a graphic, Draw stores
 * the context, centre, tint and a fresh brush in fields and calls the graphic's Paint, which calls
 * back into this painter. Quads made during that call read those fields, so they hold good only
 * for the graphic in hand.
 */
namespace Tidehaven.Host;

/// <summary>
/// Walks a canvas and turns its graphics into quads. Under the root, a canvas is flat: everything here is two-dimensional.
/// </summary>
internal sealed partial class UIPainter(UIDrawList list)
{
    /// <summary>
    /// Finite because Quad takes the midpoint of the mask, and infinite bounds would make that NaN.
    /// </summary>
    private const float Unbounded = 1e6f;
    private const float ShrinkPerSunkUnit = 0.004f;

    /// <summary>What a node inherits: its place in the root canvas, its opacity, the mask's corners and a locked control's grey.</summary>
    private record struct Context(Matrix3x2 ToCanvas, float Alpha, Vector2 MaskMin, Vector2 MaskMax, bool IsGrey = false);

    private Matrix4x4 _toClip;
    private float _canvasPixelsPerUnit;
    private Context _context;

    // What all the quads of the graphic being painted share.
    private UIVertex _brush;
    private Color _tint;
    private Vector2 _center;

    /// <summary>
    /// The longer axis decides: a graphic scaled (2, 1) at 1.5 pixels per canvas unit gives 3.
    /// </summary>
    private float PixelsPerUnit => _canvasPixelsPerUnit * Math.Max(_context.ToCanvas.X.Length(), _context.ToCanvas.Y.Length());

    public void Paint(Canvas canvas, in Matrix4x4 toClip, float pixelsPerUnit)
    {
        (_toClip, _canvasPixelsPerUnit) = (toClip, pixelsPerUnit);
        var context = new Context(Matrix3x2.Identity, 1, new(-Unbounded), new(Unbounded));
        var root = canvas.Root.Transform;
        // Climbs from the canvas to just below the root, whose own transform is left out. Each
        // parent's matrix is multiplied on the right, so the child's applies first.
        for (var node = canvas.Transform; node != root; node = node.Parent)
        {
            context.ToCanvas *= Flatten(node);
            if (node.Parent is RectTransform { OwnCanvas.Enabled: false }) return;
            // Only the parents' alpha is taken here, as Visit multiplies in the canvas's own.
            if (node.Parent is RectTransform { Group: { } group }) context.Alpha *= group.Alpha;
            if (node.Parent == null) break;
        }
        Visit(canvas.RectTransform, context);
    }

    /// <summary>
    /// Drops depth, so a tilt shows as foreshortening: 60 degrees about Y halves the width.
    /// </summary>
    private static Matrix3x2 Flatten(Transform node)
    {
        var (scale, position) = (node.LocalScale, node.LocalPosition.XY);
        if (node.LocalRotation.IsIdentity) return new(scale.X, 0, 0, scale.Y, position.X, position.Y);
        var (right, up) = (node.LocalRotation * Vector3.UnitX * scale.X, node.LocalRotation * Vector3.UnitY * scale.Y);
        return new(right.X, right.Y, up.X, up.Y, position.X, position.Y);
    }

    /// <summary>
    /// The upright box around a transformed rectangle. A 2 by 2 square turned 45 degrees reaches
    /// about 1.41 each way from its centre.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Enclose(Vector2 min, Vector2 max, in Matrix3x2 matrix)
    {
        var (center, half) = (Vector2.Transform((min + max) / 2, matrix), (max - min) / 2);
        var reach = Vector2.Abs(matrix.X * half.X) + Vector2.Abs(matrix.Y * half.Y);
        return (center - reach, center + reach);
    }

    private void Visit(RectTransform node, Context context)
    {
        context.Alpha *= node.Group?.Alpha ?? 1;
        // Skips the whole subtree, including when a zero scale has flattened it to a line.
        if (context.Alpha <= 0 || node.OwnCanvas is { Enabled: false } || context.ToCanvas.GetDeterminant() == 0) return;
        var rect = node.Rect;
        context.IsGrey |= node.OwnControl is { GreysOut: true, Interactable: false };
        if (node.OwnControl is { Sunk: > 0 and var sunk })
        {
            // Sinking by 10 scales to 0.96 about the centre and moves down 10, in the node's own
            // space; children inherit it.
            var pressed = Matrix3x2.CreateScale(1 - sunk * ShrinkPerSunkUnit, rect.Center) * Matrix3x2.CreateTranslation(0, -sunk);
            context.ToCanvas = pressed * context.ToCanvas;
        }

        // Drawn before the mask narrows and before the children, so a node's own mask does not cut
        // its graphic, and children land on top.
        if (node.OwnGraphic is { } graphic) Draw(graphic, context, rect.Center);
        if (node.IsMasking)
        {
            var (min, max) = Enclose(rect.Min, rect.Max, context.ToCanvas);
            (context.MaskMin, context.MaskMax) = (Vector2.Max(context.MaskMin, min), Vector2.Min(context.MaskMax, max));
            // Past this check the mask has a positive size, which Quad relies on when dividing by
            // its half size.
            if (context.MaskMin.X >= context.MaskMax.X || context.MaskMin.Y >= context.MaskMax.Y) return;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is RectTransform { Object.ActiveSelf: true } child && child.OwnCanvas is not { SortsItself: true })
                Visit(child, context with { ToCanvas = Flatten(child) * context.ToCanvas });
        }
    }

    private void Draw(Graphic graphic, in Context context, Vector2 center)
    {
        (_context, _center, _tint) = (context, center, graphic.Tint.WithAlpha(graphic.Tint.A * context.Alpha));
        if (_tint.A <= 0 || (graphic.Color.A <= 0 && graphic.Material == null)) return;
        var shader = graphic.Material?.Shader;
        // Grey from a locked control wins over the material's flat tint.
        var filter = context.IsGrey || shader == UIMaterials.GreyscaleShader ? UIFilter.Greyscale
            : shader == UIMaterials.FlatTintShader ? UIFilter.FlatTint
            : UIFilter.None;
        // Starting anew keeps one graphic's shape and style from leaking into the next.
        _brush = new UIVertex { Cut = new(0, 0, graphic is Image { FillMode: FillMode.Radial } image ? image.FillAmount : 1, (int)filter) };
        graphic.Paint(this);
    }

    private uint Pack(Color color) => MeshVertex.Pack(color * _tint);

    private bool IsMaskedOut(Vector2 min, Vector2 max)
    {
        (min, max) = Enclose(min, max, _context.ToCanvas);
        return max.X < _context.MaskMin.X || max.Y < _context.MaskMin.Y || min.X > _context.MaskMax.X || min.Y > _context.MaskMax.Y;
    }

    /// <summary>Adds a quad with the current brush, shaded from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    private void Quad(Vector2 min, Vector2 max, Color bottom, Color top, AtlasEntry picture = default)
    {
        if (min.X >= max.X || min.Y >= max.Y || IsMaskedOut(min, max)) return;
        var quad = list.AddQuad(picture.Page, blurs: _brush.Style.X == (int)UIPaint.Blur);
        var (maskCenter, maskHalf) = ((_context.MaskMin + _context.MaskMax) / 2, (_context.MaskMax - _context.MaskMin) / 2);
        var (bottomFill, topFill) = (Pack(bottom), Pack(top));
        for (var corner = 0; corner < 4; corner++)
        {
            // Corners run (0,0), (1,0), (1,1), (0,1), so the first two are the bottom edge.
            var share = new Vector2(corner is 1 or 2 ? 1 : 0, corner / 2);
            var local = Vector2.Lerp(min, max, share);
            var point = Vector2.Transform(local, _context.ToCanvas);
            // With a mask from 100 to 300, a point at 250 gives (250 - 200) / 100 = 0.5.
            var (uv, fromCenter, inMask) = (Vector2.Lerp(picture.UVMin, picture.UVMax, share), local - _center,
                (point - maskCenter) / maskHalf);

            ref var vertex = ref quad[corner];
            vertex = _brush;
            vertex.Position = Vector4.Transform(point, _toClip) with { Z = 0 };
            vertex.Coordinates = new(uv, fromCenter.X, fromCenter.Y);
            (vertex.Cut.X, vertex.Cut.Y) = (inMask.X, inMask.Y);
            vertex.Fill = corner < 2 ? bottomFill : topFill;
        }
    }
}
