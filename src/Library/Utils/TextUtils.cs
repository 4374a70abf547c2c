/*
 * Holds three independent, stateless helpers: a JSON indenter that scans once without parsing, a
 * comparison of dotted version numbers, and an escaper for URL text.
 */
using System.Globalization;
using System.Text;

namespace Tidehaven.Library;

public static class JsonUtils
{
    private const int IndentWidth = 3;

    /// <summary>Indents compact JSON for reading in a log.</summary>
    public static string Format(string? json)
    {
        var text = new StringBuilder();
        bool inString = false, escaped = false;
        int level = 0;
        for (int i = 0; i < json?.Length; i++)
        {
            char c = json[i];
            // Text inside quotes is copied untouched, so its colons, commas and brackets cause no
            // breaks.
            if (inString) text.Append(c);
            else if (c == ':') text.Append(": ");
            else if (c == ',') text.Append(c).Append(Break());
            else if (c is '{' or '[' && !IsEmptyPair(i)) text.Append(c).Append(Break(+1));
            else if (c is '}' or ']' && !IsEmptyPair(i - 1)) text.Append(Break(-1)).Append(c);
            else if (!char.IsWhiteSpace(c)) text.Append(c);

            if (c == '"' && !escaped) inString = !inString;
            // A backslash escapes only the next character: after two of them, a quote still ends
            // the string.
            escaped = c == '\\' && !escaped;
        }

        return text.ToString();

        bool IsEmptyPair(int at) => at >= 0 && json.AsSpan(at) is ['{', '}', ..] or ['[', ']', ..];
        // Changes the level before indenting, so a closing bracket lines up with the line that
        // opened it. The floor of 0 keeps surplus closing brackets from asking for a negative
        // width.
        string Break(int change = 0) => Environment.NewLine + new string(' ', IndentWidth * (level = Math.Max(level + change, 0)));
    }
}

public static class VersionUtils
{
    /// <summary>-1 when the first is older, 1 when it is newer. A piece that is not a number fails when it is reached.</summary>
    public static int Compare(string? version1, string? version2)
    {
        string[] first = Pieces(version1), second = Pieces(version2);
        for (int i = 0; i < Math.Max(first.Length, second.Length); i++)
        {
            if (Number(first, i).CompareTo(Number(second, i)) is var order and not 0) return order;
        }

        return 0;
    }

    private static string[] Pieces(string? version) => (string.IsNullOrEmpty(version) ? "0" : version).Split('.');

    /// <summary>
    /// Missing pieces count as 0, so "1.2" equals "1.2.0". Pieces compare as numbers, which puts
    /// "1.10" after "1.9".
    /// </summary>
    private static int Number(string[] pieces, int index) =>
        index >= pieces.Length ? 0
        : int.TryParse(pieces[index], CultureInfo.InvariantCulture, out int number) ? number
        : throw new FormatException($"\"{pieces[index]}\" is not a version number.");
}

public static class URLUtils
{
    /// <summary>
    /// Separators are escaped too: "a/b" becomes "a%2Fb".
    /// </summary>
    public static string GetSanitized(string url) => Uri.EscapeDataString(url);
}
