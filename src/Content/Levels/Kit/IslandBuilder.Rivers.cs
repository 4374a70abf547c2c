namespace Tidehaven.Content;

// Running water: rivers and rapids at sea level, brooks on the heights, and the falls between them. All of it flows south.
internal sealed partial class IslandBuilder
{
    /// <summary>Nobody swims against this, whatever his fins.</summary>
    public const float RapidsSpeed = 7f;

    private const float BrookSpeed = 3f;

    /// <summary>A straight reach of river cells, from north to south, that carries a swimmer along.</summary>
    public void River(float x, float fromZ, float toZ, float width, float speed = 1.5f)
    {
        var (middle, length) = (new Vector3(x, SeaLevel, (fromZ + toZ) / 2f), fromZ - toZ);
        Current(middle, width, length, (0f, -speed));
        AddRipples(middle, width - 1f, length, MathF.Max(speed, BrookSpeed));
    }

    /// <summary>White water between wet rocks. It can only be ridden down, and costs no breath to whoever keeps still.</summary>
    public void Rapids(float x, float fromZ, float toZ, float width)
    {
        River(x, fromZ, toZ, width, RapidsSpeed);
        for (var (z, side) = (fromZ - 2f, 1f); z > toZ; z -= _random.Range(3f, 4.5f), side = -side)
        {
            var rock = new Vector3(x + side * (width / 2f - _random.Range(1.2f, 2.2f)), SeaLevel, z);
            Prop(Chapter04Models.RapidsRock, rock, scale: _random.Range(0.8f, 1.2f));
            _shared.AddCopy(Effects.Whitecaps, rock.WithX(x - side * _random.Range(0f, 1.8f)));
        }
        AddRoar(new Vector3(x, SeaLevel, (fromZ + toZ) / 2f));
    }

    /// <summary>Ankle-deep water that runs south over the plateaus, and leaps from every cliff on its way.</summary>
    public void Brook(float x, float fromZ, float toZ, float width)
    {
        // The water clears the cliff's uneven lip by this much before it falls.
        const float Overhang = 0.9f, Stride = 0.1f;
        var (source, level) = (fromZ, HeightAt(x, fromZ));
        for (var z = fromZ; z > toZ && level > 0f; z -= Stride)
        {
            if (HeightAt(x, z) > level - 1f)
                continue;

            z -= Overhang;
            var below = MathF.Max(HeightAt(x, z - 1.5f), SeaLevel);
            AddReach(x, level, source, z, width);
            AddFall(new Vector3(x, level, z), level - below, width);
            (source, level) = (z + Overhang, below);
            z -= 1.5f;
        }
    }

    /// <summary>A burning torch on a pole at each place.</summary>
    public void Torches(params Place[] places)
    {
        foreach (var place in places)
        {
            Prop(Chapter04Models.Torch, place, radius: 0.15f);
            _shared.AddCopy(Effects.Campfire, Locate(place) + Vector3.Up * Chapter04Models.TorchHeight);
        }
    }

    public void Rainbow(Vector3 center, float radius) =>
        _shared.AddModel(Chapter04Models.Rainbow, center, yaw: 15f, scale: radius, material: Materials.Sprite);

    private void AddReach(float x, float level, float fromZ, float toZ, float width)
    {
        var (middle, length) = (new Vector3(x, level, (fromZ + toZ) / 2f), fromZ - toZ);
        _shared.AddModel(Chapter04Models.Brook(width, length), middle + Vector3.Up * 0.07f, material: Chapter04Models.RunningWater);
        AddRipples(middle + Vector3.Forward * 1.2f, width - 1f, length - 3f, BrookSpeed);
        _claims.Add(("a brook", AreaAround(middle, new Vector2(width - 0.5f, length)), level));
        if (!_isPrestige)
            Land.Path(width + 0.9f, (x, fromZ), (x, toZ));
    }

    private void AddFall(Vector3 brink, float height, float width)
    {
        var fall = _shared.AddChild("Waterfall", brink);
        fall.AddModel(Chapter04Models.Waterfall(width, height));
        var streaks = fall.AddCopy(Effects.FallingWater, (0f, 0.1f, -0.25f));
        (streaks.BoxSize, streaks.Rate) = (new Vector3(width - 0.3f, 0f, 0.2f), 12f * width);
        streaks.Lifetime = MathF.Sqrt(2f * height / streaks.Gravity);

        var foot = new Vector3(0f, 0.2f - height, -Chapter04Models.ThrowOf(height));
        var spray = fall.AddCopy(Effects.Spray, foot);
        (spray.BoxSize, spray.Rate) = (new Vector3(width, 0f, 1f), width * height);
        AddRoar(brink + foot);
    }

    private void AddRipples(Vector3 middle, float width, float length, float speed)
    {
        var ripples = _shared.AddCopy(Effects.Ripples, middle + Vector3.Up * 0.16f);
        (ripples.BoxSize, ripples.Wind) = (new Vector3(width, 0f, length), Vector3.Back * speed);
        (ripples.Rate, ripples.Stretch) = (width * length * speed / 22f, 2f + speed * 1.4f);
    }

    private void AddRoar(Vector3 at) => _shared.AddChild("Roar", at).AddComponent<AudioSource>(roar =>
        (roar.Clip, roar.Loop, roar.PlayOnEnable, roar.SpatialBlend, roar.Group) =
        (Sounds.RushingWater, true, true, 1f, AudioMixer.Main.Background));
}
