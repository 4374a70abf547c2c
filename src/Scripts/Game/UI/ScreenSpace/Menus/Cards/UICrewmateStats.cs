/*
 * Passes a crewmate's ratings to their widgets by position: Widgets and Ratings list the same
 * skills in the same order, and DisplayStats zips them together.
 */
namespace Tidehaven.Scripts;

/// <summary>The five ratings on a crewmate's card. Fighting is not among them.</summary>
public sealed class UICrewmateStats : Component
{
    internal UICrewmateStat _miningStat = null!, _choppingStat = null!, _gatheringStat = null!;
    internal UICrewmateStat _buildingStat = null!, _craftingStat = null!;

    public UICrewmateStat MiningStat => _miningStat;
    public UICrewmateStat ChoppingStat => _choppingStat;
    public UICrewmateStat GatheringStat => _gatheringStat;
    public UICrewmateStat BuildingStat => _buildingStat;
    public UICrewmateStat CraftingStat => _craftingStat;

    /// <summary>
    /// Keep this order in step with Ratings. Zip matches by position and stops at the shorter list,
    /// so a swapped entry would show under the wrong skill and one added on one side only would be
    /// dropped silently.
    /// </summary>
    private UICrewmateStat[] Widgets => [_miningStat, _choppingStat, _gatheringStat, _buildingStat, _craftingStat];

    public void DisplayStats(CrewmateData.Stats stats, bool isPreviousStatsVisible)
    {
        foreach (var (widget, rating) in Widgets.Zip(Ratings(stats)))
            widget.SetRating(rating, isPreviousStatsVisible);
    }

    public void DisplayStats(CrewmateData.Stats currentStats, CrewmateData.Stats nextStats)
    {
        foreach (var (widget, current, next) in Widgets.Zip(Ratings(currentStats), Ratings(nextStats)))
            widget.SetRating(current, next);
    }

    private static CrewmateStatRating[] Ratings(CrewmateData.Stats stats) =>
        [stats.MiningPower, stats.ChoppingPower, stats.GatheringPower, stats.BuildingPower, stats.CraftingPower];
}
