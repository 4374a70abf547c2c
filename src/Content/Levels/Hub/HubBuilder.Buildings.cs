/*
 * Raises the village's buildings and service spots and fills in the components that run them. The
 * town hall, shop, laboratory and factories go through Site, which makes the ruin, the hidden
 * finished building with its doorstep, and the single build step. The calling method then adds its
 * own component and hands it the doorstep's buttons, so Site has to return first. Harbor uses a
 * doorstep without a ruin, while Recruitment and Stele stand complete from the start. The shop and
 * the stele are also recorded on Level.
 */
namespace Tidehaven.Content;

// The village's buildings and the places where the player does business.
internal sealed partial class HubBuilder
{
    /// <summary>
    /// Added to both lengths of a footprint, so a building of 10 by 8 gets a trigger of 14 by 12,
    /// which reaches 2 units beyond each wall.
    /// </summary>
    private const float BuildReach = 4f;
    private const float DoorstepRadius = 1.5f;

    public (BuildingInteractableAutomatic Site, TownHallUpgrader Upgrader, OrderBoardInteractable Board) TownHall(
        Place at, Place boardAt, BuildCost cost, params TownHallUpgrader.TownHallUpgradeStep[] steps)
    {
        var (site, buttons) = Site(HubBuildings.TownHall, HubModels.TownHall, at, cost);
        // Made after the site, because the board keeps a reference to the town hall.
        var board = OrderBoard(boardAt, site);
        site.Object.AddComponent<TownHall>(hall => (hall._townHallBuilding, hall._orderBoard) = (site, board));
        return (site, site.Object.AddComponent<TownHallUpgrader>(upgrader =>
        {
            (upgrader._townHallData, upgrader._upgradeSteps) = (HubBuildings.TownHall, [.. steps]);
            (upgrader._contextualButtonsInteractable, upgrader._infoIcon, upgrader._gemIcon) = (buttons, Symbols.Info, Symbols.Hammer);
            // A second panel in the same spot as the one Site made for the building work, since
            // both are placed from the same look. This one serves the upgrades.
            upgrader._uiUpgradeDuration = AddBuildPanel(site.Object, HubModels.TownHall);
            // Shares the site's near zone instead of adding another. The field is already set,
            // because Site fills it in before it returns.
            upgrader._eventTriggerListener = site._eventTriggerListener;
        }), board);
    }

    public BuildingInteractableAutomatic Shop(Place at, BuildCost cost)
    {
        var (site, buttons) = Site(HubBuildings.Shop, HubModels.Shop, at, cost);
        site.Object.AddComponent<ShopBuilding>(shop =>
        {
            (shop._nateData, shop._contextualButtonsInteractable, shop._shopIcon) = (Cast.Nate, buttons, Symbols.Shop);
            // The counter's offset is written out and not derived from the footprint, so a shop
            // model of another size needs it changed by hand.
            shop._natePositionTransform = site.Object.AddChild("Counter", (2f, 0f, -2.6f), Facing.South).Transform;
        });
        (Level._shopBuilding, Level._nateData) = (site, Cast.Nate);
        return site;
    }

    public BuildingInteractableAutomatic Laboratory(Place at, BuildCost cost)
    {
        var (site, buttons) = Site(HubBuildings.Laboratory, HubModels.Laboratory, at, cost);
        site.Object.AddComponent<Laboratory>(lab => (lab._contextualButtonsInteractable, lab._upgradeToolIcon) = (buttons, Symbols.Flask));
        return site;
    }

    /// <param name="recipes">Each with the rank at which the factory learns it.</param>
    public BuildingInteractableAutomatic Factory(
        SpecialHubBuildingData kind, BuildingLook look, Sprite icon, Place at, BuildCost cost,
            params (MadeItemData Item, int Rank)[] recipes)
    {
        var (site, buttons) = Site(kind, look, at, cost);
        site.Object.AddComponent<FactoryHub>(factory =>
        {
            (factory._linkedBuildingInteractable, factory._contextualButtonsInteractable, factory._factoryIcon) = (site, buttons, icon);
            // The doorstep hangs under the finished building and the arrival point under the site.
            // The same local position fits both, because the finished child is added without an
            // offset. Vector3.Back then moves the player off the doorstep's centre.
            factory._playerSpawnPos = site.Object.AddChild("Arrival", buttons.Transform.LocalPosition + Vector3.Back).Transform;
            // Ranks are stored counting from zero: a recipe given with rank 1 is stored with 0,
            // and one with rank 3 with 2. The number in this DataCount is a rank and not a
            // quantity.
            factory._madeMaterialUnlockAtFactoryRank =
                [.. recipes.Select(recipe => new DataCount<MadeItemData>(recipe.Item, recipe.Rank - 1))];
        });
        return site;
    }

