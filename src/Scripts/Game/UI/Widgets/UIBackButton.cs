namespace Tidehaven.Scripts;

/// <summary>
/// Marks a button that backs out of its screen, for the back key to press. A close button leaves the screen; one that steps back
/// goes a single step back within it, out of a panel opened inside the screen or back to where the player came from.
/// </summary>
public sealed class UIBackButton : Component
{
    private static readonly List<UIBackButton> LiveButtons = [];

    internal bool _stepsBack;

    public bool StepsBack => _stepsBack;
    public Button Button => field ??= GetComponent<Button>()!;

    /// <summary>The screen the button belongs to; none for a page that is no screen, such as the debug page.</summary>
    public UICanvas? Screen => field ??= GetComponentInParent<UICanvas>(includeInactive: true);

    /// <summary>The marked buttons that are active, shown or not.</summary>
    internal static IReadOnlyList<UIBackButton> Live => LiveButtons;

    protected override void OnEnable() => LiveButtons.Add(this);

    protected override void OnDisable() => LiveButtons.Remove(this);
}
