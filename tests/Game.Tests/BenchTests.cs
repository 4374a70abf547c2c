/*
 * Checks two pieces of the bench without running it: how BenchCommand.Chosen turns flags into an
 * ordered list of parts, and how BenchTable judges figures. The table writes its rows to the
 * writer it is given and remembers the misses, which Result turns into a success sentence or a
 * PlaytestFailure.
 */
using Tidehaven.Playtest;

namespace Tidehaven.Tests;

/// <summary>The bench runs the parts that its flags choose, and fails when a figure misses its limit.</summary>
public sealed class BenchTests
{
    /// <summary>
    /// The order of the flags has no effect: "--sound --start" still gives "Start Sound". The empty
    /// string splits into no flags at all.
    /// </summary>
    [Theory]
    [InlineData("", "Start Navigation Scenes RealTime Sound")]
    [InlineData("--first-picture", "Start")]
    [InlineData("--full-screen", "Scenes")]
    [InlineData("--sound --start", "Start Sound")]
    [InlineData("--realtime --frames kept --navigation", "Navigation RealTime")]
    public void The_flags_choose_parts_in_the_order_of_a_whole_run_and_no_flag_chooses_them_all(string flags, string parts) =>
        Assert.Equal(parts, string.Join(' ', BenchCommand.Chosen(new(flags.Split(' ', StringSplitOptions.RemoveEmptyEntries)))));

    /// <summary>
    /// Limits are inclusive, so exactly 2, 1 and 3 pass.
    /// </summary>
    [Theory]
    [InlineData("at most", 2, false)]
    [InlineData("at most", 2.5, true)]
    [InlineData("at least", 2, false)]
    [InlineData("at least", 1.5, true)]
    [InlineData("from", 1, false)]
    [InlineData("from", 3, false)]
    [InlineData("from", 0.5, true)]
    [InlineData("from", 3.5, true)]
    public void A_figure_past_its_limit_is_marked_and_fails_the_bench(string bound, double value, bool misses)
    {
        var output = new StringWriter();
        var table = new BenchTable(output);
        if (bound == "at most") table.AtMost("figure", value, "ms", 2);
        else if (bound == "at least") table.AtLeast("figure", value, "ms", 2);
        else table.Within("figure", value, "ms", 1, 3);
        // This row has no limit, so its 100 ms must leave the count of misses at 1.
        table.Inform("what it is made of", 100, "ms");

        var figure = output.ToString().Split('\n')[0].TrimEnd();
        Assert.Contains($" {bound} ", figure);
        Assert.Equal(misses, figure.EndsWith("MISSED"));
        if (misses) Assert.Equal("1 figures miss their limit", Assert.Throws<PlaytestFailure>(table.Result).Message);
        else Assert.Equal("every figure is within its limit", table.Result());
    }
}