    /// <summary>The spot at the foot of a pier that runs south from it.</summary>
    public DockInteractable Harbor(Place at, int pierSections)
    {
        const float SectionLength = 5f;
        var harbor = Add("Harbor", at);
        for (var i = 0; i < pierSections; i++)
        {
            // Sections start at z -2, -7, -12 and so on. They are turned to face south, so the
            // floor's offset of 2.5 points away from the shore: the first floor covers -2 to -7
            // and meets the next without a gap. With pierSections at 0, just the doorstep is left.
            harbor.AddModel(PropModels.Jetty, (0f, 0.02f, -2f - i * SectionLength), Facing.South)
                .AddFloor(new Vector2(3f, SectionLength), new Vector2(0f, SectionLength / 2f));
        }

        // Nothing has to be built here, so the doorstep hangs straight from the harbor and is
        // there from the start. Its radius of 1.5 ends short of the first planks at z -2.
        var buttons = AddDoorstep(harbor, Vector3.Zero);
        return harbor.AddComponent<DockInteractable>(dock =>
            (dock._contextualButtonsInteractable, dock._worldMapIcon) = (buttons, Symbols.Map));
    }

    public void Recruitment(Place at)
    {
        var spot = Add("Recruitment", at);
        spot.AddModel(HubModels.VisitorPad);
        spot.AddTrigger(2.3f);
        spot.AddComponent<RecruitmentInteractable>(post =>
        {
            post._crewmatePosition = spot.AddChild("Visitor", 0f, Facing.South).Transform;
            (post._loopingAnim, post._recruitAnimation) = (Clips.VisitorWaiting, Clips.VisitorRecruited);
            // Notice returns the popup and also writes its timer text straight into the field
            // through the out argument, so the text always belongs to this popup.
            post._popup = spot.AddAt(WorldPopups.Notice(Symbols.Crew, out post._timerText), (0f, 3f, 0f));
            // A square of 8 by 8 around the spot, which the player enters before reaching the
            // trigger of radius 2.3.
            post._eventTriggerListener = spot.AddNearZone(new Vector2(8f));
            post._groundMarking = spot.AddModel(PropModels.WorkMat, (0f, 0.02f, -1.9f));
        });
    }

    public Stele Stele(Place at)
    {
        Vector3[] bowls = [new(-1.5f, 1.4f, -1.5f), new(1.5f, 1.4f, -1.5f), new(-1.5f, 1.4f, 1.5f), new(1.5f, 1.4f, 1.5f)];
        var site = Add("Stele", at);
        site.AddModel(HubModels.Stele);
        site.AddSolid(new Vector2(3.8f));
        return Level._stele = site.AddComponent<Stele>(stele =>
        {
            // Zip pairs bowls and chapter colours by position, so the order of the bowls decides
            // which corner belongs to which chapter. It stops at the shorter list: three colours
            // would give three flames.
            stele._beaconsLights = [.. bowls.Zip(HubEffects.ChapterColors, (bowl, color) => HubEffects.Flame(site, bowl, color, 1.3f))];
            // The second set burns 1.4 above the bowls, at height 2.8, in the same order as the
            // first.
            stele._beaconsPrestigeLights = [.. bowls.Select(bowl => HubEffects.Flame(site, bowl + 1.4f * Vector3.Up, Color.White, 0.8f))];
            stele._speakingSteleFX = HubEffects.Voice(site, 3f * Vector3.Up);
        });
    }

    /// <summary>
    /// Mat, trigger and buttons sit on one child, so hiding the parent takes the whole doorstep
    /// away. Site relies on this to keep the buttons back until the building is finished.
    /// </summary>
    private static ContextualButtonsInteractable AddDoorstep(SceneObject parent, Vector3 at)
    {
        var doorstep = parent.AddChild("Doorstep", at);
        doorstep.AddModel(PropModels.WorkMat, scale: 1.3f);
        doorstep.AddTrigger(DoorstepRadius);
        return doorstep.AddComponent<ContextualButtonsInteractable>();
    }

