namespace Tidehaven.Content;

// Ways up and along, and volumes that change the view or the weather.
internal sealed partial class IslandBuilder
{
    private const float PlatformSize = 4f;

    /// <summary>
    /// A platform that stands on open ground at the foot of a cliff and rises to a landing, which leads to the place on top.
    /// The crew rides it too. With a building, it runs only once that is finished.
    /// </summary>
    public Elevator Elevator(Place foot, Place top, BuildingInteractableManual? after = null)
    {
        var (low, high) = (Locate(foot), Locate(top));
        var toCliff = (high - low).Flat.Normalized;
        var yaw = Quaternion.LookRotation(toCliff).EulerAngles.Y;
        var rise = high.Y - low.Y;
        Require(rise > 1f && (high - low).Flat.Length() > PlatformSize, "an elevator needs a higher place at least 4 from its foot");
        Boardwalk(low.WithY(high.Y) + toCliff * (PlatformSize / 2f), high - toCliff * 0.5f, PlatformSize - 0.4f);
        _keptClear.AddRange(low - toCliff * 3.2f, high, high + toCliff);

        var shaft = Stand("Elevator", foot, new Vector2(PlatformSize), margin: 0.3f, yaw);
        foreach (var corner in new Vector3[] { new(-2.2f, 0f, -1.8f), new(2.2f, 0f, -1.8f), new(-2.2f, 0f, 1.8f), new(2.2f, 0f, 1.8f) })
            shaft.AddModel(PropModels.ElevatorPost, corner).Transform.LocalScale = new Vector3(1f, rise + 2f, 1f);

        var works = shaft.AddChild("Works");
        var platform = works.AddChild("Platform", Vector3.Up * 0.08f).AddFloor(new Vector2(PlatformSize)).Object;
        platform.AddModel(PropModels.ElevatorPlatform);
        platform.AddComponent<NavigationNavMeshIgnore>();
        platform.AddComponent<PlatformGround>();
        AddLink(works, low - toCliff * 3.2f, high);
        var elevator = works.AddComponent<Elevator>(elevator =>
        {
            elevator._waypointA = works.AddChild("Bottom", Vector3.Up * 0.08f).Transform;
            elevator._waypointB = works.AddChild("Top", Vector3.Up * (rise + 0.02f)).Transform;
            elevator._averageSpeed = 2.5f;
            elevator._crewmateSpots =
                [.. Ring(6, 1.1f).Select(spot => new Elevator.ElevatorSpot(platform.AddChild("Spot", spot.OnGround(0f)).Transform))];
        });
        if (after is not null)
            works.Transform.SetParent(after.Finished().Transform);
        return elevator;
    }

    /// <summary>A spout that erupts 6 seconds out of 9 and throws player and crew up, to glide to the place on top.</summary>
    public Geyser Geyser(Place foot, Place top)
    {
        var (low, high) = (Locate(foot), Locate(top));
        var toCliff = (high - low).Flat.Normalized;
        var height = high.Y - low.Y + 2.5f;
        var vent = Stand("Geyser", foot, new Vector2(3f), margin: 0.5f);
        vent.AddModel(PropModels.GeyserVent);
        vent.AddCopy(Effects.Spout).Lifetime = height / Effects.SpoutSpeed;
        _keptClear.AddRange(low - toCliff * 2.8f, high, high + toCliff);

        var column = AddStream(vent, BuoyancyArea.BuoyancyType.WaterStream, 2.2f, height);
        // A crewmate glides off 0.6 s after stepping in, and has to be at the top by then.
        (column._upwardAcceleration, column._upwardMaxSpeed) = (120f, MathF.Max(height / 0.45f, 8f));
        var geyser = vent.AddComponent<Geyser>(geyser => geyser._buoyantAreaObject = column.Object);
        AddLink(vent, low - toCliff * 2.8f, high).Enabled = false;
        vent.AddComponent<GeyserNavigation>(link => link._geyser = geyser);
        return geyser;
    }

    /// <summary>Rising air that lifts an open glider to the height above its foot.</summary>
    public SceneObject Wind(Place foot, float height, float width = 4f)
    {
        var draft = Add("Wind", (foot.X, foot.Y ?? MathF.Max(HeightAt(foot.X, foot.Z), SeaLevel), foot.Z));
        var wisps = draft.AddCopy(Effects.Updraft);
        (wisps.Radius, wisps.Lifetime) = (width / 2f, height / Effects.SpoutSpeed);
        AddStream(draft, BuoyancyArea.BuoyancyType.WindStream, width, height)._upwardMaxSpeed = 6f;
        return draft;
    }

    /// <summary>Water, wide in x and deep in z, that carries the swimming player along at the velocity. He swims at about 5.</summary>
    public void Current(Place at, float width, float depth, (float X, float Z) velocity)
    {
        var flow = new Vector3(velocity.X, 0f, velocity.Z);
        var water = Add("Current", (at.X, SeaLevel - 1.5f, at.Z));
        water.AddTrigger(new Vector2(width, depth), height: 2f);
        water.AddComponent<SwimCurrentInteractable>(current => current._velocity = flow);
        var foam = water.AddCopy(Effects.Foam, (0f, 1.55f, 0f));
        (foam.BoxSize, foam.Wind, foam.Rate) = (new Vector3(width, 0f, depth), flow, width * depth / 5f);
    }

