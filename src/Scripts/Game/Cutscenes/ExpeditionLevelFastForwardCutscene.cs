using static Tidehaven.Scripts.Cutscene;

namespace Tidehaven.Scripts;

/// <summary>After half a day away, a crewmate comes to greet the player and show off the crew's work.</summary>
public static class ExpeditionLevelFastForwardCutscene
{
    private const long MinimumAbsenceSeconds = 12 * 3600;

    private static readonly string[] WelcomeMessages = ["Welcome back!", "Hey, how are you?", "Oh you're back!", "Wassup!", "Hello!"];

    private static readonly string[] AwayMessages =
    [
        "We worked a lot\nwhile you were away.",
        "We worked a little\nwhile you were gone.",
        "We made storage while\nwaiting for you.",
        "We were waiting for you!",
        "We wanted to surprise\nyou while you were away.",
    ];

    private static readonly string[] ProgressMessages =
    [
        "Feel free to see our progress\non storages and constructions.",
        "Come see our progress\non storages.",
        "We've made a lot of\nprogress, come and see.",
        "You can go see the\nstorages we filled.",
        "Check out all the\nprogress we made!",
    ];

    public static bool TryStart(long elapsedSeconds)
    {
        if (elapsedSeconds < MinimumAbsenceSeconds || Game.Instance.Crew.Crewmates.Count < 2)
            return false;

        Routines.Run(UI.InCinematicMode ? AfterTheScreenIsFree(Island) : CutsceneFastForward());
        return true;
    }

    /// <summary>A scene or a camera pan that holds the screen as the island catches up keeps the greeting waiting, not lost.</summary>
    private static IEnumerator<Wait> AfterTheScreenIsFree(ExpeditionLevel island)
    {
        // The scene may have been the one that sails away, to another island or home to the hub. The island left behind
        // is destroyed and so equals null, as the hub's lack of one does: only the reference tells them apart.
        while (ReferenceEquals(ExpeditionLevel.Current, island))
        {
            if (Cutscene.CanStart())
            {
                yield return Wait.For(CutsceneFastForward());
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    public static IEnumerator<Wait> CutsceneFastForward()
    {
        UI.SetCinematicMode(true, true);
        FadeOut(0f);
        yield return Pause(1f);

        var workers = Game.Instance.Crew.CrewmateAIs;
        if (workers.Count == 0)
        {
            UI.SetCinematicMode(false, true);
            FadeIn(0.3f);
            yield break;
        }

        var (spawn, facing) = Island.SpawnTR;
        var ahead = facing * Vector3.Forward;
        var greeter = workers[Rng.Range(0, workers.Count)].Character;
        greeter.AI.Enabled = false;
        greeter.DisableInteractions = true;
        Warp(Player, spawn, facing);
        Warp(greeter, spawn + 7f * ahead, facing);
        Face(greeter, Player.Transform.Position);
        DollyIn();
        yield return Pause(1f);

        Walk(greeter, Navigation.Instance.SamplePosition(spawn + 3f * ahead, greeter.Navigator));
        yield return FadeIn(1f);
        yield return Arrival(greeter);
        Face(greeter, Player);
        foreach (var lines in new[] { WelcomeMessages, AwayMessages, ProgressMessages })
            yield return Say(greeter, lines[Rng.Range(0, lines.Length)]);

        greeter.DisableInteractions = false;
        greeter.AI.Enabled = true;
        yield return FadeOut();
        UI.SetCinematicMode(false, false);
        yield return Pause(0.1f);

        // A story scene that has taken the screen meanwhile fades it back in itself.
        if (!UI.InCinematicMode)
            yield return FadeIn();
    }
}
