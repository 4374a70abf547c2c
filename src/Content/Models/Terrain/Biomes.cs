/*
 * Defines how each part of the world looks and sounds, as a Biome record that holds paints, light,
 * sounds and the meshes strewn over the land. Biomes builds each one on its first read and keeps
 * it, so readers share one object and its arrays. Chalk, Quarry, Woodland and Night are copies of
 * Meadow with some values replaced, so an edit to Meadow reaches whatever they do not set. Crags,
 * Snow and Jungle start from the record's defaults, and the three caves come from the Cave method.
 */
namespace Tidehaven.Content;

/// <summary>The colours, light and dressing of one part of the world.</summary>
public sealed record Biome
{
    public required string Name { get; init; }
    /// <summary>
    /// Set by Snow alone. The ice cave leaves it false, so code that asks this flag does not treat
    /// that cave as snowy.
    /// </summary>
    public bool IsSnowy { get; init; }
    /// <summary>
    /// The defaults from here on suit a mild, grassy island in daylight. They are evaluated for
    /// each new Biome, even where the initializer then replaces them, but not for a copy made using
    /// with.
    /// </summary>
    public AudioClip[] Footsteps { get; init; } = Sounds.GrassSteps;
    public AudioClip Ambience { get; init; } = Sounds.SurfAndSongbirds;
    public Paint Turf { get; init; } = Palette.Grass;
    /// <summary>
    /// One flat colour, unlike the paints around it, so a cave has to pick a point on its wall
    /// paint for it.
    /// </summary>
    public Color Lip { get; init; } = Color.Hex(0x4F9636);
    public Paint Sand { get; init; } = Palette.Sand;
    public Paint Cliff { get; init; } = Palette.Cliff;
    public Paint Path { get; init; } = new(0xD5B474, 0xE8CC8E);

    /// <summary>When set, the tops of plateaus are this one colour and bare, as a cave's walls are.</summary>
    public Color? Rooftop { get; init; }

    /// <summary>None in caves.</summary>
    public Material? Water { get; init; } = Materials.Water;

    /// <summary>
    /// The ambient light, followed by the sun and the haze. Night and the caves replace all five,
    /// while the other biomes change at most the sun and the haze.
    /// </summary>
    public Color Sky { get; init; } = new(0.62f, 0.70f, 0.86f);
    public Color Equator { get; init; } = new(0.62f, 0.62f, 0.76f);
    public Color Bounce { get; init; } = new(0.55f, 0.48f, 0.50f);
    public Color Sun { get; init; } = Light.Daylight;
    public Color Haze { get; init; } = Color.Hex(0xA9DDF7);

    /// <summary>Strewn over the turf and over the sand.</summary>
    public required Mesh[] Scatter { get; init; }
    /// <summary>
    /// Unlike Scatter, this has a default, so a biome that sets nothing gets shells, starfish,
    /// pebbles and twigs. Snow and Jungle bring their own.
    /// </summary>
    public Mesh[] Flotsam { get; init; } = [ScatterModels.Shell, ScatterModels.Starfish, ScatterModels.Pebbles(Palette.Rock), ScatterModels.Twig];

    /// <summary>What a locked tile looks like here; it fills its 5 x 5 cell and joins up with its neighbours.</summary>
    public required Mesh TileCover { get; init; }

    /// <summary>Plants and stones that are only scenery: tall ones, and ones that a body can see over.</summary>
    public required Mesh[] Trees { get; init; }
    public required Mesh[] Shrubs { get; init; }
    /// <summary>
    /// Worked out on each read from this biome's own Cliff and Turf. A stored mesh would be carried
    /// along by with, and Chalk would then show rocks in the meadow's colours.
    /// </summary>
    public Mesh SeaRock => NatureModels.Crag(Cliff.Shaded(1.05f), Turf);
}

