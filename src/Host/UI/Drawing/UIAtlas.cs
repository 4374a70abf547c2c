using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Tidehaven.Host;

/// <summary>A picture in the atlas; the texture coordinates are those of its bottom left and top right corners.</summary>
internal readonly record struct AtlasEntry(UIAtlasPage Page, Vector2 UVMin, Vector2 UVMax);

/// <summary>A letter's distance field, and the box that it covers in ems from the pen.</summary>
internal readonly record struct AtlasGlyph(AtlasEntry Entry, Vector2 Min, Vector2 Max);

/// <summary>
/// Gathers glyphs and sprites into a few large pages as they are first drawn. While <see cref="PaintsAside"/>, nothing is painted
/// where it is asked for: a glyph or a picture that is not painted yet is painted and copied on a worker, drawn without until then,
/// and placed in the first frame after it arrives. The frame's own copying and placing are kept to budgets, which also bound what
/// the window uploads.
/// </summary>
internal sealed class UIAtlas
{
    /// <summary>How far a glyph's distance field reaches on either side of its edge, in ems.</summary>
    public const float GlyphSpread = GlyphPadding / Typeface.Em;

    /// <summary>
    /// The letters painted ahead for each face: all that the game's texts use, bar a rare one, which is drawn a frame or two
    /// after it is first shown.
    /// </summary>
    public const string CommonLetters =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~×éèàçö‘’“”–—…•►◄★";

    private const int GlyphPadding = 15;
    private const int LargestSprite = UIAtlasPage.LargestSize - 2;

    /// <summary>
    /// The most pixels of already painted pictures that a frame copies into the atlas itself, about half a millisecond's work on a
    /// quiet machine: more go to a worker. What is larger than this always does, and a picture shrunk costs each of its pixels
    /// twice, as averaging them takes twice as long.
    /// </summary>
    private const int CopiedPixelsPerFrame = 256 * 256;

    /// <summary>
    /// The time past which a frame copies no more itself, however few pixels it has copied: a busy machine copies far fewer in a
    /// millisecond than a quiet one.
    /// </summary>
    internal TimeSpan CopyTimePerFrame { get; set; } = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// The most pixels that a frame places from workers. With what it copies itself, that is all that it uploads, each picture's
    /// rectangle on its own, about a millisecond and a half with a software renderer; so what is placed is on the card when drawn.
    /// </summary>
    internal const int PlacedPixelsPerFrame = 1024 * 1024;

    private readonly List<UIAtlasPage> _pages = [new()];
    private readonly Dictionary<(Typeface, char), AtlasGlyph?> _glyphs = [];
    private readonly HashSet<(Typeface, char)> _glyphsOnTheirWay = [];

    // Null while on its way from a worker, or after its painting failed.
    private readonly Dictionary<(Sprite, int), AtlasEntry?> _sprites = [];
    private readonly ConcurrentQueue<Arrival> _arrivals = [];
    private Arrival? _heldBack;

    // A page added at the start of this frame takes pictures only from the next, so that the window makes its texture in a frame
    // that draws nothing from it: making one of these costs a software renderer milliseconds, and a screen that overflows a page
    // has a long frame of its own.
    private UIAtlasPage? _opening;
    private (int Width, int Height) _wantedPage;
    private int _copyBudget = CopiedPixelsPerFrame;
    private long _copyTicks;
    private int _onTheirWay;

    public UIAtlasPage FirstPage => _pages[0];

    /// <summary>Every page so far; one is added when a picture fits in none of the others, a frame before pictures go there.</summary>
    public IReadOnlyList<UIAtlasPage> Pages => _pages;

    /// <summary>Set by a window: without one, whatever is asked for is painted there and then.</summary>
    public bool PaintsAside { get; set; }

    /// <summary>How many glyphs and pictures are being painted on workers, or wait to be placed.</summary>
    public int OnTheirWay => Volatile.Read(ref _onTheirWay);

    /// <summary>How many glyphs and pictures have arrived from the painting thread and wait for a frame to place them.</summary>
    internal int WaitingToBePlaced => _arrivals.Count + (_heldBack is null ? 0 : 1);

    /// <summary>How many glyphs and pictures were asked for in frames that drew without them, since this was last read.</summary>
    public int Missed { get; private set; }

    /// <summary>Reads and clears <see cref="Missed"/>.</summary>
    public int TakeMissed() => (Missed, Missed = 0).Item1;

