using Tidehaven.Library;

namespace Tidehaven.Desktop.Tests;

/// <summary>
/// A level in small. Out of the camera's first view stand the ground, whose mesh is its own and built ahead, water, swaying
/// plants, a cut wall, a translucent pane, a hut, a sign that a camera over the world does not show yet and a lamp; a swaying
/// box that shows as a silhouette behind the wall, a spark emitter that is switched off and a fountain held as a template wait to
/// be shown. The level is built behind a cover and asks for its drawing to be readied, as a game level does; then it plays: the
/// camera turns to everything, the sparks start, two fountains are spawned, the camera over the world shows the sign, the hut, a
/// plant and a fountain are cut away, the box takes a plain thing in hand, the picture is graded, blurred and vignetted, and the
/// shadows are switched off. It reports what the window built and uploaded, and how many uploads it timed: "readied: …", then
/// "in play: …", and photographs the level. Last it is left for a level without the flag that it held but never showed, and
/// reports what the window gave back: "left: …". Asked at the start instead, as the first level is, before the window's first
/// picture, the readying is spread over frames, each spending on it the share that the scene is given of a clock on which each
/// variant built takes a millisecond: the scene waits for a frame that reads that clock no more, and reports first over how many
/// frames after the first picture the readying went on, and in how many of them it built variants.
/// </summary>
internal sealed class ReadiedScene : Component
{
    private const int PlayedFrames = 40;

    /// <summary>What the window has built and uploaded since it opened.</summary>
    private readonly record struct Tally(int Variants, int Programs, int Meshes, int Textures, int Uploads, int Frames);

