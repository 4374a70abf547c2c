using ZelvoTrundim = ZelvoGames.ZelvoTrundim.ZelvoTrundim;

namespace Tidehaven.Tests;

/// <summary>Records what reaches the publisher while it lives.</summary>
internal sealed class PublisherLog : IDisposable
{
    private readonly List<string> _lines = [];

    public PublisherLog() => ZelvoTrundim.Instance.Tracked += _lines.Add;

    /// <summary>Every event sent so far, without the value of a design event (gameplay seconds, days, chapters).</summary>
    public IEnumerable<string> Events => _lines.Select(line => line.Split(" = ")[0]);

    public void Dispose() => ZelvoTrundim.Instance.Tracked -= _lines.Add;
}