    private static UIBuildTerraform AddBuildPanel(SceneObject site, BuildingLook look)
    {
        // Stands 1 unit inside the front edge of the footprint: a depth of 8 puts it at z -3.
        var panel = site.AddAt(WorldPopups.BuildPanel(Symbols.Hammer), (0f, 3.6f, -look.Footprint.Y / 2f + 1f));
        panel.FormatProgress = UIBuildTerraform.FormatType.TimeSpan;
        return panel;
    }

    private OrderBoardInteractable OrderBoard(Place at, BuildingInteractableAutomatic townHall)
    {
        var stand = Add("Order board", at);
        stand.AddModel(HubModels.OrderBoard);
        stand.AddSolid(new Vector2(2.2f, 0.5f));

        var spot = stand.AddChild("Spot", new(0f, 0f, -1.6f));
        spot.AddModel(PropModels.WorkMat, scale: 1.2f);
        // The trigger is on the mat while the component is on the stand, so it has to be passed
        // over. A radius of 1.2 around z -1.6 ends at -0.4, just clear of the solid board, whose
        // front is at -0.25.
        return stand.AddComponent<OrderBoardInteractable>(board => (board._townhall, board._trigger) = (townHall, spot.AddTrigger(1.2f)));
    }

    /// <summary>A ruin that is rebuilt in one step. Its doorstep, with the buttons, appears with the finished building.</summary>
    private (BuildingInteractableAutomatic Site, ContextualButtonsInteractable Buttons) Site(
        SpecialHubBuildingData kind, BuildingLook look, Place at, BuildCost cost)
    {
        var site = Add(kind.Name, at);
        HubBuildings.Found(site, kind);
        site.AddTrigger(look.Footprint + new Vector2(BuildReach));

        // What is added under this child, the doorstep and the skin, stays out of sight until the
        // build step ends and shows it as _endWipStep.
        var finished = site.AddHiddenChild("Finished");
        var buttons = AddDoorstep(finished, new(0f, 0f, -look.Footprint.Y / 2f - HubBuildings.DoorstepGap));
        var skin = finished.AddChild("Skin");
        skin.AddComponent<HubBuildingSkinInstantiator>(holder =>
        {
            (holder._specialBuildingData, holder._customizationIcon) = (kind, Symbols.Brush);
            // With a single skin there is nothing to choose, so the holder gets no buttons.
            // RankSkins must hold at least one entry, because the next line puts the first in
            // place.
            holder._contextualButtonsInteractable = kind.RankSkins.Count > 1 ? buttons : null;
            holder._skinAlreadyInstantiated = new(kind.RankSkins[0], skin.AddCopy(kind.RankSkins[0].Model));
        });

        var step = new BuildingInteractable.BuildStep
        {
            _duration = cost.Seconds,
            _itemsNeeded = [.. cost.Items],
            _wipSteps = [.. look.Stages.Select(stage => site.AddModel(stage).Hidden())],
            _endWipStep = finished,
        };
        // The first stage is the ruin that is seen before any work is done; the others stay
        // hidden. A look without stages would fail here with an index out of range.
        step._wipSteps[0].SetActive(true);

        // The id is made from the village's name and the kind's name, so two sites of one kind in
        // the same village would share an id.
        return (site.AddComponent<BuildingInteractableAutomatic>(building =>
        {
            (building._eGuid, building._name, building._specialHubBuildingData) = (Id(kind.Name), kind.DisplayedName, kind);
            (building._buildSteps, building._buildIcon, building._gemIcon) = ([step], Symbols.Hammer, Symbols.Hammer);
            // Uses the doorstep's position within the finished building as a position within the
            // site, which holds as long as that child has no offset.
            building._navPositionGroup = site.AddSpots(buttons.Transform.LocalPosition.XZ);
            building._hiddenByTerraformable = site.AddComponent<HiddenByTerraformable>();
            building._uiBuilding = AddBuildPanel(site, look);
            // Reaches 4.5 units beyond each wall against 2 for the build trigger, so a player on
            // the way to the building enters this zone first.
            building._eventTriggerListener = site.AddNearZone(look.Footprint + new Vector2(9f));
            building._coverModel = site.AddModel(HubParts.Scaffolding(look.Footprint)).Hidden();
        }), buttons);
    }
}
