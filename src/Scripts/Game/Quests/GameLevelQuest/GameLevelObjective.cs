/*
 * Watches game events and ticks off the objectives of an island's quest. Start subscribes a
 * watcher to its event and checks once; each later event calls Check, which evaluates the whole
 * condition again. Once it holds, the flag is set through the current island's quest and the
 * component is destroyed, which ends the subscription. Subclasses supply the event, the condition
 * and the camera target.
 */
namespace Tidehaven.Scripts;

/// <summary>Watches something on the island and ticks off one sentence of the island's quest.</summary>
public abstract class GameLevelObjective : Component
{
    internal int _objectiveIndex;

    public GameLevelQuest? GameLevelQuest { get; set; }
    public int ObjectiveIndex => _objectiveIndex;
    /// <summary>
    /// Reads false until GameLevelQuest.LoadProfile has linked the quest, so that must run before
    /// Start for saved progress to count.
    /// </summary>
    public bool IsCompleted => GameLevelQuest?.ObjectiveIsCompleted(_objectiveIndex) == true;
    public string? Description => GameLevelQuest?.Infos.ObjectivesDescription.ElementAtOrDefault(_objectiveIndex);

    /// <summary>What the objective banner's camera shows.</summary>
    public abstract Transform? CameraTarget { get; }

    protected abstract bool IsReached { get; }

    protected override void Start()
    {
        if (IsCompleted)
            return;

        Subscribe();
        // The condition may already hold, with no further event to come, so one check follows the
        // subscription at once.
        Check();
    }

    /// <summary>
    /// This also runs for objectives that never subscribed, where removing an absent handler does
    /// nothing. Without it the static event would keep calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => Unsubscribe();

    public void SetComplete() => ExpeditionLevel.Current!.GameLevelQuest.SetCompleteObjective(_objectiveIndex, true);

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected void Check()
    {
        if (!IsReached)
            return;

        SetComplete();
        // Destruction leads to OnDestroy and so drops the handler; the work of this watcher is
        // over.
        Destroy(this);
    }
}

/// <summary>Reached once every listed building stands.</summary>
public sealed class GameLevelObjectiveBuilding : GameLevelObjective
{
    internal List<BuildingInteractable> _buildingsToUnlock = [];

    /// <summary>
    /// The first unbuilt entry in list order is shown, so the camera moves on as buildings rise;
    /// null once none is left.
    /// </summary>
    public override Transform? CameraTarget => _buildingsToUnlock.Find(building => building != null && !building.IsBuilt)?.Transform;
    /// <summary>
    /// TrueForAll holds for an empty list, so an objective with nothing listed is reached at Start.
    /// </summary>
    protected override bool IsReached => _buildingsToUnlock.TrueForAll(building => building.IsBuilt);

    protected override void Subscribe() => BuildingInteractable.Built += OnBuilt;

    protected override void Unsubscribe() => BuildingInteractable.Built -= OnBuilt;

    /// <summary>
    /// Which building was finished does not matter, because Check looks at the whole list.
    /// </summary>
    private void OnBuilt(BuildingInteractable building, GameLevelType levelType) => Check();
}

/// <summary>Reached once every listed scene has played.</summary>
public sealed class GameLevelObjectiveCutscene : GameLevelObjective
{
    internal List<Cutscene> _cutsceneToSee = [];

    /// <summary>
    /// Unplayed scenes without a camera target are passed over, so this can be null before the
    /// objective is reached.
    /// </summary>
    public override Transform? CameraTarget =>
        _cutsceneToSee.Find(scene => !scene.IsDone && scene.QuestObjectiveCameraTarget != null)?.QuestObjectiveCameraTarget;

    protected override bool IsReached => _cutsceneToSee.TrueForAll(scene => scene.IsDone);

    protected override void Subscribe() => Cutscene.Done += OnSceneDone;

    protected override void Unsubscribe() => Cutscene.Done -= OnSceneDone;

    private void OnSceneDone(Cutscene scene) => Check();
}

/// <summary>Reached once the landmark is activated.</summary>
public sealed class GameLevelObjectiveLandmark : GameLevelObjective
{
    internal LandmarkInteractable _landmarkToActivate = null!;

    /// <summary>
    /// Activation does not change this target, unlike the list-based objectives, which move to the
    /// next open entry.
    /// </summary>
    public override Transform? CameraTarget => _landmarkToActivate.OrNull()?.Transform;
    protected override bool IsReached => _landmarkToActivate.IsActivated;

    protected override void Subscribe() => LandmarkInteractable.Activated += OnActivated;

    protected override void Unsubscribe() => LandmarkInteractable.Activated -= OnActivated;

    private void OnActivated(LandmarkInteractable landmark) => Check();
}

/// <summary>Reached once every listed tile is cleared.</summary>
public sealed class GameLevelObjectiveTerraformable : GameLevelObjective
{
    internal List<TerraformableInteractable> _terraformableInteractables = [];

    public override Transform? CameraTarget => _terraformableInteractables.Find(tile => !tile.IsUnlocked)?.Transform;
    protected override bool IsReached => _terraformableInteractables.TrueForAll(tile => tile.IsUnlocked);

    protected override void Subscribe() => TerraformableInteractable.TileUnlocked += OnTileUnlocked;

    protected override void Unsubscribe() => TerraformableInteractable.TileUnlocked -= OnTileUnlocked;

    private void OnTileUnlocked(TerraformableInteractable tile, bool rewarded) => Check();
}