    private static readonly Mesh Quad = new("Quad", new MeshData
    {
        Vertices = [new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, -1f), new(1f, 0f, 1f)],
        UVs = [new(0f, 0f), new(0f, 1f), new(1f, 0f), new(1f, 1f)],
        Indices = [0, 1, 2, 2, 1, 3],
    });

    /// <summary>The ground's, which the level builds ahead and which is first drawn in play, as a level's floor is.</summary>
    private static readonly Mesh Floor = new("Floor", Quad.Data);

    private static readonly Sprite Spark = new("Spark", 16, 16, () => [.. Enumerable.Repeat((byte)255, 16 * 16 * Texture.BytesPerPixel)]);

    /// <summary>
    /// A texture of sides that are not powers of two, which the driver samples with code of its own: black and white pixels in
    /// turn, which its mipmaps show as an even grey where it is drawn small.
    /// </summary>
    private static readonly Texture Tiles = new("Tiles", 240, 120, () => [.. Enumerable.Range(0, 240 * 120)
        .SelectMany(i => (i % 240 + i / 240) % 2 == 0 ? (byte[])[255, 255, 255, 255] : [0, 0, 0, 255])]);

    private static readonly Texture Planks = new("Planks", 8, 8, () => [.. Enumerable.Repeat((byte)140, 8 * 8 * Texture.BytesPerPixel)]);

    private static readonly Texture Stripes = new("Stripes", 8, 8, () => [.. Enumerable.Repeat((byte)90, 8 * 8 * Texture.BytesPerPixel)]);

    /// <summary>What the level spawns in play, held as a level holds its templates.</summary>
    internal SceneObject Fountain = null!;

    /// <summary>What the level could spawn but never does; the content keeps its texture alive.</summary>
    internal SceneObject? Flag;

    private GameWindow _window = null!;
    private string _picture = "";
    private bool _asksAtStart;
    private Camera _camera = null!;
    private Camera _over = null!;
    private MeshRenderer _hidden = null!, _hut = null!, _plant = null!;
    private ColorGrading _grading = null!;
    private SceneObject _sparks = null!;
    private int _drawn;

    /// <summary>The uploads that a frame times when it uploads nothing.</summary>
    private int _refreshes;

    private BuildingClock _clock = null!;

    /// <summary>
    /// Plays the scene; given a <paramref name="shareOfFrame"/>, it asks for readying at the start, with that share of a
    /// <see cref="BuildingClock"/>.
    /// </summary>
    public static int Run(string folder, string picture, TimeSpan? shareOfFrame)
    {
        using var window = new GameWindow(withSound: false, dataFolder: folder);
        var clock = new BuildingClock(window.Statistics);
        if (shareOfFrame is { } share)
            (FrameReadying.ShareOfFrame, FrameReadying.Clock) = (share, clock);
        var world = new World(new WorldOptions { DataFolder = folder, ScreenSize = window.ScreenSize });
        SceneObject.Create("Level").AddComponent<ReadiedScene>(
            scene => (scene._window, scene._picture, scene._clock, scene._asksAtStart) = (window, picture, clock, shareOfFrame is not null));
        return window.Run(world);
    }

    protected override void Start()
    {
        _window.Drawn += () => _drawn++;
        _camera = Object.AddChild("Camera", new Vector3(-150f, 80f, 0f)).AddComponent<Camera>(camera => camera.IsMain = true);
        _camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        _grading = _camera.Object.AddComponent<ColorGrading>(grading => grading.Material = new Material(Shaders.Grading));
        Object.AddChild("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, 74f, 0f);
        Object.AddChild("Lamp", new Vector3(0f, 2f, 0f)).AddComponent<Light>(lamp => (lamp.Kind, lamp.Range) = (LightKind.Point, 8f));

        Floor.BuildAhead();
        Add("Ground", new Vector3(0f, 0f, 0f), 20f, Materials.Toon).Mesh = Floor;
        Add("Lawn", new Vector3(-150f, 0f, 0f), 20f, Materials.Toon);
        Add("Sea", new Vector3(12f, 0.1f, 0f), 8f, Materials.Water);
        // Two of one mesh and material, which are drawn as a batch.
        Add("Plant", new Vector3(-6f, 1f, 4f), 1f, Materials.Foliage);
        _plant = Add("Plant", new Vector3(-7f, 1f, 2f), 1f, Materials.Foliage);
        Add("Wall", new Vector3(4f, 3f, -4f), 2f, new Material(Shaders.ToonCrossSection));
        Add("Pane", new Vector3(-4f, 2f, -4f), 1.5f, Materials.Translucent);
        var tiles = new Material(Shaders.Unlit) { MainTexture = Tiles };
        _hidden = Add("Hidden", new Vector3(4f, 1f, -4f), 0.5f, Materials.Foliage);
        _hidden.Object.AddComponent<Silhouette>();
        _hut = Add("Hut", new Vector3(-3f, 1f, 6f), 1f, new Material(Shaders.Toon) { MainTexture = Planks });

        // A camera over the world that shows the UI's layer only once the level plays, as the game's does after a scene.
        _camera.CullingMask = ~Layers.Mask("UI");
        _over = _camera.Object.AddChild("Over camera").AddComponent<Camera>(camera => (camera.CullingMask, camera.Depth) = (0, 1));
        Add("Sign", new Vector3(2f, 1f, 6f), 1f, Materials.Glow).Object.Layer = Layers.NameToLayer("UI");

        _sparks = Object.AddChild("Sparks", new Vector3(0f, 1f, 3f));
        _sparks.AddComponent<ParticleSystem>(sparks => (sparks.Sprite, sparks.Rate, sparks.Loop, sparks.Speed) = (Spark, 60f, true, 2f));
        _sparks.SetActive(false);

        Fountain = new SceneObject("Fountain");
        Fountain.AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (Quad, tiles));
        Flag = new SceneObject("Flag");
        Flag.AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (Quad, new Material(Shaders.Unlit) { MainTexture = Stripes }));
        if (_asksAtStart)
            RenderScene.Current.AskReadying();
        Run(Play());
    }

    private MeshRenderer Add(string name, Vector3 position, float size, Material material)
    {
        var renderer = Object.AddChild(name, position)
            .AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (Quad, material));
        renderer.Transform.LocalScale = new Vector3(size);
        return renderer;
    }

    private IEnumerator<Wait> Play()
    {
        var statistics = _window.Statistics;
        var before = default(Tally);
        int drawn;
        if (_asksAtStart)
        {
            // The first picture builds what it shows as it draws it; the readying waits for it.
            yield return Wait.Until(() => _drawn >= 1);
            var (readying, building) = (0, 0);
            while (true)
            {
                (drawn, var variants, var readings) = (_drawn, statistics.VariantsBuilt, _clock.Readings);
                yield return Wait.Until(() => _drawn > drawn);
                if (_clock.Readings == readings)
                    break;
                (readying, building) = (readying + 1, statistics.VariantsBuilt > variants ? building + 1 : building);
            }
            Console.WriteLine($"readied over {readying} frames, building in {building}");
        }
        else
        {
            // The first pictures show only the lawn, and then the level is built and readied behind its cover.
            yield return Wait.Until(() => _drawn >= 3);
            RenderScene.Current.AskReadying();
            before = Built();
            drawn = _drawn;
            yield return Wait.Until(() => _drawn > drawn);
        }

        // Each frame times the refreshing of each atlas page as an upload, which one more frame that uploads nothing counts.
        (drawn, var uploads) = (_drawn, FrameCosts.Count(FrameCost.Uploading));
        yield return Wait.Until(() => _drawn > drawn);
        _refreshes = FrameCosts.Count(FrameCost.Uploading) - uploads;
        before = Report("readied", before);

        _camera.Transform.Position = new Vector3(0f, 80f, 0f);
        _sparks.SetActive(true);
        Instantiate(Fountain, new Vector3(-5f, 1f, -6f), Quaternion.Identity, Transform);
        var fountain = Instantiate(Fountain, new Vector3(-7f, 1f, -6f), Quaternion.Identity, Transform);
        _over.CullingMask = Layers.Mask("UI");
        _hut.Material.Shader = Shaders.ToonCrossSection;

        // A swaying thing cut away casts its shadow in a variant of its own, which nothing cut already draws.
        _plant.Material.Shader = Shaders.ToonCrossSection;

        // A plain unlit thing is cut with the lit cut, as the game picks it, which draws it lit and casting a shadow.
        fountain.GetComponent<MeshRenderer>()!.Material.Shader = Shaders.ToonCrossSection;
        _hidden.Object.AddChild("Tool", new Vector3(0.3f, 0f, 0f))
            .AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (Quad, Materials.Toon));
        (_grading.Blur, _grading.Sharpness, _grading.VignetteAmount) = (1f, 0.5f, 0.3f);
        drawn = _drawn;
        yield return Wait.Until(() => _drawn >= drawn + PlayedFrames / 2);
        Quality.Shadows = false;
        yield return Wait.Until(() => _drawn >= drawn + PlayedFrames);
        Report("in play", before);
        _window.SaveScreenshot(_picture);

        var held = _window.GpuMemory.Textures;
        Flag = null;
        RenderScene.Current.AskReadying();
        drawn = _drawn;
        yield return Wait.Until(() => _drawn >= drawn + 2);
        Console.WriteLine($"left: {held - _window.GpuMemory.Textures} textures given back");
        Application.Quit();
    }

    private Tally Built()
    {
        var statistics = _window.Statistics;
        return new(statistics.VariantsBuilt, statistics.ProgramsBuilt, statistics.MeshesUploaded, statistics.TexturesUploaded,
            FrameCosts.Count(FrameCost.Uploading), _drawn);
    }

    /// <summary>
    /// Reports what was built and uploaded since <paramref name="before"/>, and the uploads timed meanwhile, beyond those of frames
    /// that upload nothing; returns what now is.
    /// </summary>
    private Tally Report(string moment, Tally before)
    {
        var now = Built();
        var uploads = now.Uploads - before.Uploads - (now.Frames - before.Frames) * _refreshes;
        Console.WriteLine($"{moment}: {now.Variants - before.Variants} variants, {now.Programs - before.Programs} programs, "
            + $"{now.Meshes - before.Meshes} meshes, {now.Textures - before.Textures} textures, {uploads} uploads timed");
        return now;
    }

    /// <summary>
    /// A clock on which time passes only as the window builds variants, a millisecond for each, so that a frame's share of readying
    /// builds a known few whatever the driver's speed; it counts its readings, which stop when readying is done.
    /// </summary>
    private sealed class BuildingClock(FrameStatistics statistics) : TimeProvider
    {
        public int Readings { get; private set; }

        public override long TimestampFrequency => 1000;

        public override long GetTimestamp()
        {
            Readings++;
            return statistics.VariantsBuilt;
        }
    }
}
