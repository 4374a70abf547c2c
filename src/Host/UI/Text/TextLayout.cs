/*
 * Turns a text request into letters with positions. Update parses the text, then takes lines off
 * the front: FillLine sets x from a pen starting at 0 and decides where the line ends, and
 * PlaceLine aligns that line and drops it below the earlier ones. Size and LineCount grow with
 * each line and tell PlaceLine where the next one goes, so lines must be placed in order.
 */
using System.Runtime.InteropServices;

namespace Tidehaven.Host;

/// <summary>A letter with its pen position on the baseline, measured from the top left of the text's box.</summary>
public record struct PlacedLetter(StyledLetter Source, Typeface Face, Vector2 Position, float Size, float Advance, int Line);

/// <summary>Everything that decides where letters go. A <c>Width</c> of 0 with no wrapping measures the text on its own.</summary>
public readonly record struct TextRequest(
    string Text, Typeface Face, float FontSize, float Scale, float Width, bool Wraps, TextAlign Align);

/// <summary>Breaks a marked-up text into lines and places its letters. It works again only when the request changes.</summary>
public sealed class TextLayout
{
    private const float SpriteAdvance = 1.15f;
    private const float Tolerance = 0.01f;

    [ThreadStatic] private static RichText? _parser;

    private readonly List<PlacedLetter> _letters = [];
    private TextRequest _request;

    /// <summary>
    /// A view into the list that Update clears and refills, so fetch it again after an Update.
    /// </summary>
    public ReadOnlySpan<PlacedLetter> Letters => CollectionsMarshal.AsSpan(_letters);
    public Vector2 Size { get; private set; }
    public int LineCount { get; private set; }

    public TextLayout Update(in TextRequest request)
    {
        if (request == _request) return this;
        _request = request;
        _letters.Clear();
        (Size, LineCount) = (default, 0);
        foreach (var source in (_parser ??= new()).Parse(request.Text, request.FontSize))
        {
            var face = source.Style.IsBold ? Typeface.ExtraBold : request.Face;
            // Tag values arrive unscaled; Scale is applied here and to pitch, raise and plain
            // jumps, so a shrunk text keeps its proportions.
            var size = (source.Style.Size ?? request.FontSize) * request.Scale;
            var advance = source.Letter == '\n' ? 0 : size * (source.Sprite != null ? SpriteAdvance : face.Advance(source.Letter));
            _letters.Add(new(source, face, default, size, advance, 0));
        }

        // Ends because FillLine takes at least one letter each time.
        for (var rest = CollectionsMarshal.AsSpan(_letters); !rest.IsEmpty;)
        {
            var count = FillLine(rest);
            PlaceLine(rest[..count], isWrapped: count < rest.Length && rest[count - 1].Source.Letter != '\n');
            rest = rest[count..];
        }
        return this;
    }

    /// <summary>Sets the x of as many letters as fit on one line, and says how many that is.</summary>
    private int FillLine(Span<PlacedLetter> letters)
    {
        var (pen, afterSpace) = (0f, 0);
        for (var i = 0; i < letters.Length; i++)
        {
            ref var letter = ref letters[i];
            if (letter.Source.JumpTo is { } jump) pen = jump.Value * (jump.IsShare ? _request.Width : _request.Scale);
            // A fixed pitch centres each letter in its slot: pitch 20 and advance 12 shift it by
            // 4.
            var pitch = letter.Source.Style.Pitch * _request.Scale ?? letter.Advance;
            letter.Position = new(pen + (pitch - letter.Advance) / 2, 0);
            pen += pitch;

            if (letter.Source.Letter == '\n') return i + 1;
            // A space never forces a break, so it may hang over the edge. Otherwise the line ends
            // after its last space, or before this letter if there is none; letters handed back
            // get a new x on the next line.
            if (letter.Source.Letter == ' ') afterSpace = i + 1;
            else if (_request.Wraps && i > 0 && pen > _request.Width + Tolerance) return afterSpace > 0 ? afterSpace : i;
        }
        return letters.Length;
    }

    private void PlaceLine(Span<PlacedLetter> line, bool isWrapped)
    {
        var (width, size, spaces, gaps) = (0f, 0f, 0, 0);
        foreach (ref readonly var letter in line)
        {
            size = Math.Max(size, letter.Size);
            if (letter.Source.Letter == ' ') spaces++;
            // Spaces at a wrapped line's end count neither in the width nor in gaps, so "ab cd "
            // has one gap to stretch.
            if (letter.Source.Letter == '\n' || (isWrapped && letter.Source.Letter == ' ')) continue;
            (width, gaps) = (Math.Max(width, letter.Position.X + letter.Advance), spaces);
        }

        var align = line[0].Source.Style.Align ?? _request.Align;
        var slack = _request.Width - width;
        var shift = align switch { TextAlign.Center => slack / 2, TextAlign.Right => slack, _ => 0 };
        var stretch = align == TextAlign.Justified && isWrapped && gaps > 0 ? slack / gaps : 0;
        // Y runs downwards as negative values, and Size.Y is still the height of the lines above.
        var baseline = -Size.Y - size * Typeface.Ascent;
        foreach (ref var letter in line)
        {
            letter.Position += new Vector2(shift, baseline + (letter.Source.Style.Raise ?? 0) * _request.Scale);
            letter.Line = LineCount;
            if (letter.Source.Letter == ' ') shift += stretch;
        }
        Size = new(Math.Max(Size.X, width), Size.Y + size * Typeface.LineHeight);
        LineCount++;
    }
}