    /// <summary>
    /// Places what has arrived from workers, up to the frame's budget, and renews the budget for copying. Call it first in a frame.
    /// A page that the last frame found wanting is added now, empty: pictures go there from the next frame on.
    /// </summary>
    public void BeginFrame()
    {
        (_copyBudget, _copyTicks) = (CopiedPixelsPerFrame, 0);
        _opening = _wantedPage.Width > 0 ? AddPage(_wantedPage) : null;
        _wantedPage = default;
        var placed = 0;
        while (placed < PlacedPixelsPerFrame && (_heldBack ?? (_arrivals.TryDequeue(out var next) ? next : null)) is { } arrival)
        {
            // One that would overrun the budget waits for the next frame, unless it is the frame's first, as does one that waits for a page.
            if ((placed > 0 && placed + arrival.Pixels > PlacedPixelsPerFrame) || !TryPlace(arrival, out _))
            {
                _heldBack = arrival;
                break;
            }
            _heldBack = null;
            placed += arrival.Pixels;
            Interlocked.Decrement(ref _onTheirWay);
        }
    }

    /// <summary>Paints the common letters of every face on a worker, so that text seldom waits for one.</summary>
    public void PaintLettersAhead()
    {
        if (!PaintsAside) return;
        var letters = Typeface.All.SelectMany(face => CommonLetters.Select(letter => (face, letter)))
            .Where(key => !_glyphs.ContainsKey(key) && _glyphsOnTheirWay.Add(key)).ToArray();
        Interlocked.Add(ref _onTheirWay, letters.Length);
        foreach (var (face, letter) in letters) PaintingThread.Run(() => _arrivals.Enqueue(PaintGlyph(face, letter)), isUrgent: false);
    }

    /// <summary>None for a letter that draws nothing, or one still being painted.</summary>
    public AtlasGlyph? Glyph(Typeface face, char letter)
    {
        if (_glyphs.TryGetValue((face, letter), out var glyph)) return glyph;
        if (!PaintsAside)
        {
            TryPlace(PaintGlyph(face, letter), out _);
            return _glyphs[(face, letter)];
        }
        Missed++;
        if (_glyphsOnTheirWay.Add((face, letter))) GlyphAside(face, letter);
        return null;
    }

    /// <summary>
    /// The sprite, halved as often as it can be without getting smaller than it is shown, which keeps small icons smooth. None
    /// while it is being painted, or if its painting failed.
    /// </summary>
    public AtlasEntry? Picture(Sprite sprite, float shownPixels)
    {
        var (longest, shrink) = (Math.Max(sprite.Width, sprite.Height), 1);
        while (longest / shrink > LargestSprite || longest / (shrink * 2) >= Math.Max(shownPixels, 16)) shrink *= 2;
        if (_sprites.TryGetValue((sprite, shrink), out var entry))
        {
            if (entry is null) Missed++;
            return entry;
        }

        var (cost, copy) = (sprite.Width * sprite.Height * (shrink == 1 ? 1 : 2), (Arrival?)null);
        if (!PaintsAside || (sprite.Texture.IsPainted && CanCopy(cost)))
        {
            // Without a window a failing painting throws where its picture is drawn, as any failing drawing does.
            if (!PaintsAside) _ = sprite.Texture.Pixels;
            var started = Stopwatch.GetTimestamp();
            copy = Shrink(sprite, shrink);
            (_copyBudget, _copyTicks) = (_copyBudget - cost, _copyTicks + Stopwatch.GetTimestamp() - started);
            if (TryPlace(copy, out entry)) return entry;
        }
        Missed++;
        _sprites[(sprite, shrink)] = null;
        if (copy is null)
            PictureAside(sprite, shrink);
        else
        {
            // Copied, it waits for a page as an arrival does.
            Interlocked.Increment(ref _onTheirWay);
            _arrivals.Enqueue(copy);
        }
        return null;
    }

    /// <summary>Whether the frame has pixels and time left to copy so many itself.</summary>
    private bool CanCopy(int pixels) => pixels <= _copyBudget && Stopwatch.GetElapsedTime(0, _copyTicks) < CopyTimePerFrame;

    // Apart from their callers, whose every call would otherwise make the closure.
    private void GlyphAside(Typeface face, char letter) => Aside(() => PaintGlyph(face, letter), isPainted: false);
    private void PictureAside(Sprite sprite, int shrink) => Aside(() => Shrink(sprite, shrink), sprite.Texture.IsPainted);

