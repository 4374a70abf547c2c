namespace Tidehaven.Content;

// Goals, and the ways off the island. Every landmark's object, with all its children, is gone once the island is completed.
internal sealed partial class IslandBuilder
{
    private const float JettyLength = 5f;
    private const float JettyWidth = 4.2f;

    /// <summary>A goal without a building or a model of its own: add those to its object.</summary>
    public LandmarkInteractable Landmark(string key, Place at, Errand errand, float radius = 2.5f) =>
        Fit<LandmarkInteractable>(Stand(key, at, Vector2.One, margin: radius - 0.5f), key, errand, new Vector2(2f * radius));

    /// <summary>A ruin to rebuild, then to supply. Its story scene lights it.</summary>
    public Site<BeaconInteractable> Beacon(BuildingLook look, Place at, Errand errand, params BuildCost[] steps)
    {
        var site = Housed<BeaconInteractable>("beacon", "Beacon", look, at, errand, steps);
        var lamp = site.Part.Object.AddHiddenChild("Lamp");
        var glow = lamp.AddCopy(Effects.BeaconLight, (0f, 6f, 0f));
        // Against snow, the full warm glow would be a white blot.
        if (Land.Biome.IsSnowy)
            (glow.StartColor, glow.Size, glow.Rate) = (Color.Hex(0x1870D0), (2f, 3.4f), 6f);
        site.Part._beaconGameObjectsFX = [lamp];
        return site;
    }

    public Site<BalloonInteractable> Balloon(Place at, Errand errand, params BuildCost[] steps)
    {
        var site = Housed<BalloonInteractable>("balloon", "Balloon", BuildingModels.BalloonPad, at, errand, steps);
        site.Part._balloonBuildingInteractable = site.Building;
        site.Part._balloon = Afloat(site.Part, PropModels.Balloon, (0f, 0.45f, 0f), 0f);
        return site;
    }

    /// <summary>A quay on land whose ship lies at the mooring, on open water, and sails off the way it faces.</summary>
    public Site<PortInteractable> Port(Place at, Place mooring, float yaw, Errand errand, params BuildCost[] steps)
    {
        var site = Housed<PortInteractable>("port", "Harbour", BuildingModels.Harbour, at, errand, steps);
        site.Part._harborBuildingInteractable = site.Building;
        site.Part.Ship = Afloat(site.Part, PropModels.CargoShip, new Vector3(mooring.X, SeaLevel, mooring.Z) - Locate(at), yaw);
        return site;
    }

    public Site<AerialPortInteractable> AerialPort(Place at, Errand errand, params BuildCost[] steps)
    {
        var site = Housed<AerialPortInteractable>("aerial port", "Aerial Port", BuildingModels.AerialPort, at, errand, steps);
        site.Part._harborBuildingInteractable = site.Building;
        site.Part.Ship = Afloat(site.Part, PropModels.Airship, (0f, 6f, 0f), Facing.East);
        return site;
    }

    /// <summary>The way into the chapter's cave, with its mouth to the south. Without steps it stands open from the start.</summary>
    public CaveEntranceInteractable CaveEntrance(Place at, params BuildCost[] steps)
    {
        var look = BuildingModels.MineEntrance;
        SceneObject mound;
        if (steps.Length > 0)
        {
            mound = Building("cave", "Cave", look, at, steps).Finished();
        }
        else
        {
            mound = Stand("cave", at, look.Footprint, BuildingReach);
            mound.AddComponent<HiddenByTerraformable>();
            mound.AddModel(look.Ranks[0]);
            mound.AddSolid(look.Footprint);
        }

        // A party that came out worn to nothing finds, over the way back in, the time until the next free ticket.
        var timer = mound.AddAt(WorldPopups.Timer(), (0f, 4.3f, 0f));
        timer.Object.AddComponent<UICaveEntranceTimer>(clock => clock._closedEtaDuration = timer);

        var mouth = mound.AddChild("Mouth", new Vector3(0f, 0f, -look.Footprint.Y / 2f - 0.7f));
        mouth.AddModel(PropModels.WorkMat);
        mouth.AddTrigger(new Vector2(3f, 1.8f));
        return mouth.AddComponent<CaveEntranceInteractable>(entrance =>
            entrance._spawnCaveTransform = mouth.AddChild("Return", (0f, 0f, -2.2f), Facing.South).Transform);
    }