/// <summary>
/// A mesh may be listed more than once in an array, and the repeats are meant to stay: an even pick
/// from Snow's five trees, for instance, would take a fir three times in five.
/// </summary>
public static class Biomes
{
    /// <summary>
    /// The base of four other biomes, so a change here spreads to them. It sets only the required
    /// values and leaves its paints, light, water and sounds to the defaults. Its scatter is six
    /// entries of one tuft and four of other plants.
    /// </summary>
    public static Biome Meadow => field ??= new()
    {
        Name = "Meadow",
        Scatter = [.. Tufts(new(0x4F9E38, 0x9BE05A)), ScatterModels.Flowers(0xFFFFFF), ScatterModels.Flowers(0xFFD84A), ScatterModels.Flowers(0xFF8FB0), ScatterModels.Clover],
        TileCover = NatureModels.Thicket,
        Trees = [NatureModels.Poplar, NatureModels.Blossom, NatureModels.Palm],
        Shrubs = [NatureModels.Shrub(Palette.Leaves, 0xFFFFFF), NatureModels.Fern(Palette.Leaves), NatureModels.FallenLog, NatureModels.Toadstools(0xF0503C)],
    };

    /// <summary>The meadow's kin, so that each island of the first chapter has a face of its own.</summary>
    public static Biome Chalk => field ??= Meadow with
    {
        Name = "Chalk",
        Turf = new(0x7CCB5C, 0xA6E070),
        Sand = new(0xDAC094, 0xF4E4B8),
        Cliff = new(0xB4A898, 0xFFF6E2),
        Trees = [NatureModels.Poplar, NatureModels.Blossom, NatureModels.Poplar],
        Shrubs = [NatureModels.Shrub(Palette.Leaves, 0xFFD84A), NatureModels.Shrub(Palette.Leaves, 0xFF8FB0)],
    };

    /// <summary>
    /// Replaces the ground colours and the plants, but keeps the meadow's tile cover, water, light
    /// and sounds. Its second tree is a crag of rock, so Trees need not hold plants.
    /// </summary>
    public static Biome Quarry => field ??= Meadow with
    {
        Name = "Quarry",
        Turf = new(0x8FC055, 0xB6D466),
        Lip = Color.Hex(0x648F3C),
        Sand = new(0xC4B494, 0xEADFC0),
        Cliff = new(0x666E8C, 0xBCC2D2),
        Path = new(0xC2B498, 0xDCD0B4),
        Scatter = [.. Tufts(new(0x6A9A38, 0xC4E06A)), ScatterModels.Pebbles(Palette.Rock), ScatterModels.Flowers(0xB67CF0)],
        Trees = [NatureModels.Poplar, NatureModels.Crag(Palette.Rock, Palette.Grass)],
        Shrubs = [NatureModels.Shrub(new(0x4A7C40, 0x9CC45C), 0xC98BF5), NatureModels.Fern(Palette.Leaves)],
    };

    /// <summary>
    /// Sand, cliffs, shrubs and tile cover stay the meadow's. The sun is set lower than in the
    /// open, and the trees come partly from the first chapter's models.
    /// </summary>
    public static Biome Woodland => field ??= Meadow with
    {
        Name = "Woodland",
        Turf = new(0x62B446, 0x8CCE50),
        Lip = Color.Hex(0x3C7F34),
        Path = new(0xBC9460, 0xD8B47A),
        Sun = new(0.52f, 0.39f, 0.15f),
        Scatter = [.. Tufts(new(0x3C8A34, 0x8CD654)), ScatterModels.Flowers(0x8FA4FF), ScatterModels.Flowers(0xFFB23E), ScatterModels.Clover],
        Trees = [Chapter01Models.Birch, NatureModels.Poplar, Chapter01Models.Maple],
    };

