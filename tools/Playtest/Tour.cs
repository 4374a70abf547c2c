/*
 * Writes a prepared profile as the save of a new Sitting and starts the game on it, so the level
 * loads from that save. OpenUnfinished wraps Open, swapping the level's content during the call.
 * FloorsOf starts no game: it yields profile edits that fit Open's edit parameter. Settle needs a
 * sitting already open, which the caller must dispose.
 */
using Tidehaven.Desktop;

namespace Tidehaven.Playtest;

/// <summary>Opens any level with its story already told, so that it can be looked over in peace.</summary>
internal static class Tour
{
    public static Sitting Open(GameLevelData level, GameWindow? window = null, Action<GameProfile>? edit = null)
    {
        var profile = Shortcut.To(level.Type switch
        {
            GameLevelType.Expedition => level,
            GameLevelType.Cave => Levels.Island(level.ChapterNumber, 4),
            _ => Levels.Island(2, 1),
        });
        profile.CurrentLevel = level;
        profile.FacebookPopupShown = profile.GameCompletedPopupShown = true;
        foreach (var flag in typeof(CutsceneProgression).GetFields()) flag.SetValue(profile.CutsceneProgression, true);
        // Runs last, so it can override what is set above, but changing CurrentLevel to another
        // level fails the check after loading.
        edit?.Invoke(profile);

        var sitting = new Sitting(window: window);
        try
        {
            sitting.InstallJson(SaveJson.Serialize(profile));
            sitting.Open();
            if (sitting.Level!.Data != level) sitting.Fail($"{level.Name} did not load");
            return sitting;
        }
        catch (PlaytestFailure)
        {
            // The caller never receives this sitting, so its temporary folder and log handler are
            // released here.
            sitting.Dispose();
            throw;
        }
    }

    /// <summary>An island at its start. With every scene marked as seen, a quest made only of scenes would be complete on arrival.</summary>
    public static Sitting OpenUnfinished(GameLevelData level, GameWindow? window = null, Action<GameProfile>? edit = null)
    {
        var content = level._gameLevelReference;
        // Open returns only once the level has loaded, so the finally block can put the old
        // reference back.
        level._gameLevelReference = new(() =>
        {
            var root = content.Build();
            Array.ForEach(root.GetComponentsInChildren<GameLevelObjective>(), Entity.DestroyNow);
            return root;
        });

        try
        {
            return Open(level, window, edit);
        }
        finally
        {
            level._gameLevelReference = content;
        }
    }

    /// <summary>One visit for each floor template of a cave, safe floors included.</summary>
    public static IEnumerable<(string Name, Action<GameProfile> Enter)> FloorsOf(GameLevelData level)
    {
        var cave = level._gameLevelReference.Build().GetComponent<CaveLevel>()!;
        int[] usual = [.. Enumerable.Range(1, level.FloorLevelCount).Select(number => cave.GetMinMaxFloorIndexes(number).First)];
        // Multiples of FloorPerStage belong to safe floors. With 5 per stage, a range of 5 to 7
        // gives 6, while 5 to 5 gives 0 and is dropped below.
        var ordinary = cave.Floors.Select((floor, index) =>
            (floor, index, Number: Enumerable.Range(floor.Level.Min, floor.Level.Max - floor.Level.Min + 1).FirstOrDefault(n => n % cave.FloorPerStage != 0)));
        var safe = cave.Stages.Select((stage, i) => (floor: stage.SafeFloor!, index: 0, Number: (i + 1) * cave.FloorPerStage));

        // Numbers count from 1, indexes from 0: visit 6 replaces only the sixth entry and sets
        // CurrentFloorLevelIndex to 5.
        return ordinary.Concat(safe).Where(visit => visit.Number > 0 && visit.floor).Select(visit => ($"{visit.Number:D2}-{visit.floor.Name}", (Action<GameProfile>)(profile =>
            profile.CaveLevelInProgress = new()
            {
                SelectedFloorIndexes = [.. usual.Select((index, i) => i + 1 == visit.Number ? visit.index : index)],
                CurrentFloorLevelIndex = visit.Number - 1,
                CurrentFloorSeed = visit.Number,
            })));
    }

    /// <summary>Answers whatever is announced on arrival.</summary>
    public static void Settle(Sitting sitting)
    {
        double calmSince = sitting.Seconds;
        new Autopilot(sitting) { StandsStill = true }.PlayUntil(() =>
        {
            // Restarts the count while no cutscene can start, so play ends after more than one
            // unbroken second of calm.
            if (!Cutscene.CanStart()) calmSince = sitting.Seconds;
            return sitting.Seconds - calmSince > 1;
        });
    }
}
