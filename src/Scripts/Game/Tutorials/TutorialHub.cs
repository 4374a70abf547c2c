/*
 * Once a second, outside cinematic mode, Update picks a target from the building states and the
 * story flags and hands it straight to the shared aid arrow. The branches are tried in story
 * order, so the first one still open wins. When CutsceneHubDock is set, the component disables
 * itself and leaves the arrow as it stands.
 */
namespace Tidehaven.Scripts;

/// <summary>Points the aid arrow at the next hub building that the story expects, until the dock scene has played.</summary>
public sealed class TutorialHub : Component
{
    private const float RoofOffset = 1.75f;

    internal BuildingInteractableAutomatic _shop = null!;
    internal BuildingInteractableAutomatic _townHall = null!;
    internal Transform _dock = null!;
    internal Transform _laboratory = null!;

    private float _timer = 1f;

    protected override void Awake() => Game.Instance.AidArrow.TutorialText = "";

    protected override void Update()
    {
        if (GameUI.Instance.InCinematicMode)
            return;

        var story = Game.Instance.CutsceneProgression;
        if (story.CutsceneHubDock)
        {
            Enabled = false;
            return;
        }

        if ((_timer -= Time.Delta) > 0f)
            return;
        _timer = 1f;

        // An unbuilt shop at CollectPercentage 1 sends the player to the dock until
        // Cutscene0103Start is set. The next look then builds it and leaves the arrow alone, and
        // later looks choose between laboratory and dock.
        if (!_townHall.IsBuilt)
            PointAt(_townHall.Transform, RoofOffset);
        else if (!_shop.IsBuilt && _shop.CollectPercentage < 1f)
            PointAt(_shop.Transform, RoofOffset);
        else if (!story.Cutscene0103Start)
            PointAt(_dock, 0f);
        else if (!_shop.IsBuilt)
            _shop.InstantBuild();
        else if (story.CutsceneHubLaboratory)
            PointAt(_dock, 0f);
        else
            PointAt(_laboratory, RoofOffset);
    }

    private static void PointAt(Transform target, float height)
    {
        var arrow = Game.Instance.AidArrow;
        arrow.CurrentTarget = target;
        arrow.YOffsetPosition = height;
    }
}
