namespace Tidehaven.Scripts;

/// <summary>One mode of a crewmate's AI, with what all modes share.</summary>
public abstract class CrewmateAIController(CrewmateAI ai)
{
    private const float LowestGround = -1f;
    private const float MinSecondsBetweenWarps = 1f;
    private const float SecondsOnBrokenPath = 3f;

    private float? _unstuckTimeLeft;
    private float _latestUnstuckWarp = float.NegativeInfinity;

    public CrewmateAI AI { get; } = ai;
    public CrewmateCharacter Character => AI.Character;

    public abstract IInventory Inventory { get; }
    public virtual bool IsPaused { get; set; }
    public virtual bool IgnoreStuck => false;

    public virtual void OnUpdate() { }

    public virtual void OnDispose() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    public virtual bool CanCollectItem(ItemData item) => false;

    /// <summary>Fades a body that fell, or that has long been following a broken path, to where it was going.</summary>
    public void CheckUnstuckWarp()
    {
        if (Time.Now - _latestUnstuckWarp < MinSecondsBetweenWarps)
            return;
        if (Character.Transform.Position.Y < LowestGround)
        {
            WarpBack();
            return;
        }
        var navigator = Character.Navigator;
        var isLost = navigator.IsMoving && navigator.PathStatus != NavPathStatus.Complete;
        _unstuckTimeLeft = isLost ? _unstuckTimeLeft - Time.Delta ?? SecondsOnBrokenPath : null;
        if (_unstuckTimeLeft is < 0f)
        {
            WarpBack();
            _unstuckTimeLeft = null;
        }
    }

    private void WarpBack()
    {
        AI.WarpToDestination(false);
        _latestUnstuckWarp = Time.Now;
    }

    public Vector3 GetInteractPosition(Interactable interactable) => GetInteractPosition(interactable.TriggerPosition);

    /// <summary>A point just off the target, on this body's side of it, and never quite the same twice.</summary>
    public Vector3 GetInteractPosition(Vector3 position) =>
        position + 0.2f * (Character.Transform.Position - position).Normalized + 0.2f * Rng.InsideUnitSphere.WithY(position.Y);

    /// <summary>Stamina, swimming and gliding are for the player's body only.</summary>
    protected void DisablePlayerAbilities()
    {
        Character.StaminaCharacter.Enabled = false;
        Character.BuoyantCharacter.Enabled = false;
        Character.ParagliderCharacter.Enabled = false;
    }
}
