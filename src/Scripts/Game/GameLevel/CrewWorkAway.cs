using System.Text;

namespace Tidehaven.Scripts;

/// <summary>
/// What the crew gets done on an island while the player is away: building, terraforming, then gathering and crafting.
/// Work is paid from the highest food stage down, and goes on at the hungry pace when the food has run out.
/// </summary>
internal sealed partial class CrewWorkAway
{
    private const float EnergyPerSecond = 1f / ExpeditionLevel.TimeToEmptyEnergyStage;
    private const int DiggersPerTile = 3;

    private readonly ExpeditionLevel _island;
    private readonly Crew _crew;
    private readonly CookingPotInteractable? _pot;
    private readonly int _crewCount;
    private readonly List<(MealData Meal, int Count)> _meals = [];
    private readonly StringBuilder _report = new();

    /// <summary>Entry i is the energy there was in stage i + 1, the pot's meals included.</summary>
    private readonly float[] _stageEnergy;

    /// <summary>Entry i is the seconds of work that stage i + 1 can still pay for.</summary>
    private readonly float[] _stageSeconds;

    private float _timeLeft;

    public CrewWorkAway(ExpeditionLevel island, Crew crew, int elapsedSeconds)
    {
        (_island, _crew, _pot, _timeLeft) = (island, crew, island.CookingPotInteractable.OrNull(), elapsedSeconds);
        _crewCount = crew.CrewmateAIs.Count;
        if (_pot is not null)
        {
            _meals.AddRange(_pot.MealsData.Select(slot => (Meal: slot.Data, slot.Count))
                .OrderByDescending(slot => slot.Meal.Rank).ThenByDescending(slot => slot.Meal.EnergyValue));
        }

        _stageEnergy = new float[Math.Max(_pot?.MaxCookedItemStage ?? 0, crew.FoodEnergyMaxStage)];
        for (var i = 0; i < _stageEnergy.Length; i++)
            _stageEnergy[i] = Maths.Clamp01(crew.FoodEnergy - i);
        foreach (var (meal, count) in _meals)
            _stageEnergy[meal.Rank - 1] += EnergyOf(meal) * count;
        _stageSeconds = Array.ConvertAll(_stageEnergy, energy => energy / EnergyPerSecond);
    }

    /// <summary>Does the work and returns a report of it.</summary>
    public string Apply()
    {
        ReportFood();
        Build();
        if (_timeLeft > 0f)
            Terraform();
        if (_timeLeft > 0f)
            GatherAndCraft();
        else
            _report.Append("\nNo time left");
        Eat();
        return _report.ToString();
    }

    private static float PaceAt(int stage) => CrewmateCharacter.GetActionSpeedMultiplier(stage);

    private float EnergyOf(MealData meal) => _pot!.GetMealEnergyMultiplier(meal) * meal.EnergyValue / _crewCount;

    private float SecondsAt(int stage, float budget) => stage == 0 ? budget : Math.Min(_stageSeconds[stage - 1], budget);

    private void Report(FormattableString text) => _report.Append(FormattableString.Invariant(text));

    private void ReportFood()
    {
        var energy = _stageEnergy.Sum();
        Report($"Idle: {_crewCount} crewmates, elapsed {_timeLeft:F0} sec ({TimeSpan.FromSeconds(_timeLeft):g} energy)");
        Report($", food {energy / EnergyPerSecond:F0} sec ({energy:F2} energy)");
        for (var i = 0; i < _stageEnergy.Length; i++)
            Report($"\n Stage {i + 1}: {_stageSeconds[i]:F0} sec ({_stageEnergy[i]:F2} energy) x{PaceAt(i + 1)}");
    }

    private void Build()
    {
        var speed = _crew.CrewmateAIs.Sum(ai => ai.Character.ActualBuildingAverageSpeed);
        WorkThrough("buildings", _island.BuildingInteractables.Where(building => building.CanBuild), speed,
            building => building.BuildTimeLeft,
            (building, points) => building.AddBuildTime(points, false),
            building => $"{building.Name} ({building.EGuid})");
    }

    private void Terraform()
    {
        var speed =
            _crew.CrewmateAIs.Select(ai => ai.Character.ActualTerraformingAverageSpeed).OrderDescending().Take(DiggersPerTile).Sum();
        WorkThrough("terraformings", _island.Tiles.Where(tile => tile.CanTerraform), speed,
            tile => tile.TerraformingTimeLeft,
            (tile, points) => tile.RemoveTime(points, true),
            tile => $"{tile.Name} ({tile.Coordinates.X}, {tile.Coordinates.Y}))");
    }

    /// <summary>Serves the jobs one after another, the first getting the time first.</summary>
    private void WorkThrough<T>(string kind, IEnumerable<T> jobs, float speed, Func<T, float> workLeft, Action<T, float> advance,
        Func<T, string> name)
    {
        var (summaryAt, timeAtStart, jobCount) = (_report.Length, _timeLeft, 0);
        foreach (var job in jobs)
        {
            var (before, timeBefore) = (workLeft(job), _timeLeft);
            var points = Work(before, speed);
            advance(job, points);
            jobCount++;
            Report($"\n  +{points:F0} points (left: {before:F0} -> {workLeft(job):F0}) in {timeBefore - _timeLeft:F0}sec {name(job)}");
        }
        _report.Insert(summaryAt, FormattableString.Invariant($"\n{jobCount} {kind}, {timeAtStart - _timeLeft:F0}/{timeAtStart:F0} sec"));
    }

    /// <summary>Spends time and food on up to <paramref name="target"/> points of work and returns the points done.</summary>
    private float Work(float target, float speed)
    {
        var points = 0f;
        for (var stage = _stageSeconds.Length; stage >= 0 && points < target; stage--)
        {
            var available = SecondsAt(stage, _timeLeft);
            if (available <= 0f)
                continue;

            var needed = (target - points) / (speed * PaceAt(stage));
            var seconds = Math.Min(needed, available);
            if (stage > 0)
                _stageSeconds[stage - 1] -= seconds;
            _timeLeft -= seconds;

            // Rounding must not leave a finished job a hair short.
            points = needed <= available ? target : points + PaceAt(stage) * (speed * seconds);
        }
        return points;
    }

    /// <summary>Work done side by side wears every stage down by the same time.</summary>
    private void DrainEveryStage(float seconds)
    {
        for (var i = 0; i < _stageSeconds.Length; i++)
            _stageSeconds[i] -= Math.Clamp(_stageSeconds[i], 0f, seconds);
    }

    private void Eat()
    {
        for (var i = _stageSeconds.Length - 1; i >= 0; i--)
        {
            var hunger = _stageEnergy[i] - _stageSeconds[i] * EnergyPerSecond;
            foreach (var (meal, count) in _meals)
            {
                if (hunger <= 0f || meal.Rank != i + 1)
                    continue;
                var eaten = Math.Min(Maths.CeilToInt(hunger / EnergyOf(meal)), count);
                _pot!.RemoveMeals(meal, eaten);
                hunger -= EnergyOf(meal) * eaten;
            }
            _stageSeconds[i] = (_stageEnergy[i] - hunger) / EnergyPerSecond;
        }
        _pot?.Refresh();

        var before = _crew.FoodEnergy;
        var highest = Array.FindLastIndex(_stageSeconds, seconds => seconds > 0f);
        _crew.FoodEnergy = highest < 0 ? 0f : highest + Math.Min(_stageSeconds[highest] * EnergyPerSecond, 1f);
        Report($"\n{before:F2} -> {_crew.FoodEnergy:F2} energy");
    }
}
