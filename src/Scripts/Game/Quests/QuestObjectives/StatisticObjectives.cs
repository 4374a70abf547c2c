/*
 * Measures quest progress as the growth of a lifetime statistic. Both objectives keep a baseline
 * in Profile.CurrentCount, taken in OnStarted, and read their goal from Profile.ObjectiveCount.
 * Completion divides the growth since the baseline by the goal, so OnStarted must have run before
 * the ratio has a meaning.
 */
namespace Tidehaven.Scripts;

/// <summary>Cover a distance, measured against the lifetime statistic as it stood when the objective was given.</summary>
public sealed class QuestDistanceObjective : QuestObjective
{
    public enum MoveType { All, Walk, Swim, Paraglide }

    public QuestDistanceObjective(MoveType moveType = MoveType.All, double metres = 0) : base(metres) => Profile.MoveType = moveType;

    public override Type ObjectiveType => Type.Distance;
    /// <summary>
    /// Not capped at 1: a baseline of 400, a statistic of 650 and a goal of 200 give 250 / 200 =
    /// 1.25.
    /// </summary>
    public override float Completion => (float)(ActualDistance / DistanceToReach);
    public MoveType DistanceMoveType => Profile.MoveType;
    public double DistanceToReach => Profile.ObjectiveCount;
    public double ActualDistance => GetGameStatsActualDistance() - Profile.CurrentCount;

    public double GetGameStatsActualDistance() => DistanceMoveType switch
    {
        MoveType.Walk => Stats.WalkingDistance,
        MoveType.Swim => Stats.SwimmingDistance,
        MoveType.Paraglide => Stats.ParaglidingDistance,
        _ => Stats.WalkingDistance + Stats.SwimmingDistance + Stats.ParaglidingDistance,
    };

    protected override void OnStarted()
    {
        // A restored objective keeps its saved baseline; taking a fresh one would wipe out the
        // distance already covered.
        if (IsNew)
            Profile.CurrentCount = GetGameStatsActualDistance();
    }
}

/// <summary>Play for some minutes, measured against the lifetime statistic as it stood when the objective was given.</summary>
public sealed class QuestPlayTimeObjective(float minutes = 0f) : QuestObjective(minutes)
{
    public override Type ObjectiveType => Type.Playtime;
    public override float Completion => (float)(ActualPlaytime / TimeToPlay);
    public float TimeToPlay => (float)Profile.ObjectiveCount;
    public double ActualPlaytime => GetGameStatsActualPlayTime() - Profile.CurrentCount;

    /// <summary>
    /// Dividing by 60 puts the statistic in minutes, the unit of the goal and of the stored
    /// baseline.
    /// </summary>
    public static double GetGameStatsActualPlayTime() => Stats.PlayTime / 60;

    protected override void OnStarted()
    {
        if (IsNew)
            Profile.CurrentCount = GetGameStatsActualPlayTime();
    }
}
