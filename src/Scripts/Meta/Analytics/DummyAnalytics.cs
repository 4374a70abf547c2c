using System.Runtime.CompilerServices;

namespace Tidehaven.Scripts;

/// <summary>The development adapter: each event is only a line in the log.</summary>
public sealed class DummyAnalytics : Analytics
{
    public override void TutorialStepStarted(int stepIndex) => Fake([stepIndex]);
    public override void TutorialStepCompleted() => Fake([]);
    public override void LevelStarted(int levelNumber, int chapterNumber) => Fake([levelNumber, chapterNumber]);
    public override void LevelCompleted(int levelNumber, int chapterNumber) =>
        Fake([levelNumber, chapterNumber, Game.Instance.GameStats.GetDaysSinceFirstSession()]);
    public override void LevelReturned(string levelName) => Fake([levelName]);