    /// <summary>
    /// Paints on the painting thread; a picture already painted, which only needs copying, is copied on the pool instead, so as not
    /// to wait behind pictures still to be painted.
    /// </summary>
    private void Aside(Func<Arrival> work, bool isPainted)
    {
        Interlocked.Increment(ref _onTheirWay);
        void Arrive()
        {
            try
            {
                _arrivals.Enqueue(work());
            }
            catch (Exception)
            {
                // Only a picture's own painting may fail, and that failure comes as an arrival; this one is never asked again.
                Interlocked.Decrement(ref _onTheirWay);
            }
        }
        if (isPainted) ThreadPool.QueueUserWorkItem(_ => Arrive());
        else PaintingThread.Run(Arrive, isUrgent: true);
    }

    private static Arrival PaintGlyph(Typeface face, char letter)
    {
        using var _ = FrameCosts.Time(FrameCost.Painting);
        using var path = char.IsWhiteSpace(letter) ? null : face.Outline(letter);
        if (path == null || path.IsEmpty) return new GlyphArrival((face, letter), default, null);
        var box = SKRectI.Inflate(SKRectI.Ceiling(path.Bounds, outwards: true), GlyphPadding, GlyphPadding);

        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        }
        var field = bitmap.Bytes;
        DistanceField.Convert(field, box.Width, box.Height, GlyphPadding);

