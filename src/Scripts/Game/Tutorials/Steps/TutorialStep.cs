namespace Tidehaven.Scripts;

/// <summary>One thing that an island's tutorial teaches. The step's own height sets how high the arrow hovers.</summary>
public abstract class TutorialStep : Component
{
    internal bool _activeCollectHelp;
    internal bool _disableAllInteractables;

    public abstract bool IsDone { get; }
    public bool DisableAllInteractables => _disableAllInteractables;
    public Tutorial Tutorial => ExpeditionLevel.Current!.Tutorial!;
    public PlayerInventory Inventory => Game.Instance.Player.Inventory;

    /// <summary>The game events that make the step look again at where the player should go.</summary>
    private protected TutorialCues Cues { get; set; }

    protected override void Awake()
    {
        if (ExpeditionLevel.Current?.Tutorial == null)
            Enabled = false;
    }

    /// <summary>Works out afresh where the player should go, and what to listen for on his way.</summary>
    public void SetStepTarget()
    {
        UnregisterAllEvents();
        if (IsDone || !Tutorial.CanSetTarget)
            return;
        if (DisableAllInteractables)
            Tutorial.DisableAllInteractables();
        Guide();
    }

    public void UnregisterAllEvents() => Cues = TutorialCues.None;

    public void ResetArrow() => Tutorial.ResetArrow();

    protected abstract void Guide();

    /// <summary>Switches the step's object on and points at it, <paramref name="height"/> above the step.</summary>
    protected void PointAt(Component target, string text, float height)
    {
        target.Enabled = true;
        Tutorial.PointAt(target.Transform, text, Transform.Position.Y + height);
    }
}

/// <summary>What a tutorial step can listen for.</summary>
[Flags]
internal enum TutorialCues
{
    None = 0,
    Gathering = 1,
    Crafting = 2,
    ItemsStored = 4,
    SupplyRefilled = 8,
    ItemsSpent = 16,
    BuildStepDone = 32,
    ToolsSpent = 64,
}
