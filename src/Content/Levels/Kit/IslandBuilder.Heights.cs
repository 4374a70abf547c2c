namespace Tidehaven.Content;

// What belongs to high, windy places: balloons, wheels, kites and clouds.
internal sealed partial class IslandBuilder
{
    /// <summary>Kaya's balloon on its mooring. It is 8 tall, so it hides whatever lies just north of it.</summary>
    public Transform MooredBalloon(Place at)
    {
        var site = Stand("Mooring", at, new Vector2(4f), margin: 0.5f);
        site.AddModel(Chapter02Models.Mooring);
        site.AddSolid(1.9f);
        return Afloat(site.Transform, Chapter02Models.Balloon, (0f, 0.2f, 0f), 0f).Transform;
    }

    public void WindWheel(Place at)
    {
        var yaw = _random.Range(0f, 40f);
        Prop(Chapter02Models.WheelTower, at, yaw, radius: 0.6f);
        Add("Wind wheel", at, yaw).AddModel(Chapter02Models.WindWheel, Chapter02Models.WheelHub).AddComponent<Animator>(animator =>
            (animator.Controller, animator.Speed) = (PropAnimators.Spin, _random.Range(0.2f, 0.35f)));
    }

    public void Kite(Place at)
    {
        Prop(NatureModels.Cairn, at, scale: 0.8f);
        Add("Kite", at).AddModel(Chapter02Models.Kite, yaw: _random.Range(-20f, 20f)).AddComponent<Animator>(animator =>
            (animator.Controller, animator.Speed) = (PropAnimators.Tugging, _random.Range(0.8f, 1.2f)));
    }

    /// <summary>Banded pillars of rock, each at its own size, in the sea or on the land.</summary>
    public void Buttes(params (float X, float Z, float Scale)[] buttes)
    {
        foreach (var (x, z, scale) in buttes)
            Prop(Chapter02Models.Butte, (x, MathF.Max(HeightAt(x, z), SeaLevel), z), _random.Range(0f, 360f), scale, radius: 2.2f * scale);
    }

    /// <summary>A drift of low scenery that can be walked through, on whatever level ground is free around each place.</summary>
    public void Drifts(Mesh mesh, int count, params Place[] places) => _fillers.Add(() =>
    {
        foreach (var center in places.Select(Locate))
        {
            foreach (var position in Spiral(center).Take(15 * count).Where(position => HasRoom(position, center, -0.5f)).Take(count))
                Prop(mesh, position, _random.Range(0f, 360f), _random.Range(0.75f, 1.2f));
        }
    });

    /// <summary>Dims the daylight while the camera is under the mountain's roof, where lamps then light the way.</summary>
    public void Gloom(MountainCameraTrigger mountain, params Place[] lamps)
    {
        // It begins a few steps in, so that a scene can look into the southern mouth by daylight.
        const float Porch = 3.8f;
        var inside = mountain.GetComponent<BoxCollider>()!.Size;
        var volume = mountain.Transform.Parent!.Object.AddChild("Gloom", Vector3.Forward * (Porch / 2f));
        volume.AddTrigger(new Vector2(inside.X, inside.Z - Porch), height: inside.Y);
        volume.AddComponent<EnvironmentCameraTrigger>(gloom =>
        {
            (gloom._ambientSkyColor, gloom._ambientEquatorColor) = (new(0.42f, 0.42f, 0.62f), new(0.40f, 0.36f, 0.54f));
            (gloom._ambientGroundColor, gloom._transitionDuration) = (new(0.32f, 0.26f, 0.36f), 1f);
            gloom._lightModifiers = [new() { Light = _sun, Color = new(0.14f, 0.11f, 0.08f), ShadowStrength = 0.5f }];
        });
        foreach (var at in lamps)
        {
            Prop(PropModels.Lantern, at);
            _shared.AddChild("Lamp", Locate(at) + Vector3.Up * 1.8f).AddComponent<Light>(lamp =>
                (lamp.Kind, lamp.Color, lamp.Range) = (LightKind.Point, new(0.5f, 0.34f, 0.14f), 8.5f));
        }
    }

    /// <summary>Small clouds that drift to and fro at the height.</summary>
    public void Clouds(float height, params (float X, float Z)[] places)
    {
        foreach (var (x, z) in places)
        {
            var cloud = _shared.AddModel(NatureModels.Cloud, (x, height, z), _random.Range(0f, 40f), _random.Range(0.9f, 1.4f));
            var (start, seconds) = (cloud.Transform.LocalPosition, _random.Range(7f, 12f));
            cloud.AddComponent<MoveYoyoAnimation>(drift =>
                (drift._startPosition, drift._endPosition, drift._duration) = (start, start + Vector3.Right * 2.5f, seconds));
        }
    }

    /// <summary>Fog that veils everything under the level's plateaus from whoever stands on them, and clears as he comes down.</summary>
    public void FogBelow(int level)
    {
        // The sheet follows the camera, and is stretched so that its edges stay out of view.
        const float Stretch = 2.2f, Thickness = 2.6f;
        var sheet = _shared.AddChild("Fog", Vector3.Up * (level * Content.Terrain.LevelHeight - Thickness + 0.8f));
        sheet.Transform.LocalScale = new Vector3(Stretch, 1f, Stretch);
        sheet.AddComponent<MeshRenderer>().SharedMaterial = new Material(Materials.Sprite) { Color = Color.Hex(0xF4F0FF).WithAlpha(0.55f) };
        sheet.AddTrigger(new Vector2(8f), height: Thickness - 0.5f);
        sheet.AddComponent<TrackCameraTargetPosition>(tracker => tracker._lockedAxis = TrackCameraTargetPosition.Axes.Y);
        sheet.AddComponent<DynamicFog>(fog => (fog._waveAmplitude, fog._waveSpeed) = (new(0.12f, 1.4f, 0.12f), new(0.15f, 0.05f)));
        sheet.AddComponent<FogTransition>(fog => fog._opacityMultiplierWhenPlayerInFog = 0.1f);
    }
}