        // As the page's pixels, the distance in every channel, with a rim left clear as the field's outside.
        var (rimmedWidth, rimmed) = (box.Width + 2, new byte[(box.Width + 2) * (box.Height + 2) * Texture.BytesPerPixel]);
        for (var row = 0; row < box.Height; row++)
        {
            var line = rimmed.AsSpan(((row + 1) * rimmedWidth + 1) * Texture.BytesPerPixel);
            for (var x = 0; x < box.Width; x++) line.Slice(x * Texture.BytesPerPixel, Texture.BytesPerPixel).Fill(field[row * box.Width + x]);
        }
        return new GlyphArrival((face, letter), box, rimmed);
    }

    /// <summary>The picture at its shrunk size, premultiplied, with a rim that repeats the edge pixels.</summary>
    private static Arrival Shrink(Sprite sprite, int shrink)
    {
        try
        {
            _ = sprite.Texture.Pixels;
        }
        catch (Exception failure)
        {
            return new PictureArrival((sprite, shrink), 0, 0, null, failure);
        }

        using var copying = FrameCosts.Time(FrameCost.Copying);
        var (width, height) = (Math.Max(sprite.Width / shrink, 1), Math.Max(sprite.Height / shrink, 1));
        var (rimmedWidth, pixels) = (width + 2, new byte[(width + 2) * (height + 2) * Texture.BytesPerPixel]);

        // The rim keeps filtering from ever reaching a neighbour.
        for (var y = -1; y <= height; y++)
        {
            var line = pixels.AsSpan((y + 1) * rimmedWidth * Texture.BytesPerPixel, rimmedWidth * Texture.BytesPerPixel);
            if (shrink == 1)
                Premultiply(sprite, Math.Clamp(y, 0, height - 1), line);
            else
            {
                for (var x = -1; x <= width; x++)
                {
                    var at = (x + 1) * Texture.BytesPerPixel;
                    Average(sprite, Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1), shrink, line.Slice(at, Texture.BytesPerPixel));
                }
            }
        }
        return new PictureArrival((sprite, shrink), width, height, pixels, null);
    }

    /// <summary>
    /// A row of the picture at its own size, premultiplied, with the edge pixels repeated at both ends: what <see cref="Average"/>
    /// gives for a block of one pixel, rounded alike, in the few steps that a picture copied in the frame that shows it can afford.
    /// </summary>
    private static void Premultiply(Sprite sprite, int row, Span<byte> line)
    {
        var (source, width) = (sprite.Texture.Pixels, sprite.Width);
        var from = ((int)sprite.Region.Y + row) * sprite.Texture.Width + (int)sprite.Region.X;
        var pixels = source.AsSpan(from * Texture.BytesPerPixel, width * Texture.BytesPerPixel);
        for (var x = 0; x < width; x++)
        {
            var (at, to) = (x * Texture.BytesPerPixel, (x + 1) * Texture.BytesPerPixel);
            int alpha = pixels[at + 3];
            line[to] = (byte)((pixels[at] * alpha + 127) / 255);
            line[to + 1] = (byte)((pixels[at + 1] * alpha + 127) / 255);
            line[to + 2] = (byte)((pixels[at + 2] * alpha + 127) / 255);
            line[to + 3] = (byte)alpha;
        }
        line.Slice(Texture.BytesPerPixel, Texture.BytesPerPixel).CopyTo(line);
        line.Slice(width * Texture.BytesPerPixel, Texture.BytesPerPixel).CopyTo(line[^Texture.BytesPerPixel..]);
    }

    private static void Average(Sprite sprite, int blockX, int blockY, int shrink, Span<byte> result)
    {
        var (pixels, rowLength, sum) = (sprite.Texture.Pixels, sprite.Texture.Width, Vector4.Zero);
        var (left, top, right, bottom) = ((int)sprite.Region.X, (int)sprite.Region.Y, sprite.Width - 1, sprite.Height - 1);
        for (var dy = 0; dy < shrink; dy++)
        {
            var row = (top + Math.Min(blockY * shrink + dy, bottom)) * rowLength + left;
            for (var dx = 0; dx < shrink; dx++)
            {
                var at = (row + Math.Min(blockX * shrink + dx, right)) * Texture.BytesPerPixel;
                sum += new Vector4(pixels[at], pixels[at + 1], pixels[at + 2], 255) * (pixels[at + 3] / 255f);
            }
        }
        for (var channel = 0; channel < result.Length; channel++) result[channel] = (byte)(sum[channel] / (shrink * shrink) + 0.5f);
    }

    /// <summary>False, leaving it as it was, when the picture fits on no page that may take it yet.</summary>
    private bool TryPlace(Arrival arrival, out AtlasEntry? placed)
    {
        placed = null;
        switch (arrival)
        {
            case GlyphArrival { Rimmed: null } glyph:
                _glyphsOnTheirWay.Remove(glyph.Key);
                _glyphs[glyph.Key] = null;
                return true;
            case GlyphArrival { Box: var box, Rimmed: { } rimmed } glyph:
            {
                if (Reserve(box.Width, box.Height) is not var (entry, left, top)) return false;
                entry.Page.Write(left - 1, top - 1, box.Width + 2, box.Height + 2, rimmed);
                _glyphsOnTheirWay.Remove(glyph.Key);
                _glyphs[glyph.Key] = new(entry, new Vector2(box.Left, -box.Bottom) / Typeface.Em, new Vector2(box.Right, -box.Top) / Typeface.Em);
                placed = entry;
                return true;
            }
            case PictureArrival { Failure: { } failure } picture:
                // Drawn without from now on: the failure is told once, like that of any other system.
                _sprites[picture.Key] = null;
                Log.Exception(failure);
                return true;
            case PictureArrival { Width: var width, Height: var height, Rimmed: { } rimmed } picture:
            {
                if (Reserve(width, height) is not var (entry, left, top)) return false;
                entry.Page.Write(left - 1, top - 1, width + 2, height + 2, rimmed);
                placed = _sprites[picture.Key] = entry;
                return true;
            }
            default:
                throw new UnreachableException();
        }
    }

    /// <summary>
    /// Room on the first page that has it. While pictures are painted aside, one that fits on none gets none, and asks for a page
    /// for the next frame unless another has asked or a page is opening, so it is tried again a frame later; without a window a
    /// page is added there and then.
    /// </summary>
    private (AtlasEntry Entry, int Left, int Top)? Reserve(int width, int height)
    {
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count)
            {
                // A smaller page, which is made in a fraction of the time, or one of the picture's own size if it is larger.
                var (w, h) = (width + 2, height + 2);
                var size = Math.Max(w, h) <= UIAtlasPage.SmallerSize ? (UIAtlasPage.SmallerSize, UIAtlasPage.SmallerSize) : (w, h);
                if (PaintsAside)
                {
                    if (_opening is null && _wantedPage == default) _wantedPage = size;
                    return null;
                }
                AddPage(size);
            }
            var page = _pages[i];
            if (page == _opening || page.Reserve(width + 2, height + 2) is not var (x, y)) continue;
            var (bottomLeft, topRight) = (new Vector2(x + 1, y + 1 + height), new Vector2(x + 1 + width, y + 1));
            var extent = new Vector2(page.Width, page.Height);
            return (new(page, bottomLeft / extent, topRight / extent), x + 1, y + 1);
        }
    }

    private UIAtlasPage AddPage((int Width, int Height) size)
    {
        _pages.Add(new(size.Width, size.Height));
        return _pages[^1];
    }

    private abstract record Arrival(int Pixels);

    private sealed record GlyphArrival((Typeface, char) Key, SKRectI Box, byte[]? Rimmed) : Arrival(Box.Width * Box.Height);

    private sealed record PictureArrival((Sprite, int) Key, int Width, int Height, byte[]? Rimmed, Exception? Failure)
        : Arrival((Width + 2) * (Height + 2));
}
