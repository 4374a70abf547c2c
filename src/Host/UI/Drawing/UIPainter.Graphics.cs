/*
 * Turns pictures, shapes and texts into quads, back to front: shadow first, then outer line or
 * outline, then the face. Each method first loads the shared brush with the style, and for a shape
 * its size, radius and finish, and only then calls Quad, so whatever is drawn in between must not
 * leave its own brush settings behind. Sprites and letters come from the list's atlas; where it
 * has none to give yet, the quad is skipped for this frame.
 */
namespace Tidehaven.Host;

internal sealed partial class UIPainter
{
    private const int GradientBands = 6;
    private const float ShakeEms = 0.05f;
    private const float ShakesPerSecond = 24;

    public void Picture(Image image)
    {
        var rect = image.RectTransform.Rect;
        var (min, max) = (rect.Min, rect.Max);
        if (image.Material is { } material && material.Shader == UIMaterials.BlurShader)
        {
            _brush.Style = new((int)UIPaint.Blur, material.GetFloat(UIMaterials.Intensity), 0, 0);
            // A blur without intensity adds no quad, and a blurring image shows neither its sprite
            // nor its shadow or line.
            if (_brush.Style.Y > 0) Quad(min, max, Color.White, Color.White);
            return;
        }
        if (image.PreservesAspect)
        {
            if (image.Sprite is not { } fitted) return;
            // The smaller ratio wins: a 200 by 100 sprite in a 100 by 100 rectangle is scaled by
            // 0.5 and drawn 100 by 50, centred.
            var half = fitted.Size * Math.Min(rect.Width / fitted.Width, rect.Height / fitted.Height) / 2;
            (min, max) = (rect.Center - half, rect.Center + half);
        }

        // The shadow and the line are the picture itself, moved or enlarged, under the flat tint
        // filter. The earlier filter must be back before the picture's own quad.
        var filter = _brush.Cut.W;
        _brush.Cut.W = (int)UIFilter.FlatTint;
        if (image.Shadow is { } shadow) Picture(image, min + shadow.Offset, max + shadow.Offset, Faded(shadow.Color, image));
        if (image.OuterLine is { } line)
            Picture(image, min - new Vector2(line.Width), max + new Vector2(line.Width), Faded(line.Color, image));
        _brush.Cut.W = filter;
        Picture(image, min, max, image.Color);
    }

    public void Shape(ShapeGraphic shape)
    {
        var rect = shape.RectTransform.Rect;
        // Filling moves only the upper corner, so a shape filled to nothing returns here without
        // shadow or line.
        var (min, max) = (rect.Min, Vector2.Lerp(rect.Min, rect.Max, FilledShare(shape)));
        if (min.X >= max.X || min.Y >= max.Y) return;
        // With a lip, the shadow makes no blot of its own; its colour becomes the lip's below.
        if (shape is { Shadow: { } shadow, Lip: 0 })
            Blot(min + shadow.Offset, max + shadow.Offset, shape.Radius, Faded(shadow.Color, shape));
        // The radius grows with the line, so that both curves share a centre: radius 8 and width 2
        // give 10.
        if (shape.OuterLine is { } line)
            Blot(min - new Vector2(line.Width), max + new Vector2(line.Width), shape.Radius + line.Width, Faded(line.Color, shape));

        (min, max) = BeginShape(min, max, shape.Radius, shape.OutlineWidth, new(shape.Lip, shape.Softness, shape.Gloss));
        // Set after the blots above, which load the brush with shapes of their own.
        _brush.Outline = Pack(Faded(shape.OutlineColor, shape));
        _brush.Lip = Pack(shape.Shadow is { } lip ? Faded(lip.Color, shape) : shape.LipColor * shape.Color);
        var fill = shape.IsHollow ? shape.Color.WithAlpha(0) : shape.Color;
        if (shape.Gradient is not { } gradient)
        {
            Quad(min, max, fill, fill);
            return;
        }
        // A quad blends only between its two ends, so a gradient of more than two colours is cut
        // into bands, each evaluated at both of its ends. All share the one brush shape, so the
        // corners still belong to the whole.
        var bands = gradient.ColorKeys.Count > 2 ? GradientBands : 1;
        for (var band = 0f; band < bands; band++)
        {
            var (low, high) = (band / bands, (band + 1) / bands);
            Quad(min with { Y = float.Lerp(min.Y, max.Y, low) }, max with { Y = float.Lerp(min.Y, max.Y, high) },
                fill * gradient.Evaluate(low), fill * gradient.Evaluate(high));
        }
    }