    /// <summary>
    /// Starts from the defaults and not from Meadow, so it must supply each required value itself.
    /// The light and flotsam are left at their defaults, and the ochre of the rockfall that covers
    /// locked tiles also colours the pebbles.
    /// </summary>
    public static Biome Crags => field ??= new()
    {
        Name = "Crags",
        Footsteps = Sounds.StoneSteps,
        Ambience = Sounds.HighWind,
        Turf = new(0xAEB452, 0xD8C468),
        Lip = Color.Hex(0x8F8436),
        Sand = new(0xCE9C68, 0xF2CE98),
        Cliff = new(0x96492F, 0xE89C5C),
        Path = new(0xC98F58, 0xDEAA70),
        Water = Materials.WaterOf(Color.Hex(0x1A6FC0), Color.Hex(0x2A9FD4), Color.Hex(0x6FD6DA)),
        Haze = Color.Hex(0xC9DFF0),
        Scatter = [.. Tufts(new(0x94862F, 0xF0DE7C)), ScatterModels.Flowers(0xB67CF0), ScatterModels.Pebbles(NatureModels.Ochre), ScatterModels.Flowers(0xFF8A3C)],
        TileCover = NatureModels.Rockfall(NatureModels.Ochre),
        Trees = [NatureModels.WindPine, NatureModels.Hoodoo, NatureModels.WindPine],
        Shrubs = [NatureModels.Shrub(new(0x56703A, 0xA6BC5C), 0xC98BF5), NatureModels.Cairn, NatureModels.Agave],
    };

    /// <summary>
    /// Stands apart from Meadow because almost nothing carries over. It still takes the sky,
    /// equator and bounce light from the defaults, and only the sun and haze are its own.
    /// </summary>
    public static Biome Snow => field ??= new()
    {
        Name = "Snow",
        IsSnowy = true,
        Footsteps = Sounds.SnowSteps,
        Ambience = Sounds.ColdWind,
        Turf = new(0xB4CAEE, 0xEEF4FD),
        Lip = Color.Hex(0x94B2E2),
        Sand = new(0x7FA9D2, 0xB9D3EC),
        Cliff = new(0x44608F, 0x93B9E2),
        Path = new(0x98B0DE, 0xB0C4E8),
        Water = Materials.WaterOf(Color.Hex(0x16386E), Color.Hex(0x1F5F9E), Color.Hex(0x58B4D8)),
        Sun = new(0.40f, 0.33f, 0.19f),
        Haze = Color.Hex(0xC5D9F2),
        Scatter = [ScatterModels.SnowLump, ScatterModels.SnowLump, ScatterModels.Tuft(new(0x7D7458, 0xCFC29A)), ScatterModels.Pebbles(Palette.Rock), ScatterModels.Shards(Palette.Ice)],
        Flotsam = [ScatterModels.Shards(Palette.Ice), ScatterModels.Pebbles(Palette.Rock)],
        TileCover = NatureModels.Snowdrift,
        Trees = [SnowModels.Fir, SnowModels.Fir, SnowModels.Fir, NatureModels.BareTree, NatureModels.IceSpire],
        Shrubs =
        [
            NatureModels.Shrub(new(0x3F7078, 0xEAF4FF), 0xF04A4A), NatureModels.Shrub(new(0x1B5A50, 0x3F9C7C), 0xF04A4A),
            NatureModels.Shrub(new(0x5A4A9C, 0xB98CE0), 0xFAFDFF), NatureModels.Cairn, NatureModels.FallenLog,
        ],
    };

    /// <summary>
    /// Keeps the default footsteps and light, so it sounds like grass underfoot. The elephant ears,
    /// clover and shells are each listed twice to weigh more among their neighbours.
    /// </summary>
    public static Biome Jungle => field ??= new()
    {
        Name = "Jungle",
        Ambience = Sounds.Rainforest,
        Turf = new(0x45A847, 0x6CC64C),
        Lip = Color.Hex(0x24733A),
        Sand = new(0xD8B47C, 0xF9E8BC),
        Cliff = new(0x4C5548, 0x9CA078),
        Path = new(0xA9784A, 0xC2935C),
        Water = Materials.WaterOf(Color.Hex(0x0F8FB0), Color.Hex(0x1CC2C4), Color.Hex(0x86F0D2)),
        Haze = Color.Hex(0xB0EEDD),
        Scatter = [.. Tufts(new(0x1F7A40, 0x7FDC58)), ScatterModels.Flowers(0xFF4F7E), ScatterModels.Flowers(0xFF9D2E), ScatterModels.Clover, ScatterModels.Clover],
        Flotsam = [ScatterModels.Shell, ScatterModels.Starfish, ScatterModels.Husk, ScatterModels.Twig, ScatterModels.Shell],
        TileCover = NatureModels.Tangle,
        Trees = [NatureModels.Palm, NatureModels.TreeFern],
        Shrubs = [NatureModels.Fern(new(0x16694A, 0x5CD060)), NatureModels.GiantFlower, NatureModels.Shrub(new(0x16694A, 0x5CD060), 0xFF5C8A),
            Chapter04Models.ElephantEars, Chapter04Models.ElephantEars, Chapter04Models.TorchGinger],
    };

