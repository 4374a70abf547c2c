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
/// where it is asked for: what is not painted yet is painted on the painting thread before all that waits to be painted ahead,
/// drawn without until then, and placed in the first frame after it arrives. A frame's own copying and placing are kept to
/// budgets, which also bound what the window uploads.
/// </summary>
internal sealed class UIAtlas
{
    /// <summary>How far a glyph's distance field reaches on either side of its edge, in ems.</summary>
    public const float GlyphSpread = GlyphFields.Padding / Typeface.Em;

    /// <summary>
    /// The letters painted ahead for each face: all that the game's texts use, bar a rare one, which is drawn a frame or two
    /// after it is first shown.
    /// </summary>
    public const string CommonLetters =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~×éèàçö‘’“”–—…•►◄★";

    private const int LargestSprite = UIAtlasPage.LargestSize - 2;

    /// <summary>The most pixels of painted pictures that a frame copies itself, a shrunk one's twice; more go to a worker.</summary>
    private const int CopiedPixelsPerFrame = 256 * 256;

    /// <summary>The time past which a frame copies no more itself, as a busy machine copies far fewer pixels in it.</summary>
    internal TimeSpan CopyTimePerFrame { get; set; } = TimeSpan.FromMilliseconds(1);

    /// <summary>The most pixels that a frame places from workers: with its own copies, all that the window uploads for it.</summary>
    internal const int PlacedPixelsPerFrame = 1024 * 1024;

    private readonly AtlasPages _pages = new();
    private readonly Dictionary<(Typeface, char), AtlasGlyph?> _glyphs = [];
    private readonly HashSet<(Typeface, char)> _glyphsOnTheirWay = [];

    // Null while on its way from a worker, or after its painting failed.
    private readonly Dictionary<(Sprite, int), AtlasEntry?> _sprites = [];
    private readonly ConcurrentQueue<Arrival> _arrivals = [];
    private Arrival? _heldBack;

    private int _copyBudget = CopiedPixelsPerFrame;
    private long _copyTicks;
    private int _onTheirWay;

    public UIAtlasPage FirstPage => _pages.First;

    /// <summary>Every page so far; one is added when a picture fits in none of the others, a frame before pictures go there.</summary>
    public IReadOnlyList<UIAtlasPage> Pages => _pages.All;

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
        _pages.BeginFrame();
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

    private static GlyphArrival PaintGlyph(Typeface face, char letter)
    {
        var (box, rimmed) = GlyphFields.Paint(face, letter);
        return new((face, letter), box, rimmed);
    }

    /// <summary>The picture at its shrunk size with its rim, or the failure of its painting.</summary>
    private static PictureArrival Shrink(Sprite sprite, int shrink)
    {
        try
        {
            _ = sprite.Texture.Pixels;
        }
        catch (Exception failure)
        {
            return new((sprite, shrink), 0, 0, null, failure);
        }
        var (width, height, rimmed) = AtlasPixels.Shrunk(sprite, shrink);
        return new((sprite, shrink), width, height, rimmed, null);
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
                if (_pages.Reserve(box.Width, box.Height, canWait: PaintsAside) is not var (entry, left, top)) return false;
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
                if (_pages.Reserve(width, height, canWait: PaintsAside) is not var (entry, left, top)) return false;
                entry.Page.Write(left - 1, top - 1, width + 2, height + 2, rimmed);
                placed = _sprites[picture.Key] = entry;
                return true;
            }
            default:
                throw new UnreachableException();
        }
    }

    private abstract record Arrival(int Pixels);

    private sealed record GlyphArrival((Typeface, char) Key, SKRectI Box, byte[]? Rimmed) : Arrival(Box.Width * Box.Height);

    private sealed record PictureArrival((Sprite, int) Key, int Width, int Height, byte[]? Rimmed, Exception? Failure)
        : Arrival((Width + 2) * (Height + 2));
}
