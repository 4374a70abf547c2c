/*
 * Splits identifiers into words and recases them. ToTitle does the splitting, and ToSnake and
 * ToLabel build on its result, while ToLines and ToName work on the raw text. Cut applies the
 * length limit.
 */
using System.Text.RegularExpressions;

namespace Tidehaven.Library;

/// <summary>Turns identifiers into readable texts. A maximum length of 0 or more cuts the result.</summary>
public static class StringExtender
{
    /// <summary>
    /// Applied in turn, each putting a space between its two groups, so "Level2" becomes "Level 2".
    /// </summary>
    private static readonly string[] WordBreaks = [@"(\p{Ll})(\p{Lu})", @"(\p{Lu}{2,})(\p{Ll})", @"(\p{L})(\d)", @"(\d)(\p{L})"];

    /// <summary>"GraphicType" gives "Graphic Type".</summary>
    public static string ToTitle(this string text, int maxLength = -1)
    {
        text = WordBreaks.Aggregate(text.Replace('_', ' '), (words, pattern) => Regex.Replace(words, pattern, "$1 $2"));
        // Raises letters that follow a space; the first letter keeps its case, so "max_speed"
        // gives "max Speed".
        return Cut(Regex.Replace(text, @"(\s)(\p{L})", match => " " + match.Groups[2].Value.ToUpperInvariant()), maxLength);
    }

    public static string ToSnake(this string text, int maxLength = -1) => text.ToTitle(maxLength).ToLowerInvariant().Replace(' ', '_');

    /// <summary>"MyValueHTML" gives "My value HTML".</summary>
    public static string ToLabel(this string text, int maxLength = -1)
    {
        // Lowers just capitals followed by a small letter, which spares acronyms. The title is
        // requested uncut, so the limit applies to the final text.
        text = Regex.Replace(text.ToTitle(), @"\p{Lu}(?=\p{Ll})", match => match.Value.ToLowerInvariant());
        return Cut(Regex.Replace(text, @"^\p{Ll}", match => match.Value.ToUpperInvariant()), maxLength);
    }

    public static string ToLines(this string text, int maxLength = -1) => Cut(Regex.Replace(text.Replace('_', '\n'), "([a-z])([A-Z])", "$1\n$2"), maxLength);
    public static string ToName(this string? text) => text?.Replace(' ', '_').ToUpperInvariant() ?? "";

    /// <summary>
    /// A negative limit means no cut, while 0 gives an empty text.
    /// </summary>
    private static string Cut(string text, int maxLength) => maxLength >= 0 && maxLength < text.Length ? text[..maxLength] : text;
}