    /// <summary>The village after dark.</summary>
    public static Biome Night => field ??= Meadow with
    {
        Name = "Night",
        Water = Materials.WaterOf(Color.Hex(0x0F2A60), Color.Hex(0x17488A), Color.Hex(0x2F7FAA), Color.Hex(0x9DB9E8)),
        Sky = new(0.24f, 0.30f, 0.58f),
        Equator = new(0.22f, 0.24f, 0.50f),
        Bounce = new(0.16f, 0.15f, 0.32f),
        Sun = new(0.12f, 0.16f, 0.22f),
        Haze = Color.Hex(0x1B2458),
    };

    /// <summary>
    /// The caves differ only in name, floor paint, wall paint and the colour of what glows in them.
    /// Anything else that one cave needs for itself would have to become a parameter of Cave.
    /// </summary>
    public static Biome EarthCave => field ??= Cave("Earth cave", new(0x77604F, 0x94795E), new(0x3E3040, 0x8A6A5A), 0x6FF0B0);
    public static Biome AmberCave => field ??= Cave("Amber cave", new(0x644C52, 0x80645E), new(0x4A2630, 0x985A48), 0xFFB23E);
    public static Biome IceCave => field ??= Cave("Ice cave", new(0x7484BC, 0x98A8D4), new(0x263468, 0x5C90CC), 0x7FE8FF);

    /// <summary>
    /// The tuft is asked for once and the same mesh is listed six times, so the repeats add weight
    /// in Scatter without adding meshes.
    /// </summary>
    private static Mesh[] Tufts(Paint paint) => [.. Enumerable.Repeat(ScatterModels.Tuft(paint), 6)];

    /// <summary>
    /// Derives a whole cave from two paints and a glow colour: sand is the floor at 0.8 brightness,
    /// paths are the floor at 1.15, and the lip is the middle of the wall paint. Water has to be
    /// set to null here, because the default is the sea. The glow arrives as a plain number and
    /// needs the cast to Paint before Glowing can be applied, once for the shards and once for the
    /// toadstools.
    /// </summary>
    private static Biome Cave(string name, Paint floor, Paint wall, int glow) => new()
    {
        Name = name,
        Footsteps = Sounds.StoneSteps,
        Ambience = Sounds.Drips,
        Turf = floor,
        Lip = wall.At(0.5f),
        Sand = floor.Shaded(0.8f),
        Cliff = wall,
        Path = floor.Shaded(1.15f),
        Rooftop = Color.Hex(0x282240),
        Water = null,
        Sky = new(0.40f, 0.40f, 0.58f),
        Equator = new(0.36f, 0.33f, 0.50f),
        Bounce = new(0.26f, 0.22f, 0.32f),
        Sun = new(0.20f, 0.16f, 0.10f),
        Haze = Color.Hex(0x151123),
        Scatter = [ScatterModels.Pebbles(wall), ScatterModels.Pebbles(floor), ScatterModels.Pebbles(floor), ScatterModels.Shards(((Paint)glow).Glowing)],
        TileCover = NatureModels.Rockfall(wall),
        Trees = [NatureModels.Stalagmites(wall)],
        Shrubs = [NatureModels.Toadstools(((Paint)glow).Glowing)],
    };
}
