/*
 * Gives all goals their record, their progress ratio and their start and stop. A goal is either
 * constructed with its amounts or created empty by GetNewObjectiveByType and bound with
 * LoadProfile. Start then lets the subclass listen through OnStarted, and Complete or Destroy ends
 * that through OnStopped. Nothing is raised when a goal is reached; callers read Completion.
 */
namespace Tidehaven.Scripts;

/// <summary>One counted goal of a daily quest or an achievement.</summary>
public abstract class QuestObjective
{
    public enum Type { None, Collect, Craft, Deplete, Build, Terraform, Distance, Cook, Spend, Order, FreeChest, Playtime, Facebook }

    /// <summary>One flat record for every kind; the kind decides which fields matter.</summary>
    public sealed class GameProfile
    {
        public Type ObjectiveType;
        public DataCountTable<MealData> MealsToCook = new();
        public DataCountTable<MealData> MealsCooked = new();
        public DataCountTable<ItemData> ItemsToCollectOrCraft = new();
        public DataCountTable<ItemData> ItemsCollectedOrCrafted = new();
        public QuestDistanceObjective.MoveType MoveType;
        public QuestDepleteSupplyObjective.SupplyType SupplyType;
        public double ObjectiveCount;
        public double CurrentCount;
    }

    /// <summary>
    /// ObjectiveType is read here before any subclass constructor body has run, so an override must
    /// not depend on what that body sets. Returning a constant works.
    /// </summary>
    protected QuestObjective(double objectiveCount = 0) =>
        Profile = new GameProfile { ObjectiveType = ObjectiveType, ObjectiveCount = objectiveCount };

    public abstract Type ObjectiveType { get; }
    public virtual bool ObjectiveValidated { get; set; }
    public GameProfile Profile { get; private set; }
    /// <summary>
    /// Complete clears this, so a stopped objective can be started again.
    /// </summary>
    public bool ObjectiveInProgress { get; private set; }

    /// <summary>Reached at 1, and never clamped.</summary>
    public virtual float Completion => (float)(Profile.CurrentCount / Profile.ObjectiveCount);

    /// <summary>False once the objective is bound to a saved record, whose progress must be kept.</summary>
    protected bool IsNew { get; private set; } = true;

    protected static GameStats Stats => Game.Instance.GameStats;

    /// <summary>An empty objective to bind with <see cref="LoadProfile"/>; none for kinds that are never daily quests.</summary>
    public static QuestObjective? GetNewObjectiveByType(Type type) => type switch
    {
        Type.Collect => new QuestCollectObjective(),
        Type.Craft => new QuestCraftObjective(),
        Type.Deplete => new QuestDepleteSupplyObjective(),
        Type.Build => new QuestBuildObjective(),
        Type.Terraform => new QuestTerraformObjective(),
        Type.Distance => new QuestDistanceObjective(),
        Type.Cook => new QuestCookObjective(),
        Type.Spend => new QuestSpendGoldObjective(),
        Type.Order => new QuestOrderObjective(),
        Type.FreeChest => new QuestFreeChestObjective(),
        Type.Playtime => new QuestPlayTimeObjective(),
        _ => null,
    };

    /// <summary>
    /// Replaces the record made by the constructor, and progress continues in the given one. Call
    /// it before Start if OnStarted is to see IsNew as false.
    /// </summary>
    public void LoadProfile(GameProfile profile)
    {
        Profile = profile;
        IsNew = false;
    }

    /// <summary>
    /// Hands out the live record, so its holder sees every later change to the counts.
    /// </summary>
    public void LinkProfile(out GameProfile profile) => profile = Profile;

    public void Start()
    {
        // A second start would add the handler twice, and each event would then count double.
        if (ObjectiveInProgress)
            return;

        ObjectiveInProgress = true;
        OnStarted();
    }

    /// <summary>
    /// Stops the counting without touching the record or checking that the goal is reached.
    /// OnStopped runs even if Start never did, so overrides must cope with that; removing an absent
    /// handler does nothing.
    /// </summary>
    public void Complete()
    {
        ObjectiveInProgress = false;
        OnStopped();
    }

    public void Destroy() => Complete();

    protected abstract void OnStarted();

    /// <summary>
    /// Empty by default, for kinds with nothing to undo.
    /// </summary>
    protected virtual void OnStopped()
    {
    }

    /// <summary>
    /// Copies the rows into a new list, so entries added to the table later do not appear in it.
    /// </summary>
    protected static List<DataCount<T>> Pairs<T>(DataCountTable<T> table) where T : class, IData =>
        [.. Enumerable.Range(0, table.Count).Select(i => new DataCount<T>(table[i].Data, table[i].Count))];
}