    /// <summary>A shell over a passage, cut away while the camera is within its area. It has no collider. Never overlap two.</summary>
    public MountainCameraTrigger MountainRoof(Place at, float width, float depth, float height = 3f, Mesh? shell = null)
    {
        var mountain = _shared.AddChild("Mountain", Locate(at));
        var meshes = mountain.AddChild("Shell");
        meshes.AddModel(shell ?? Peak(width, depth), Vector3.Up * height);
        var volume = mountain.AddChild("Volume");
        volume.AddTrigger(new Vector2(width, depth), height: height + 2f);
        return volume.AddComponent<MountainCameraTrigger>(roof =>
            (roof._meshesTransform, roof._meshCombiner) = (meshes.Transform, Combiner));
    }

    /// <summary>An area in which the camera takes another pitch, yaw or distance.</summary>
    public void View(Place at, float width, float depth, float pitch = float.NaN, float yaw = float.NaN, float distance = float.NaN)
    {
        var volume = _shared.AddChild("View", Locate(at));
        volume.AddTrigger(new Vector2(width, depth), height: 5f);
        volume.AddComponent<CameraModifierTrigger>(view => (view._pitch, view._yaw, view._distance) = (pitch, yaw, distance));
    }

    /// <summary>The blizzard that rages between the two twin beacons.</summary>
    public CutsceneEnvironmentTrigger Storm()
    {
        var snow = Weather(Effects.Blizzard);
        var volume = _shared.AddChild("Storm", Land.Area.Center.OnGround(-20f));
        volume.AddTrigger(Land.Area.Size + new Vector2(200f), height: 80f);
        var storm = volume.AddComponent<EnvironmentCameraTrigger>(storm =>
        {
            (storm._ambientSkyColor, storm._ambientEquatorColor) = (new(0.46f, 0.54f, 0.70f), new(0.45f, 0.49f, 0.64f));
            storm._ambientGroundColor = new(0.34f, 0.33f, 0.44f);
            (storm._fog, storm._fogColor, storm._fogStartDistance, storm._fogEndDistance) = (true, Color.Hex(0x8496B8), 76f, 140f);
            storm._particleSystemsToStartEmitting = [snow, Weather(Effects.Gusts)];
            storm._lightModifiers = [new() { Light = _sun, Color = new(0.24f, 0.25f, 0.2f), ShadowStrength = 0.9f }];
        });
        return _shared.AddChild("Storm switch").AddComponent<CutsceneEnvironmentTrigger>(trigger => trigger._environmentTrigger = storm);
    }

    /// <summary>Lamp posts, each with a pool of warm light, to find the way by in a storm.</summary>
    public void Lanterns(params Place[] places)
    {
        foreach (var place in places)
        {
            Prop(PropModels.Lantern, place, radius: 0.2f);
            _shared.AddChild("Lamplight", Locate(place) + new Vector3(0.5f, 1.8f, -0.5f))
                .AddComponent<Light>(light => (light.Kind, light.Color, light.Range) = (LightKind.Point, new(0.42f, 0.2f, 0f), 7f));
        }
    }

    /// <summary>Particles that fall wherever the camera looks, such as <see cref="Effects.Snowfall"/>.</summary>
    public ParticleSystem Weather(ParticleSystem effect)
    {
        var sky = _shared.AddChild("Weather");
        sky.AddComponent<TrackCameraTargetPosition>();
        return sky.AddCopy(effect, (0f, 14f, 0f));
    }

    /// <summary>An unseen wall, wide in x and deep in z.</summary>
    public void Wall(Place at, float width, float depth) => Add("Wall", at).AddSolid(new Vector2(width, depth));

    private static NavLink AddLink(SceneObject owner, Vector3 start, Vector3 end)
    {
        return owner.AddComponent<NavLink>(link => (link.StartPoint, link.EndPoint) = (End(start), End(end)));

        Transform End(Vector3 position)
        {
            var point = owner.AddChild("Link end", owner.Transform.InverseTransformPoint(position));
            point.AddTrigger(1.4f);
            return point.Transform;
        }
    }

    private static BuoyancyArea AddStream(SceneObject parent, BuoyancyArea.BuoyancyType type, float width, float height)
    {
        var column = parent.AddChild("Column");
        column.AddTrigger(new Vector2(width), height: height + 0.5f);
        // Sets of steps are told apart by their arrays, so each column has its own.
        AudioClip[] steps = [.. type == BuoyancyArea.BuoyancyType.WindStream ? Sounds.GustSteps : Sounds.SpoutSteps];
        return column.AddComponent<BuoyancyArea>(stream => (stream._buoyancy, stream._priority, stream._footstepSFX) = (type, 1, steps));
    }

    private Mesh Peak(float width, float depth)
    {
        var (rock, turf) = (Land.Biome.Cliff, Land.Biome.Turf);
        return MeshBuilder.Model("Peak", m =>
        {
            m.Box((0f, 0.4f, 0f), (width, 1.4f, depth), rock, bevel: 0.6f);
            for (var i = 0; i < width * depth / 14f; i++)
            {
                var (x, z) = (m.Spread(1f), m.Spread(1f));
                var tall = 1.5f + 4f * (1f - MathF.Max(MathF.Abs(x), MathF.Abs(z)));
                var at = new Vector3(x * (width / 2f - 1.8f), 0.4f, z * (depth / 2f - 1.8f));
                m.Cylinder(at, m.Vary(2.8f, 0.2f), tall, rock, top: m.Vary(1.5f, 0.3f), sides: 6, turn: (0f, m.Spread(180f), 0f),
                    cap: turf);
            }
        });
    }
}
