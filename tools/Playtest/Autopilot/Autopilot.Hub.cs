/*
 * Plays the village one turn at a time: due scenes first, then buildings, then the laboratory, and
 * finally the way to the next stop. PlayHub gives the turn to the first of these that returns
 * true. Commission pays for a building through Fetch, which may take many turns, and waits for its
 * construction on later ones. WantedUpgrade links the walk to the laboratory with Upgrade, which
 * presses the buttons once that screen is there.
 */
namespace Tidehaven.Playtest;

// The village: build what can be paid, improve the tools, and move on.
internal sealed partial class Autopilot
{
    private void PlayHub(HubLevel hub)
    {
        // Scenes that are due start within a moment of the player getting control.
        Stand(1.5f);
        if (Game.CutsceneProgression.CutsceneHubTownHall && hub.GetComponentsInChildren<CutsceneHubBuildNateShop>().Any(WalkInto)) return;
        if (hub.BuildingInteractables.Any(Commission) || VisitLaboratory(hub)) return;

        var next = NextStop();
        if (Game.CutsceneProgression is { CutsceneHubLaboratory: true, CutsceneHubDock: false })
        {
            Begin("meeting Lily at the harbour");
            GoTo(hub.GetComponentInChildren<DockInteractable>()!.ContextualButtonsInteractable.Transform.Position);
        }
        else if (next == hub.Data)
        {
            Begin("waiting for the village's story to open the next island; unbuilt: "
                + string.Join(", ", hub.BuildingInteractables.Where(building => !building.IsBuilt).Select(building => building.Name)));
        }
        else if (UI.WorldMapButton.Object.ActiveSelf)
        {
            OpenMap(next);
        }
        else
        {
            Begin("going to the harbour");
            // Recorded before the visit, so that the destination is known by the time the dock's
            // offer is pressed.
            _destination = next;
            if (hub.GetComponentInChildren<DockInteractable>() is { } dock && Visit(dock.ContextualButtonsInteractable) && PressOffer()) Stand(1f);
        }
    }

    /// <summary>Starts a construction and waits for it. The shop is the exception: it is finished while the player is away.</summary>
    private bool Commission(BuildingInteractable building)
    {
        // The && binds tighter than the ||, so the shop is passed over just while CanBuild holds;
        // before that it is paid for like the others.
        if (building.IsBuilt || !building.IsActiveAndEnabled || building == HubLevel.Current!._shopBuilding && building.CanBuild) return false;

        if (building.CanBuild)
        {
            Begin($"waiting for {building.Name}");
            // After the time limit the turn ends as well, and a later one takes up the wait again.
            StandUntil(() => building.IsBuilt, 10f);
            return true;
        }

        // One construction at a time: nothing new is fetched or commissioned while another is
        // under way.
        if (HubLevel.Current.CurrentBuildingConstructionCount > 0 || !CanAfford(Missing(building)) || !CanReach(building.Trigger)) return false;
        if (Fetch(Missing(building), building.Name)) return true;

        Begin($"commissioning {building.Name}");
        if (Visit(building) && PressOffer("Build")) Stand(1f);
        return true;
    }

    private bool VisitLaboratory(HubLevel hub)
    {
        if (!Game.CutsceneProgression.CutsceneHubDock || WantedUpgrade() is null || hub.GetComponentInChildren<Laboratory>() is not { } laboratory || IsShunned(laboratory))
            return false;

        Begin("going to the laboratory");
        if (!Visit(laboratory._contextualButtonsInteractable)) return true;
        // Set once the player has arrived, whatever comes of the offer, so that the hub's other
        // business gets its turn before the next visit. A failed visit returns earlier and can be
        // repeated at once.
        Shun(laboratory, 600f);
        if (PressOffer()) Stand(1f);
        return true;
    }

    /// <summary>
    /// The lowest UpgradeRank wins and a tie goes to the tool listed first: Pickaxe 2, Axe 1 and
    /// Sword 1 give the Axe. Null when no tool can be upgraded.
    /// </summary>
    private static ToolData? WantedUpgrade() =>
        new[] { Tools.Pickaxe, Tools.Axe, Tools.Sword, Tools.Hammer, Tools.Shovel }.Where(Game.Player.Inventory.CanUpgradeTool).MinBy(tool => tool.UpgradeRank);

    private bool Upgrade(UILaboratory laboratory)
    {
        var menu = laboratory.UiLaboratoryUpgradeMenu;
        // False sorts before true, so a Close button comes last and is pressed just when no other
        // button could be.
        if (menu.Object.ActiveInHierarchy) return menu.GetComponentsInChildren<Button>().OrderBy(button => button.Name.Contains("Close")).Any(_thumb.Press);

        return !UI.InCinematicMode && WantedUpgrade() is { } tool && laboratory.TryGetPanelByName(tool.DisplayedName, out var panel)
            && _thumb.Press(panel.UpgradeButton.GetComponent<Button>());
    }
}
