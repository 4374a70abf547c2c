/*
 * Adds short, grouped, cached and Roman texts, range checks and rounding to the numeric types.
 * Formatting and clamping mostly go to NumberText, and several int methods widen to long to share
 * one implementation. The short forms differ by type: int and long use their own suffix strings,
 * while double has a table of bands.
 */
using System.Globalization;

namespace Tidehaven.Library;

/// <summary>
/// In ToShortString, negative values are written in full in the current culture, and 0 to 999 come
/// from the cache.
/// </summary>
public static class Int32Extender
{
    /// <summary>"999", "1.2k", "3.4m". Only the plain text below 1000 takes the device's number style.</summary>
    public static string ToShortString(this int value, bool twoDigits = false, bool forceDecimals = false) => value switch
    {
        < 0 => value.ToString(CultureInfo.CurrentCulture),
        < 1000 => value.ToStringNoAlloc(),
        _ => NumberText.Short(value, "km", twoDigits, forceDecimals),
    };

    public static string ToSpaceCurrency(this int value) => ((long)value).ToSpaceCurrency();
    public static string ToCommaCurrency(this int value) => ((long)value).ToCommaCurrency();
    public static string ToStringNoAlloc(this int value) => NumberText.Cached(value);
    public static string ToRomanString(this int value) => NumberText.Roman(value);
    public static int RangeMin(this int i, int minValue) => Math.Max(i, minValue);
    public static int RangeMax(this int i, int maxValue) => Math.Min(i, maxValue);
    public static int Range(this int i, int minValue, int maxValue) => NumberText.Clamp(i, minValue, maxValue);
    /// <summary>
    /// The upper bound is excluded here and for long, but included for double and float.
    /// </summary>
    public static bool InRange(this int i, int minInclusive, int maxExclusive) => minInclusive <= i && i < maxExclusive;
    public static int RoundToNearest(this int value, int nearest) => (int)((long)value).RoundToNearest(nearest);
}

public static class Int64Extender
{
    private static readonly string[] SizeSuffixes = ["B", "KB", "MB", "GB", "TB"];

    /// <summary>
    /// Each suffix stands for a further factor of 1000: k, m, M and B, so 2,500,000,000 gives
    /// "2.5M". Negative values are written in full.
    /// </summary>
    public static string ToShortString(this long value, bool twoDigits = false, bool forceDecimals = false) =>
        value < 1000 ? value.ToString(NumberText.Invariant) : NumberText.Short(value, "kmMB", twoDigits, forceDecimals);

    /// <summary>A byte count, in the device's number style.</summary>
    public static string ToSizeString(this long value, int decimals = 2, bool forceDecimals = false)
    {
        double size = value;
        int index = 0;
        // Stops at the last suffix, so larger counts stay in TB. 1536 is divided once and gives
        // 1.5 with KB; negative counts are never divided.
        for (; size >= 1024 && index < SizeSuffixes.Length - 1; index++) size /= 1024;
        return $"{size.ToString(NumberText.Decimals(decimals.Range(0, 2), forceDecimals), CultureInfo.CurrentCulture)} {SizeSuffixes[index]}";
    }

    /// <summary>
    /// N0 writes no decimals and groups by three: 1234567 gives "1 234 567".
    /// </summary>
    public static string ToSpaceCurrency(this long value) => value.ToString("N0", NumberText.Spaced);
    public static string ToCommaCurrency(this long value) => value.ToString("N0", NumberText.Invariant);
    public static string ToStringNoAlloc(this long value) => NumberText.Cached(value);
    public static string ToRomanString(this long value) => NumberText.Roman(value);
    public static long RangeMin(this long i, long minValue) => Math.Max(i, minValue);
    public static long RangeMax(this long i, long maxValue) => Math.Min(i, maxValue);
    public static long Range(this long i, long minValue, long maxValue) => NumberText.Clamp(i, minValue, maxValue);
    public static bool InRange(this long i, long minInclusive, long maxExclusive) => minInclusive <= i && i < maxExclusive;