    public void Text(Label label)
    {
        if (label.Text.Length == 0) return;
        var (layout, rect, font) = (label.Layout, label.RectTransform.Rect, label.FontMaterial);
        // The layout is that of the whole text, so letters keep their places while more of them
        // are revealed.
        var letters = layout.Letters[..Math.Clamp(label.VisibleLetters, 0, layout.Letters.Length)];
        // The origin is the text's top: for a text 40 high in a rectangle from 0 to 100, an
        // alignment of 0 gives 40, 0.5 gives 70 and 1 gives 100.
        var origin = new Vector2(rect.Min.X, float.Lerp(rect.Min.Y + layout.Size.Y, rect.Max.Y, label.VerticalAlign));

        // Each layer is finished before the next, so that no outline bites into the letter before it.
        if (label.Shadow is { } shadow) Letters(label, letters, origin + shadow.Offset, default, font.OutlineWidth, shadow.Color);
        if (font.ShadowColor.A > 0) Letters(label, letters, origin, font.ShadowOffset, font.OutlineWidth, font.ShadowColor);
        if (font.OutlineWidth > 0) Letters(label, letters, origin, default, font.OutlineWidth, font.OutlineColor);
        Letters(label, letters, origin, default, 0, null);
    }

    private static Color Faded(Color color, Graphic by) => color.WithAlpha(color.A * by.Color.A);

    private static Vector2 FilledShare(Image image) => image.FillMode switch
    {
        FillMode.Horizontal => new(image.FillAmount, 1),
        FillMode.Vertical => new(1, image.FillAmount),
        _ => Vector2.One,
    };

    /// <summary>
    /// Depends only on the time step and the letter's index, so the layers of a letter shake
    /// together within a step.
    /// </summary>
    private static Vector2 Jitter(int letter)
    {
        var beat = MathF.Floor(Time.Now * ShakesPerSecond) * 12.9f + letter * 78.2f;
        return new Vector2(MathF.Sin(beat), MathF.Sin(beat * 1.7f)) * ShakeEms;
    }

    private void Picture(Image image, Vector2 min, Vector2 max, Color color)
    {
        var filled = FilledShare(image);
        if (image.Sprite is not { } sprite)
        {
            Blot(min, Vector2.Lerp(min, max, filled), 0, color);
            return;
        }
        // Tested before the atlas is asked, since asking for a sprite it lacks sets off its
        // painting.
        if (IsMaskedOut(min, max)) return;

        _brush.Style = new((int)UIPaint.Picture, 0, 0, 0);
        if (sprite.Border != Vector4.Zero)
        {
            // A bordered sprite is laid out anew in the filled part, whereas a plain one is
            // cropped, its texture coordinates cut by the same share.
            NineSlice(sprite, min, Vector2.Lerp(min, max, filled), color);
            return;
        }
        if (list.Atlas.Picture(sprite, Math.Max(max.X - min.X, max.Y - min.Y) * PixelsPerUnit) is not { } entry) return;
        Quad(min, Vector2.Lerp(min, max, filled), color, color, entry with { UVMax = Vector2.Lerp(entry.UVMin, entry.UVMax, filled) });
    }

