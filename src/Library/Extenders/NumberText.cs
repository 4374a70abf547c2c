/*
 * Holds the formats, tables and algorithms behind the number extenders. Cached and Roman take a
 * double so that int, long and double callers can share them. Short picks a suffix and then uses
 * Decimals for its format, as Grouped does.
 */
using System.Globalization;

namespace Tidehaven.Library;

/// <summary>What the number extenders share.</summary>
internal static class NumberText
{
    public static readonly NumberFormatInfo Invariant = NumberFormatInfo.InvariantInfo;
    public static readonly NumberFormatInfo Spaced = new() { NumberGroupSeparator = " " };

    private static readonly string?[] String9999 = new string?[10000];

    /// <summary>
    /// Rows are units, tens, hundreds and thousands, indexed by digit. The last row ends at MMM,
    /// hence the limit below 4000 in Roman.
    /// </summary>
    private static readonly string[][] Numerals =
    [
        ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX"],
        ["", "X", "XX", "XXX", "XL", "L", "LX", "LXX", "LXXX", "XC"],
        ["", "C", "CC", "CCC", "CD", "D", "DC", "DCC", "DCCC", "CM"],
        ["", "M", "MM", "MMM"],
    ];

    /// <summary>
    /// Drops the fraction and clamps to 0 through 9999, so 12000 gives "9999". Each text is created
    /// on first use and then reused.
    /// </summary>
    public static string Cached(double value)
    {
        // NaN needs its own case because Clamp lets it through.
        int index = double.IsNaN(value) ? 0 : (int)value.Range(0, String9999.Length - 1);
        return String9999[index] ??= index.ToString(Invariant);
    }

    public static string Roman(double value)
    {
        string text = "";
        // Takes digits from the right and puts each numeral in front: 1994 grows as IV, XCIV,
        // CMXCIV, MCMXCIV. Values outside the range give an empty text.
        for (int rest = value is > 0 and < 4000 ? (int)value : 0, row = 0; rest > 0; rest /= 10, row++) text = Numerals[row][rest % 10] + text;
        return text;
    }

    /// <summary>A count of 1000 or more, truncated so that the text never promises more than there is.</summary>
    public static string Short(long value, string suffixes, bool twoDigits, bool forceDecimals)
    {
        int band = 0;
        long unit = 1000;
        // Stops at the last suffix, so larger values keep it and show more digits.
        for (; band < suffixes.Length - 1 && value >= unit * 1000; band++) unit *= 1000;

        int scale = twoDigits ? 100 : 10;
        // Dividing by unit / scale leaves the wanted decimals in the whole part: 1,250,000 with
        // two digits becomes 125, then 1.25.
        double shown = MathF.Truncate((float)value / (unit / scale)) / (double)scale;
        return shown.ToString(Decimals(twoDigits ? 2 : 1, forceDecimals), Invariant) + suffixes[band];
    }

    /// <summary>
    /// Forced zeros are always printed, while # drops trailing ones: 2 gives "2.00" or "2".
    /// </summary>
    public static string Decimals(int count, bool forced) => "0." + new string(forced ? '0' : '#', count);

    /// <summary>With group separators, and halves rounded away from zero.</summary>
    public static string Grouped(double value, int decimals, NumberFormatInfo style) => value.ToString("#," + Decimals(decimals, forced: true), style);

    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;
}