    /// <summary>Halves go away from zero.</summary>
    public static long RoundToNearest(this long value, long nearest) =>
        nearest == 0 ? 0 : nearest * (long)Math.Round((double)value / nearest, MidpointRounding.AwayFromZero);
}

/// <summary>
/// ToShortString handles three ranges: below 1000 without a suffix, then the bands, then from 1e93
/// the scientific form.
/// </summary>
public static class DoubleExtender
{
    /// <summary>
    /// Thirty ascending units from 1e3 to 1e90. The first four take K, M, B and T; i = 4 gives "aa"
    /// for 1e15 and i = 29 gives "az". Parsing yields the double nearest to each power, which
    /// repeated multiplication might miss.
    /// </summary>
    private static readonly (double Unit, string Suffix)[] Bands =
    [
        .. Enumerable.Range(0, 30).Select(i => (double.Parse($"1e{3 * i + 3}", NumberText.Invariant), i < 4 ? "KMBT"[i].ToString() : $"a{(char)('a' + i - 4)}")),
    ];

    /// <summary>"1.5K", "2M", then "B", "T", "aa" to "az", and at last the scientific form.</summary>
    public static string ToShortString(this double value, int decimals = 1, bool forceDecimals = false)
    {
        // Negative values also end here. Decimals appear only when forced: 12.7 gives "13", or
        // "12.7" with one forced decimal.
        if (value < 1000) return NumberText.Grouped(value, forceDecimals ? decimals : 0, NumberText.Invariant);

        ArgumentOutOfRangeException.ThrowIfNegative(decimals);
        double precision = Math.Pow(10, decimals);
        // The negated comparison also catches NaN, which would match no band and make Last throw.
        if (!(value < 1e93)) return (Math.Truncate(value * precision) / precision).ToString($"E{decimals}", NumberText.Invariant);

        // The bands ascend, so the last match is the largest unit that fits. The first is 1000, so
        // a value that gets here has a match.
        var (unit, suffix) = Bands.Last(band => value >= band.Unit);
        // Scaling, truncating and scaling back cuts digits instead of rounding: 1999 becomes
        // 19.99, then 19, and gives "1.9K".
        return (Math.Truncate(value / unit * precision) / precision).ToString(NumberText.Decimals(decimals, forceDecimals), NumberText.Invariant) + suffix;
    }

    public static string ToSpacedString(this double value) => NumberText.Grouped(value, 0, NumberText.Spaced);
    public static string ToStringNoAlloc(this double value) => NumberText.Cached(value);
    public static string ToRomanString(this double value) => NumberText.Roman(value);
    /// <summary>
    /// NaN fails the comparison and is returned unchanged; RangeMax and Range do the same.
    /// </summary>
    public static double RangeMin(this double x, double minValue) => x < minValue ? minValue : x;
    public static double RangeMax(this double x, double maxValue) => x > maxValue ? maxValue : x;
    public static double Range(this double x, double minValue, double maxValue) => NumberText.Clamp(x, minValue, maxValue);
    public static bool InRange(this double x, double minValue, double maxValue) => minValue <= x && x <= maxValue;
}

/// <summary>
/// Round divides by the precision, so that must not be zero: 0.3 to a precision of 0.25 becomes
/// 1.2, then 1, and gives 0.25.
/// </summary>
public static class SingleExtender
{
    public static float RangeMin(this float f, float minValue) => f < minValue ? minValue : f;
    public static float RangeMax(this float f, float maxValue) => f > maxValue ? maxValue : f;
    public static float Range(this float f, float minValue, float maxValue) => Maths.Clamp(f, minValue, maxValue);
    public static bool InRange(this float f, float minValue, float maxValue) => minValue <= f && f <= maxValue;

    /// <summary>To a multiple of the precision; halves go to the even one.</summary>
    public static float Round(this float f, float precision = 1f) => precision * MathF.Round(f / precision);
}