    private void NineSlice(Sprite sprite, Vector2 min, Vector2 max, Color color)
    {
        // An infinite size keeps the atlas from halving the sprite unless it is too large for a
        // page.
        if (list.Atlas.Picture(sprite, float.PositiveInfinity) is not { } entry) return;
        var (low, high) = (new Vector2(sprite.Border.X, sprite.Border.Y), new Vector2(sprite.Border.Z, sprite.Border.W));
        // Borders that do not fit shrink, each axis apart: two of 10 in a width of 12 are scaled
        // by 0.6 to 6 each, leaving no middle. The lower bound of one avoids dividing by zero.
        var squeeze = Vector2.Min((max - min) / Vector2.Max(low + high, Vector2.One), Vector2.One);
        ReadOnlySpan<Vector2> edges = [min, min + low * squeeze, max - high * squeeze, max];
        ReadOnlySpan<Vector2> uvs =
        [
            entry.UVMin, Vector2.Lerp(entry.UVMin, entry.UVMax, low / sprite.Size),
            Vector2.Lerp(entry.UVMax, entry.UVMin, high / sprite.Size), entry.UVMax,
        ];
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
        {
            var piece = new AtlasEntry(entry.Page, new(uvs[x].X, uvs[y].Y), new(uvs[x + 1].X, uvs[y + 1].Y));
            Quad(new(edges[x].X, edges[y].Y), new(edges[x + 1].X, edges[y + 1].Y), color, color, piece);
        }
    }

    /// <summary>A shape of one flat colour.</summary>
    private void Blot(Vector2 min, Vector2 max, float radius, Color color)
    {
        if (min.X >= max.X || min.Y >= max.Y) return;
        (min, max) = BeginShape(min, max, radius, 0, default);
        Quad(min, max, color, color);
    }

    /// <summary>Loads the brush with a shape and returns its quad, grown by the pixel over which a rounded edge is smoothed.</summary>
    private (Vector2 Min, Vector2 Max) BeginShape(Vector2 min, Vector2 max, float radius, float outline, Vector3 finish)
    {
        var half = (max - min) / 2;
        _center = min + half;
        _brush.Style = new((int)UIPaint.Shape, finish.X, finish.Y, finish.Z);

        // Plain rectangles keep hard edges, or a seam would show where two of them meet.
        var isPlain = radius <= 0 && outline <= 0 && finish == Vector3.Zero;
        // The radius stops at half the shorter side: 30 on a 40 by 20 shape becomes 10.
        _brush.Shape = isPlain ? new(Unbounded, Unbounded, 0, 0) : new(half, Math.Min(radius, Math.Min(half.X, half.Y)), outline);
        var margin = new Vector2(isPlain ? 0 : 1 / PixelsPerUnit);
        return (min - margin, max + margin);
    }

    /// <summary>One layer of a text: the faces when there is no <paramref name="layerColor"/>, else letters fattened by some ems.</summary>
    private void Letters(
        Label label, ReadOnlySpan<PlacedLetter> letters, Vector2 origin, Vector2 offsetEms, float fattening, Color? layerColor)
    {
        // The field holds 0.5 at the edge and falls to 0 at GlyphSpread outside it, so fattening
        // by half of that spread gives 0.25. Wider fattening than the spread finds no field left.
        var style = new Vector4((int)UIPaint.Letter, 0.5f - 0.5f * fattening / UIAtlas.GlyphSpread, 0, 0);
        for (var i = 0; i < letters.Length; i++)
        {
            ref readonly var letter = ref letters[i];
            var pen = origin + letter.Position + (offsetEms + (letter.Source.Style.Shakes ? Jitter(i) : default)) * letter.Size;
            if (letter.Source.Sprite is { } key)
            {
                // Sprites within a text are drawn only with the faces, never in a shadow or
                // outline layer.
                if (layerColor != null || label.FindSprite(key) is not { } sprite
                    || list.Atlas.Picture(sprite, letter.Advance * PixelsPerUnit) is not { } picture) continue;
                var (corner, white) = (pen - new Vector2(0, letter.Size * 0.22f), Faded(Color.White, label));
                _brush.Style = new((int)UIPaint.Picture, 0, 0, 0);
                Quad(
                    corner, corner + new Vector2(letter.Advance), white, white, picture);
            }
            else if (list.Atlas.Glyph(letter.Face, letter.Source.Letter) is { } glyph)
            {
                // A layer's colour goes before the letter's own, and both take on the label's
                // alpha. The label's colour already carries it and is not faded twice.
                var color = (layerColor ?? letter.Source.Style.Color) is { } own ? Faded(own, label) : label.Color;
                // Set for each letter, as a sprite before it may have changed the style.
                _brush.Style = style;
                Quad(pen + glyph.Min * letter.Size, pen + glyph.Max * letter.Size, color, color, glyph.Entry);
            }
        }
    }
}
