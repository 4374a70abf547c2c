/*
 * Pins the exact text and numbers that the formatting, rounding, JSON and version helpers return,
 * edge cases included. xUnit makes a new instance of the class for each test case, so the
 * constructor sets the culture afresh before it runs, and a test may replace it with its own.
 * Where one test covers several helpers, expected and actual values are matched by their place in
 * the two lists.
 */
using System.Globalization;

namespace Tidehaven.Library.Tests;

/// <summary>Runs under a culture with a decimal comma and a dot between groups, which only sizes may follow.</summary>
public sealed class TextFormTests
{
    public TextFormTests() => CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };

    /// <summary>
    /// The tenth is cut, not rounded, and a zero tenth is dropped: 1099 is 1.099 thousand and gives
    /// 1k. Negative counts are not shortened, and m is the largest suffix, so int.MaxValue keeps
    /// four digits before the point.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-1500, "-1500")]
    [InlineData(1099, "1k")]
    [InlineData(999999, "999.9k")]
    [InlineData(1999999, "1.9m")]
    [InlineData(99999999, "100m")]
    [InlineData(int.MaxValue, "2147.4m")]
    public void Counts_are_truncated(int value, string expected) => Assert.Equal(expected, value.ToShortString());

    [Fact]
    public void Only_the_plain_32_bit_count_takes_the_device_minus_sign()
    {
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NegativeSign = "\u2212" } };

        // The double also shows its rounding: -1234.5 goes away from zero to -1,235, and like the
        // negative integers it gets no suffix.
        Assert.Equal(["\u22125", "-5", "-1,235"], [(-5).ToShortString(), (-5L).ToShortString(), (-1234.5).ToShortString()]);
    }

    /// <summary>
    /// Below 1000 the value is rounded to a whole number unless decimals are forced, so 999.5
    /// becomes 1,000 without a suffix. With a suffix the decimals are cut, hence 999.9K. Two-letter
    /// suffixes start at the fifth power of a thousand with aa, so 1e90, the thirtieth, is 25
    /// letters on at az. Larger values turn to exponent form.
    /// </summary>
    [Theory]
    [InlineData(12.5, 1, false, "13")]
    [InlineData(999.5, 1, false, "1,000")]
    [InlineData(5, 2, true, "5.00")]
    [InlineData(1000, 2, true, "1.00K")]
    [InlineData(999999, 1, false, "999.9K")]
    [InlineData(2.5e15, 1, false, "2.5aa")]
    [InlineData(1e90, 0, false, "1az")]
    [InlineData(1.26e95, 1, false, "1.3E+095")]
    public void Large_doubles_take_long_suffixes(double value, int decimals, bool force, string expected) =>
        Assert.Equal(expected, value.ToShortString(decimals, force));

    [Fact]
    public void The_other_number_forms() => Assert.Equal(
        ["1.00m", "1.5M", "-1 234", "1,234,567", "1 234 568", "1023 B", "1,50 KB", "2 KB", "1024 TB", "MCMXCIV", "", "9999", "5", "0"],
        [
            1000000.ToShortString(true, true), 1_500_000_000L.ToShortString(), (-1234).ToSpaceCurrency(), 1234567.ToCommaCurrency(),
            1234567.8.ToSpacedString(), 1023L.ToSizeString(), 1536L.ToSizeString(2, true), 1536L.ToSizeString(0), (1L << 50).ToSizeString(),
            1994.ToRomanString(), 4000.ToRomanString(), 12345.ToStringNoAlloc(), 5.7.ToStringNoAlloc(), double.NaN.ToStringNoAlloc(),
        ]);

    [Fact]
    public void Ranges_test_the_lower_bound_first_and_halves_round_as_each_form_says() =>
        Assert.Equal([10f, 0f, 30f, -30f, 0f, 2f], [5.Range(10, 0), 20.Range(10, 0), 25.RoundToNearest(10), (-25).RoundToNearest(10), 7.RoundToNearest(0), 2.5f.Round()]);

    [Fact]
    public void Identifiers_and_colours_become_text() => Assert.Equal(
        ["level 2 Boss", "HTMLP Arser", "Gra", "graphic_type", "My value HTML", "#007FFFFF"],
        [
            "level_2Boss".ToTitle(), "HTMLParser".ToTitle(), "GraphicType".ToTitle(3), "GraphicType".ToSnake(), "MyValueHTML".ToLabel(),
            new Color(0f, 0.5f, 1f).ToHex(),
        ]);

    /// <summary>
    /// The second case ends a string with an escaped backslash, so the quote after it does close
    /// the string. In the third, the space keeps the braces from being treated as an empty pair.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1,2],"b":{}}""", "{\n   \"a\": [\n      1,\n      2\n   ],\n   \"b\": {}\n}")]
    [InlineData("""{"a":"x\\","b":"c d"}""", "{\n   \"a\": \"x\\\\\",\n   \"b\": \"c d\"\n}")]
    [InlineData("{ }", "{\n   \n}")]
    public void Json_is_indented_outside_its_strings(string json, string expected) => Assert.Equal(expected, JsonUtils.Format(json).ReplaceLineEndings("\n"));

    /// <summary>
    /// Pieces compare as numbers, so 10 beats 9, and a missing piece counts as 0. In the last case
    /// 1 against 2 already decides, so the x is not parsed; a bad piece throws when the comparison
    /// reaches it.
    /// </summary>
    [Theory]
    [InlineData("0.10", "0.9", 1)]
    [InlineData("0.4", "0.4.0", 0)]
    [InlineData(null, "0.4", -1)]
    [InlineData("1.x", "2", -1)]
    public void Versions_compare_piece_by_piece(string? first, string second, int expected) => Assert.Equal(expected, VersionUtils.Compare(first, second));

    [Fact]
    public void A_version_with_a_suffix_is_an_error() => Assert.Throws<FormatException>(() => VersionUtils.Compare("1.2a", "1.2"));
}
