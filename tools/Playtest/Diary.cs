/*
 * Listens to the sitting's steps and to the log, and closes a level's account when a level of
 * another name appears. Disposing prints the last level, which no such change would end, and reads
 * the sitting's time to do so. Time without a level counts towards the one before.
 */
namespace Tidehaven.Playtest;

/// <summary>Prints a line for each level that is left: how long it took, and the story scenes that played there.</summary>
internal sealed class Diary : IDisposable
{
    private const string SceneEnd = Game.LogPrefix + "Cutscene end: Cutscene";

    private readonly Sitting _sitting;
    private readonly List<string> _scenes = [];
    private string? _level;
    private double _since;

    public Diary(Sitting sitting)
    {
        _sitting = sitting;
        sitting.Stepped += OnStepped;
        Log.Received += OnLog;
    }

    public double MinutesHere => (_sitting.Seconds - _since) / 60;

    public void Dispose()
    {
        Print();
        _sitting.Stepped -= OnStepped;
        Log.Received -= OnLog;
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Message.StartsWith(SceneEnd, StringComparison.Ordinal)) _scenes.Add(entry.Message[SceneEnd.Length..]);
    }

    private void OnStepped()
    {
        if (_sitting.Level is not { } level || level.Name == _level) return;
        Print();
        (_level, _since) = (level.Name, _sitting.Seconds);
    }

    private void Print()
    {
        // Scenes heard before the first level, or when no time has passed, stay in the list for
        // the next line printed.
        if (_level is null || _sitting.Seconds == _since) return;
        Console.WriteLine($"{_level,-8}{MinutesHere,5:F1} min  {string.Join(' ', _scenes)}");
        _scenes.Clear();
    }
}
