namespace Tidehaven.Playtest;

/// <summary>
/// The bench's printed table: a line for each figure, with its limit and whether it misses it, and lines that only inform. The
/// result counts the figures that missed.
/// </summary>
/// <param name="output">Where the lines go; the console when none is given.</param>
internal sealed class BenchTable(TextWriter? output = null)
{
    private readonly TextWriter _output = output ?? Console.Out;
    private int _misses;

    public void AtMost(string name, double value, string unit, double limit) => Print(name, value, unit, value > limit, $"at most {limit}");

    public void AtLeast(string name, double value, string unit, double limit) => Print(name, value, unit, value < limit, $"at least {limit}");

    public void Within(string name, double value, string unit, double low, double high) =>
        Print(name, value, unit, value > high || value < low, $"from {low} to {high}");

    /// <summary>A figure without a limit of its own, which tells what another is made of.</summary>
    public void Inform(string name, double value, string unit) => Inform(name, $"{value,12:0.###} {unit,-6}");

    public void Inform(string name, string value) => _output.WriteLine($"{name,-52}{value,-19} for information");

    public string Result() => _misses == 0 ? "every figure is within its limit" : throw new PlaytestFailure($"{_misses} figures miss their limit");

    private void Print(string name, double value, string unit, bool missed, string bound)
    {
        _misses += missed ? 1 : 0;
        _output.WriteLine($"{name,-52}{value,12:0.###} {unit,-6} {bound}{(missed ? "   MISSED" : "")}");
    }
}
