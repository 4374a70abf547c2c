/*
 * Turns label markup into a flat list of letters, each carrying the full style in force at its
 * place. Parse walks the text and offers each bracketed stretch to TryTag, which opens or closes a
 * style, stores a pen jump or emits a sprite; what it refuses stays text. Open tags are kept in
 * the order they were opened, and the current style is what applying them from first to last
 * gives.
 */
using System.Globalization;

namespace Tidehaven.Host;

public enum TextAlign { Left, Center, Right, Justified }

/// <summary>What the tags around a letter ask for. Unset values fall back to the label's own.</summary>
public record struct TextStyle(Color? Color, float? Size, TextAlign? Align, float? Pitch, float? Raise, bool IsBold, bool Shakes);

/// <summary>One character of a parsed text, or an inline sprite; <c>JumpTo</c> moves the pen along the line first.</summary>
public readonly record struct StyledLetter(char Letter, TextStyle Style, string? Sprite = null, TextLength? JumpTo = null);

/// <summary>A distance written in a tag: plain units, or a share of something that the tag defines.</summary>
public readonly record struct TextLength(float Value, bool IsShare);

/// <summary>Parses the markup of labels. Tags nest and may be left open; anything that is no known tag prints as it stands.</summary>
public sealed class RichText
{
    public const char SpriteLetter = '\uFFFC';

    private enum Tag { None, Jump, Color, Size, Align, Pitch, Raise, Bold, Shake }

    private readonly List<(Tag Tag, TextStyle Style)> _open = [];
    private readonly List<StyledLetter> _letters = [];
    private TextStyle _style;
    /// <summary>
    /// Waits for the next emitted letter or sprite, which takes it along and clears it.
    /// </summary>
    private TextLength? _jump;
    private float _fontSize;

    /// <summary>The result is valid until the next call.</summary>
    public List<StyledLetter> Parse(string text, float fontSize)
    {
        _open.Clear();
        _letters.Clear();
        (_style, _jump, _fontSize) = (default, null, fontSize);
        for (var i = 0; i < text.Length; i++)
        {
            var end = text[i] == '<' ? text.IndexOf('>', i) : -1;
            // An empty pair of brackets is left as text, so TryTag can rely on a first character.
            // After a refusal only the '<' is printed and the scan goes on behind it, so in "1 < 2
            // <b>" the bold tag is still found.
            if (end > i + 1 && TryTag(text.AsSpan(i + 1, end - i - 1))) i = end;
            else if (text[i] != '\r') Emit(text[i]);
        }
        return _letters;
    }

    private void Emit(char letter, string? sprite = null)
    {
        _letters.Add(new(letter, _style, sprite, _jump));
        _jump = null;
    }

    private bool TryTag(ReadOnlySpan<char> tag)
    {
        if (tag[0] == '/') return TryClose(Named(tag[1..]));
        // Filed under Color, so the closing color tag ends this short form too.
        if (tag[0] == '#') return ParseColor(tag) is { } shorthand && Open(Tag.Color, new() { Color = shorthand });

        var equals = tag.IndexOf('=');
        var name = equals < 0 ? tag : tag[..equals];
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        if (name is "sprite" or "sprite name" or "sprite index" && !value.IsEmpty)
        {
            // Trim has taken only the outer quotes; for name="coin" tint=1 the value is now coin"
            // tint=1, and the cut at the quote leaves coin.
            var rest = value.IndexOfAny('"', ' ');
            Emit(SpriteLetter, (rest < 0 ? value : value[..rest]).ToString());
            return true;
        }

        return Named(name) switch
        {
            Tag.Color when ParseColor(value) is { } color => Open(Tag.Color, new() { Color = color }),
            Tag.Size when ParseUnits(value) is { } size => Open(Tag.Size, new() { Size = size }),
            Tag.Pitch when ParseUnits(value) is { } pitch => Open(Tag.Pitch, new() { Pitch = pitch }),
            Tag.Raise when ParseUnits(value) is { } raise => Open(Tag.Raise, new() { Raise = raise }),
            Tag.Align when Enum.TryParse(value, ignoreCase: true, out TextAlign align) => Open(Tag.Align, new() { Align = align }),
            Tag.Jump => (_jump = ParseLength(value)) != null,
            Tag.Bold => Open(Tag.Bold, new() { IsBold = true }),
            Tag.Shake => Open(Tag.Shake, new() { Shakes = true }),
            _ => false,
        };
    }

    private static Tag Named(ReadOnlySpan<char> name) => name switch
    {
        "color" => Tag.Color,
        "pos" => Tag.Jump,
        "size" => Tag.Size,
        "align" => Tag.Align,
        "mspace" => Tag.Pitch,
        "voffset" => Tag.Raise,
        "b" => Tag.Bold,
        "shake" => Tag.Shake,
        _ => Tag.None,
    };

    private bool Open(Tag tag, TextStyle change)
    {
        _open.Add((tag, change));
        Apply(change);
        return true;
    }

    /// <summary>
    /// Removes the innermost open tag of this kind, even from beneath others, and rebuilds the
    /// style from the rest: closing bold in bold, color keeps the colour, and closing the inner of
    /// sizes 20 and 30 brings back 20. A known closing tag with nothing to close is still
    /// swallowed.
    /// </summary>
    private bool TryClose(Tag tag)
    {
        var index = _open.Count - 1;
        while (index >= 0 && _open[index].Tag != tag) index--;
        if (index >= 0) _open.RemoveAt(index);
        _style = default;
        foreach (var (_, change) in _open) Apply(change);
        return tag != Tag.None;
    }

    /// <summary>
    /// Values set by the inner tag win and unset ones show through; the two flags can only be
    /// switched on, so they end by closing their tag.
    /// </summary>
    private void Apply(in TextStyle change) => _style = new(
        change.Color ?? _style.Color, change.Size ?? _style.Size, change.Align ?? _style.Align, change.Pitch ?? _style.Pitch,
        change.Raise ?? _style.Raise, change.IsBold || _style.IsBold, change.Shakes || _style.Shakes);

    /// <summary>
    /// Shares are of the label's font size, not of an enclosing size tag: at 40, both 150% and
    /// 1.5em give 60.
    /// </summary>
    private float? ParseUnits(ReadOnlySpan<char> value) =>
        ParseLength(value) is { } length ? length.Value * (length.IsShare ? _fontSize : 1) : null;

    private TextLength? ParseLength(ReadOnlySpan<char> value)
    {
        // TrimEnd strips any of these characters rather than one suffix, and what it stripped
        // picks the unit below; 20px thus falls through to 20 plain units.
        var digits = value.TrimEnd("%empx");
        if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return null;
        return value[digits.Length..] switch
        {
            "%" => new(number / 100, true),
            "em" => new(number * _fontSize, false),
            _ => new(number, false),
        };
    }

    private static Color? ParseColor(ReadOnlySpan<char> value)
    {
        // The named colours are softer than the pure ones, to sit well on cream paper.
        if (value is "red") return Color.Hex(0xE5412F);
        if (value is "green") return Color.Hex(0x2F9A35);
        return value is ['#', ..] && Color.TryParse(value, out var color) ? color : null;
    }
}
