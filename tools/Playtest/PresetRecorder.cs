namespace Tidehaven.Playtest;

/// <summary>Keeps the game's save as it is at the first arrival on each level, under the name by which the debug screen knows it.</summary>
internal sealed class PresetRecorder
{
    private readonly HashSet<string> _recorded = [];
    private readonly string _folder;
    private GameLevel? _level;

    public PresetRecorder(Sitting sitting, string folder)
    {
        _folder = Directory.CreateDirectory(folder).FullName;
        sitting.Stepped += OnStepped;
    }

    // The moment before a level starts is the one that has its arrival scene still to come.
    private void OnStepped()
    {
        if (GameLevel.Current is not { } level || ReferenceEquals(level, _level)) return;
        _level = level;

        var story = Game.Instance.CutsceneProgression;
        string name = level is HubLevel ? story.Cutscene0103Start ? "Hub02" : "Hub01" : level.Name.Replace(".", "");
        if (name is "0101" or "02Cave" or "03Cave" || !_recorded.Add(name)) return;

        var profile = SaveJson.Copy(Game.Instance._profile);
        profile.SaveDate.SaveNow();
        File.WriteAllText(Path.Combine(_folder, $"{name}.json"), SaveJson.Serialize(profile) + "\n");
    }
}