    /// <summary>
    /// A jetty, and a boat to rebuild at its end. The jetty starts where the land ends on the way from the place toward the
    /// yaw; beyond it there must be 20 units of open water.
    /// </summary>
    public Site<ShipInteractable> Ship(BuildingLook look, Place at, float yaw, Errand errand, params BuildCost[] steps)
    {
        var seaward = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
        var shore = Locate(at).Flat;
        for (var i = 0; i < 60 && HeightAt(shore.X + seaward.X, shore.Z + seaward.Z) > -0.25f; i++)
            shore += seaward * 0.25f;
        var berth = shore + seaward * (JettyLength + look.Footprint.Y / 2f + 0.1f);
        Require(Enumerable.Range(0, 5).Select(i => berth + seaward * (3f * i))
            .All(point => HeightAt(point.X, point.Z) < SeaLevel), "the ship has no open water ahead");

        var dock = Dock(look, shore, berth, yaw);
        var site = Add("boat", berth, yaw);
        var stern = -look.Footprint.Y / 2f;
        site.AddTrigger(new Vector2(JettyWidth, 4f), new Vector2(0f, stern - 1.5f));
        var spots = site.AddSpots(new Vector2(-1.1f, stern - 1.3f), new(1.1f, stern - 1.3f), new(-1.1f, stern - 2.7f),
            new(1.1f, stern - 2.7f));
        var building = Raise(site, "boat", errand.Title, look, spots, steps);
        // Above a boat that lies to the south, the panel would hide whoever stands on the jetty.
        if (seaward.Z < -0.5f)
            building._uiBuilding.Transform.Position = berth + new Vector3(-5f, 0.5f, -2f);
        foreach (var stage in building._buildSteps.SelectMany(step => step._wipSteps))
            stage.AddSolid(new Vector2(JettyWidth, 1f), new Vector2(0f, stern + 0.4f));

        var hull = building.Finished().AddChild("Ship");
        hull.AddModel(look.Ranks[0]).AddRestingAnimator(PropAnimators.Sailing);
        hull.AddFloor(new Vector2(JettyWidth, look.Footprint.Y + 0.2f)).Object.AddComponent<PlatformGround>();
        AddRails(hull, look.Footprint.Y, 0f);
        hull.AddSolid(new Vector2(JettyWidth, 1f), new Vector2(0f, 2.2f));

        var ship = Fit<ShipInteractable>(hull, "ship", errand, look.Footprint);
        (ship._dock, ship._uiBuildTerraform, ship._icon) = (dock, building._uiBuilding, look.Ranks[0].Icon());
        // The departure floats the ship by half this box's height, which puts the deck level with the jetty.
        var size = new Vector3(look.Footprint.X, -2f * SeaLevel, look.Footprint.Y);
        ship._modelBox = hull.AddChild("Box").AddComponent<BoxCollider>(box => (box.Size, box.Enabled) = (size, false));
        ship._navigationPositionGroup = hull.AddSpots(
            new Vector2(-0.6f, 0.6f), new(0.6f, 0.6f), new(-0.6f, -0.7f), new(0.6f, -0.7f), new(-0.6f, -2f), new(0.6f, -2f));
        return new(building, ship);
    }

    private Dock Dock(BuildingLook look, Vector3 shore, Vector3 berth, float yaw)
    {
        var jetty = Add("Dock", shore, yaw);
        Claim("the dock", jetty.Transform, new Vector2(JettyWidth, JettyLength + 1f), new Vector2(0f, JettyLength / 2f - 0.5f));
        Boardwalk(shore, jetty.Transform.TransformPoint(Vector3.Forward * JettyLength), JettyWidth);
        AddRails(jetty, JettyLength - 2f, JettyLength / 2f + 1f);

        var toBerth = Vector3.Distance(shore, berth);
        return jetty.AddComponent<Dock>(dock =>
        {
            dock._shipDeparture = jetty.AddChild("Departure", Vector3.Forward * toBerth).Transform;
            dock._characterTransform = jetty.AddChild("Boarding", Vector3.Forward * 3f).Transform;
            dock._platform = jetty.AddModel(PropModels.Gangplank, (0f, 0.02f, JettyLength - 1f));
            dock._port = jetty.AddModel(look.Ranks[0], (0f, 0f, toBerth));
            dock._port.AddSolid(new Vector2(JettyWidth, look.Footprint.Y));
            dock._port.SetActive(false);
        });
    }

    /// <summary>Unseen rails, so that a player who follows the arrow too eagerly stays dry.</summary>
    private static void AddRails(SceneObject deck, float length, float center)
    {
        foreach (var side in new[] { -1f, 1f })
            deck.AddSolid(new Vector2(0.2f, length), new Vector2(side * (JettyWidth / 2f + 0.1f), center));
    }

    /// <summary>A landmark that appears when its building is finished.</summary>
    private Site<T> Housed<T>(string key, string title, BuildingLook look, Place at, Errand errand, BuildCost[] steps)
        where T : LandmarkInteractable, new()
    {
        var building = Building(key, title, look, at, steps);
        var reach = look.Footprint + new Vector2(2f * BuildingReach);
        return new(building, Fit<T>(building.Finished().AddChild("Landmark"), key + "/landmark", errand, reach));
    }

    private T Fit<T>(SceneObject owner, string key, Errand errand, Vector2 reach) where T : LandmarkInteractable, new()
    {
        Require(errand.Items.All(pair => pair.Count <= pair.Data._baseMaxCount), $"'{key}' asks for more than the player can carry");
        owner.AddTrigger(reach);
        return owner.AddComponent<T>(landmark =>
        {
            (landmark._eGuid, landmark._itemsNeeded) = (Id(key), Price(key, errand.Items));
            (landmark._title, landmark._description, landmark._useDescription) = (errand.Title, errand.Description, errand.Verb);
            landmark._icon = errand.Items is [var first, ..] ? first.Data.Icon : Symbols.Hammer;
        });
    }

    /// <summary>A craft that bobs where it is moored; the returned object is free to be moved.</summary>
    private static SceneObject Afloat(Component owner, Mesh mesh, Xyz at, float yaw)
    {
        var craft = owner.Object.AddChild(mesh.Name, at, yaw);
        craft.AddModel(mesh).AddComponent<FloatingAnimation>();
        return craft;
    }
}
