namespace Tidehaven.Content;

// Scenes, their actors and markers, the quest and the tutorial. None of it exists in the prestige mode.
internal sealed partial class IslandBuilder
{
    /// <summary>One call for each of the quest's sentences, in their order.</summary>
    public QuestPlan Quest { get; }

    /// <summary>A story scene. The objective banner's camera shows <paramref name="focus"/> while the scene is an open objective.</summary>
    public T Story<T>(Action<T>? cast = null, Place? focus = null) where T : Cutscene, new()
    {
        var scene = _story.AddChild(typeof(T).Name).AddComponent(cast);
        if (focus is { } place)
            scene._questObjectiveCameraTarget = Marker(place);
        return scene;
    }

    /// <summary>A pose for an actor or the camera.</summary>
    public Transform Marker(Place at, float yaw = Facing.North)
    {
        _keptClear.Add(Locate(at));
        return _story.AddChild("Marker", Locate(at), yaw).Transform;
    }

    /// <summary>An area, wide in x and deep in z, that tells a scene when the player is inside.</summary>
    public CutsceneTrigger Zone(Place at, float width, float depth)
    {
        var zone = _story.AddChild("Zone", Locate(at));
        zone.AddTrigger(new Vector2(width, depth));
        return zone.AddComponent<CutsceneTrigger>();
    }

    /// <summary>A model that belongs to the story: a clue, a boat that drifts by.</summary>
    public SceneObject StoryProp(Mesh mesh, Place at, float yaw = 0f)
    {
        var prop = _story.AddChild(mesh.Name, Locate(at), yaw);
        prop.AddModel(mesh);
        return prop;
    }

    /// <summary>
    /// A crewmate who waits to be rescued. Wall him in with tiles: he is rescued as soon as he can walk to the spawn point.
    /// </summary>
    public RescuableCrewmate LostCrewmate(CrewmateData crewmate, Place at, float yaw = Facing.South) =>
        Actor(crewmate, at, yaw).Object.AddComponent<RescuableCrewmate>();

    /// <summary>
    /// A crewmate's body for scenes to use. It counts as a survivor, which holds up a ship, and is removed once he is owned,
    /// unless it <paramref name="stays"/>.
    /// </summary>
    public CrewmateCharacter Actor(CrewmateData crewmate, Place at, float yaw = Facing.South, bool stays = false) =>
        Figure(crewmate._character, at, yaw, stays);

    /// <summary>A copy of any character template, such as a penguin.</summary>
    public T Figure<T>(T template, Place at, float yaw = Facing.South, bool stays = false) where T : Character
    {
        var body = (stays ? _shared : _story).AddCopy(template, Locate(at), yaw);
        _claims.Add((body.Object.Name, AreaAround(body.Transform.Position, new Vector2(2f)), body.Transform.Position.Y));
        return body;
    }

    /// <summary>Has the arrow lead the player through the steps that are added to the result.</summary>
    public TutorialPlan Tutorial(bool hintsHunger = false, bool hintsFullStores = false) =>
        new(_story.AddChild("Tutorial").AddComponent<Tutorial>(tutorial =>
        {
            tutorial._checkEnergy = hintsHunger;
            tutorial._checkStoragesFull = tutorial._checkFactoriesFull = hintsFullStores;
        }), _isPrestige);
}

/// <summary>The objectives of an island's quest.</summary>
internal sealed class QuestPlan(SceneObject anchor)
{
    public SceneObject Anchor => anchor;
    public int Count { get; private set; }

    public QuestPlan Build(params BuildingInteractableManual[] buildings) =>
        Add<GameLevelObjectiveBuilding>(objective => objective._buildingsToUnlock = [.. buildings]);

    public QuestPlan Clear(params TerraformableInteractable[] tiles) =>
        Add<GameLevelObjectiveTerraformable>(objective => objective._terraformableInteractables = [.. tiles]);

    public QuestPlan Activate(LandmarkInteractable landmark) =>
        Add<GameLevelObjectiveLandmark>(objective => objective._landmarkToActivate = landmark);

    public QuestPlan See(params Cutscene[] scenes) => Add<GameLevelObjectiveCutscene>(objective => objective._cutsceneToSee = [.. scenes]);

    /// <summary>A sentence that a scene's script ticks off by its index.</summary>
    public QuestPlan TickedByScene()
    {
        Count++;
        return this;
    }

    private QuestPlan Add<T>(Action<T> setup) where T : GameLevelObjective, new()
    {
        anchor.AddChild($"Objective {Count}").AddComponent(setup)._objectiveIndex = Count++;
        return this;
    }
}

/// <summary>The steps of an island's tutorial. Order them so that every item a step needs has a source within reach by then.</summary>
internal sealed class TutorialPlan(Tutorial tutorial, bool isDropped)
{
    /// <summary>How high the arrow and its word reach above a step's target.</summary>
    private const float ArrowTop = 4.7f;

    public Tutorial Tutorial => tutorial;

    public TutorialPlan Build(BuildingInteractableManual building)
    {
        MakeRoomForArrow(building._uiBuilding);
        return Add<TutorialBuildingStep>(Beside(building, lift: -1.5f), step => step._building = building);
    }

    public TutorialPlan Clear(params TerraformableInteractable[] tiles)
    {
        foreach (var tile in tiles)
        {
            MakeRoomForArrow(tile.GetComponentInChildren<UIBuildTerraform>(true)!);
            Add<TutorialTerraformableStep>(isDropped ? Beside(tile) : tile.Object, step => step._terraformable = tile);
        }
        return this;
    }

    public TutorialPlan Open(ChestInteractable chest) => Add<TutorialChestStep>(Beside(chest, lift: 0.6f), step => step._chest = chest);

    public TutorialPlan Open(CrateInteractable crate)
    {
        MakeRoomForArrow(crate._uiCratePopup);
        return Add<TutorialCrateStep>(Beside(crate, lift: -1f), step => step._crate = crate);
    }

    public TutorialPlan Leave(ShipInteractable ship)
    {
        tutorial._checkLeaveIsland = true;
        return Add<TutorialLeaveIslandStep>(Beside(ship), step => step._ship = ship);
    }

    /// <summary>Adds the hint that shows how to walk.</summary>
    public TutorialPlan TeachWalking()
    {
        tutorial.Object.AddComponent<TutorialJoystick>();
        return this;
    }

    // The arrow hovers above the step's own height.
    private SceneObject Beside(Component target, float lift = 0f) =>
        tutorial.Object.AddChild("Step", target.Transform.Position + Vector3.Up * lift);

    private void MakeRoomForArrow(Component panel)
    {
        if (!isDropped && panel.Transform.LocalPosition.Flat == Vector3.Zero)
            panel.Transform.LocalPosition = Vector3.Up * ArrowTop;
    }

    private TutorialPlan Add<T>(SceneObject owner, Action<T> setup) where T : TutorialStep, new()
    {
        var step = owner.AddComponent(setup);
        step._activeCollectHelp = true;
        tutorial._tutorialSteps.Add(step);
        return this;
    }
}
