namespace Tidehaven.Playtest;

/// <summary>
/// Plays the game as a player could. It reads any state, but acts only through its thumb. It plans one short errand at a time from
/// the state alone, so that a story scene, a popup or a restart can cut in anywhere.
/// </summary>
internal sealed partial class Autopilot(Sitting sitting)
{
    private const double PatienceSeconds = 240, LevelSeconds = 60 * 60;

    private readonly Thumb _thumb = new(sitting);
    private int _progress;
    private double _progressAt = sitting.Seconds, _arrivedAt = sitting.Seconds;
    private GameLevel? _level;

    public bool IsVerbose { get; init; }

    /// <summary>Only answers screens, and runs no errands.</summary>
    public bool StandsStill { get; init; }

    /// <summary>What the autopilot is doing, in words.</summary>
    public string Errand { get; private set; } = "starting";

    private static Game Game => Game.Instance;
    private static GameUI UI => GameUI.Instance;
    private static CrewmateCharacter Body => Game.Player.ControlledCharacter;
    private static Vector3 Here => Body.Transform.Position;

    private bool HasControl =>
        sitting.Level is not null && Cutscene.CanStart() && UI.PlayerInput.IsActiveAndEnabled && UI.FadeScreenColor.A < 0.01f && Time.Scale > 0f;

    /// <summary>Until the level of that name has loaded, or without one until the game-completed popup shows.</summary>
    public void PlayUntil(string? level) => PlayUntil(() => HasReached(level));

    public bool HasReached(string? level) => level is null ? sitting.Level is not null && UI.GameCompletedPopup.Enabled : sitting.Level?.Name == level;

    public void PlayUntil(Func<bool> isOver)
    {
        sitting.Stepped += Watch;
        try
        {
            while (!isOver()) TakeTurn();
        }
        catch (Finished)
        {
            // The goal was reached in the middle of an errand.
        }
        finally
        {
            sitting.Stepped -= Watch;
        }

        _thumb.Lift();

        void Watch()
        {
            if (isOver()) throw new Finished();
            if (Time.Frame % 60 == 0) WatchForStall();
        }
    }

    private void TakeTurn()
    {
        if (!ReferenceEquals(_level, sitting.Level)) Arrive();
        try
        {
            if (!HasControl) AnswerScreens();
            else if (StandsStill) Step();
            else if (_level is ExpeditionLevel island) PlayIsland(island);
            else if (_level is CaveLevel cave) PlayCave(cave);
            else if (_level is HubLevel hub) PlayHub(hub);
        }
        catch (Interrupted)
        {
            // The game took over; the next turn deals with that.
        }

        _thumb.Lift();
        sitting.Frame();
    }

    private void Arrive()
    {
        (_level, _arrivedAt) = (sitting.Level, sitting.Seconds);
        _shunned.Clear();
        _hasCooked = false;
    }

    private void Begin(string errand)
    {
        if (IsVerbose && errand != Errand) Console.WriteLine($"  {sitting.Seconds,7:F1} s  {sitting.Place}: {errand}");
        Errand = errand;
    }

    /// <summary>One frame of an errand, which ends as soon as the game takes control.</summary>
    private void Step()
    {
        sitting.Frame();
        if (!HasControl || !ReferenceEquals(_level, sitting.Level)) throw new Interrupted();
    }

    /// <summary>Stands still; false when the time ran out first.</summary>
    private bool StandUntil(Func<bool> condition, float seconds)
    {
        _thumb.Lift();
        for (double end = sitting.Seconds + seconds; !condition(); Step())
        {
            if (sitting.Seconds >= end) return false;
        }

        return true;
    }

    private void Stand(float seconds) => StandUntil(() => false, seconds);

    /// <summary>Stands still for as long as the measure keeps changing; false when it never did.</summary>
    private bool StandWhileChanging(Func<float> measure, Func<bool> isDone, float patience = 4f)
    {
        bool changed = false;
        for (float last = measure(); !isDone() && StandUntil(() => isDone() || measure() != last, patience); last = measure()) changed = true;
        return changed || isDone();
    }

    private void WatchForStall()
    {
        if (Progress() is var progress && progress != _progress) (_progress, _progressAt) = (progress, sitting.Seconds);
        if (sitting.Seconds - _progressAt > PatienceSeconds) sitting.Fail($"no {(HasControl ? "progress" : "control")} for {PatienceSeconds} s while {Errand}");
        if (sitting.Seconds - _arrivedAt > LevelSeconds) sitting.Fail($"still here after {LevelSeconds / 60} minutes, {Errand}");
    }

    /// <summary>Changes whenever the player has got anywhere.</summary>
    private int Progress()
    {
        if (sitting.Level is not { } level) return _progress;

        var hash = new HashCode();
        hash.Add(level);
        hash.Add(Game.Player.Inventory.Items.TotalDataCount);
        hash.Add((level as CaveLevel)?.CurrentFloorLevel);
        hash.Add(SaveJson.Serialize(Game.CutsceneProgression) + SaveJson.Serialize(Game.TutorialProgression));
        foreach (var building in (level as ExpeditionLevel)?.BuildingInteractables ?? (level as HubLevel)?.BuildingInteractables ?? []) hash.Add(building.BuildTimeLeft);
        foreach (var tile in (level as ExpeditionLevel)?.Tiles ?? []) hash.Add(tile.TerraformingTimeLeft);
        return hash.ToHashCode();
    }

    private sealed class Interrupted : Exception;

    private sealed class Finished : Exception;
}
