namespace Tidehaven.Desktop.Tests;

/// <summary>
/// A window with a lawn, a slab that shades it, a marker hidden under the slab that shows through it, two squares cut away at
/// their heights, a box cut open, and a button that paints the lawn. It reports its hooks on standard output, the keys held whenever they change: "keys W A", or "keys none", and "pressed Enter"
/// at each press of Enter, however short.
/// </summary>
internal sealed class SampleScene : Component
{
    private static readonly Mesh Square = new("Square", new MeshData
    {
        Vertices = [new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, -1f), new(1f, 0f, 1f)],
        Indices = [0, 1, 2, 2, 1, 3, 2, 1, 0, 3, 1, 2],
    });

    /// <summary>A closed box of side 2, each face seen from outside only.</summary>
    private static readonly Mesh Box = new("Box", BoxData());

    /// <summary>The same square in many cells, each with corners of its own: more vertices than the window puts together at once.</summary>
    private static readonly Mesh Lawn = new("Lawn", Grid(64));

    /// <summary>Two squares of side 1, the first magenta and following bone 0, the second cyan and following bone 1.</summary>
    private static readonly Mesh TwoBones = new("Two bones", new MeshData
    {
        Vertices = [.. Square.Vertices.Concat(Square.Vertices).Select(vertex => vertex * 0.5f)],
        Indices = [.. Square.Indices.Concat(Square.Indices.Select(index => index + 4))],
        Colors = [.. Enumerable.Repeat(new Color(1f, 0f, 1f), 4), .. Enumerable.Repeat(new Color(0f, 1f, 1f), 4)],
        Bones = [0, 0, 0, 0, 1, 1, 1, 1],
    });

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private GameWindow _window = null!;
    private int _heldKeys;
    private long _lastEnterPress;
    private string _picture = "";
    private bool _isReady;
    private Transform _arm = null!;
    private int _drawn;

    /// <summary>
    /// With "count" after the folder and picture, it stops after the first frame shown once it is ready, and reports its colours.
    /// With "readied", it plays the <see cref="ReadiedScene"/> instead, which it photographs into the picture; with
    /// "readied-at-start" and a number of milliseconds, that scene asks for its readying before the window's first picture, and
    /// each frame spends that long on it.
    /// </summary>
    public static int Main(string[] arguments)
    {
        if (arguments is [_, _, "readied"])
            return ReadiedScene.Run(arguments[0], arguments[1], shareOfFrame: null);
        if (arguments is [_, _, "readied-at-start", var share])
            return ReadiedScene.Run(arguments[0], arguments[1], TimeSpan.FromMilliseconds(int.Parse(share)));
        using var window = new GameWindow(dataFolder: arguments[0]);
        var world = new World(new WorldOptions { DataFolder = arguments[0], ScreenSize = window.ScreenSize });
        var sample = SceneObject.Create("Sample").AddComponent<SampleScene>(scene => (scene._window, scene._picture) = (window, arguments[1]));
        if (arguments is not [_, _, "count"])
            return window.Run(world);

        int? colours = null;
        window.Drawn += () => colours ??= sample._isReady ? window.CountColours(enough: 10_000) : null;
        var exitCode = window.Run(world, until: () => colours is not null);
        Console.WriteLine($"colours {colours}");
        return exitCode;
    }

    protected override void Start()
    {
        var camera = Object.AddChild("Camera", Vector3.Up * 78f).AddComponent<Camera>(camera => camera.IsMain = true);
        camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        Object.AddChild("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(45f, 90f, 0f);
        var lawn = AddSquare(Vector3.Zero, 50f, Color.Green, Lawn);
        AddSquare(new Vector3(-4f, 4f, 0f), 1f, Color.White);
        AddSquare(new Vector3(-4f, 1f, 0f), 0.5f, Color.White).Object.AddComponent<Silhouette>();
        // Two red squares cut as a building going up is: one under its cut, and one above it, which shows neither itself nor its shadow.
        Cut(AddSquare(new Vector3(4f, 3f, 4f), 1f, Color.Red), 4f);
        Cut(AddSquare(new Vector3(4f, 3f, -4f), 1f, Color.Red), 2f);
        // A red box from 1 up to 3, cut at 2 and drawn below: through the opening shows its inside, its floor seen from above.
        Cut(AddSquare(new Vector3(-4f, 2f, -6f), 1f, Color.Red, Box), 2f);
        // Two more drawn above their cuts, as a mountain's shell is while the camera is inside: one over its cut, one under it.
        Cut(AddSquare(new Vector3(-4f, 3f, 6f), 1f, Color.Red), 2f, above: true);
        Cut(AddSquare(new Vector3(0f, 3f, 8f), 1f, Color.Red), 4f, above: true);
        // Three instances of one square in one material, which one draw makes together.
        var yellow = new Material(Materials.Toon) { Color = Color.Yellow };
        foreach (var east in (float[])[2f, 4f, 6f])
            AddSquare(new Vector3(east, 0.5f, -10f), 0.5f, Color.Yellow).SharedMaterial = yellow;

        // A skinned mesh whose second bone, the arm, moves from the body at 6 east to 3 east in the first frame drawn, and on to 0.
        var skin = Object.AddChild("Skin", new Vector3(6f, 0.5f, -13f)).AddComponent<SkinnedMeshRenderer>(renderer => renderer.Mesh = TwoBones);
        _arm = skin.Object.AddChild("Arm").Transform;
        _window.Drawn += () => _drawn++;
        skin.Bind([skin.Object.AddChild("Body").Transform, _arm]);
        _arm.LocalPosition = Vector3.Left * 3f;

        var canvas = Object.Add(new SceneObject("Screen", new RectTransform()));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<Raycaster>();
        var button = RectTransform.Create("Button", canvas.Transform);
        button.Place(Vector2.Zero, Vector2.Zero, new Vector2(100f), new Vector2(80f));
        button.Object.AddComponent<Image>(image => (image.Color, image.RaycastTarget) = (Color.Blue, true));
        button.Object.AddComponent<Button>().Clicked.Add(() =>
        {
            lawn.Material.Color = Color.Red;
            Run(Photograph("clicked"));
        });
        Run(Photograph("ready"));
    }

    protected override void Update()
    {
        if (Input.LastKeyPress(Key.Enter) is var enter && enter != _lastEnterPress)
        {
            _lastEnterPress = enter;
            Console.WriteLine("pressed Enter");
        }

        var held = 0;
        for (var i = 0; i < Keys.Length; i++)
            held |= Input.IsKeyHeld(Keys[i]) ? 1 << i : 0;
        if (held == _heldKeys)
            return;
        _heldKeys = held;
        var names = Keys.Where((_, i) => (held & 1 << i) != 0).ToArray();
        Console.WriteLine(names.Length == 0 ? "keys none" : $"keys {string.Join(' ', names)}");
    }

    protected override void OnQuit() => Console.WriteLine("quit");

    private static MeshData Grid(int cells)
    {
        var (vertices, indices) = (new List<Vector3>(), new List<int>());
        for (var cell = 0; cell < cells * cells; cell++)
        {
            var corner = new Vector3(cell % cells, 0f, cell / cells) * (2f / cells) - new Vector3(1f, 0f, 1f);
            indices.AddRange(Square.Indices.Select(index => vertices.Count + index));
            vertices.AddRange(Square.Vertices.Select(vertex => corner + (vertex + new Vector3(1f, 0f, 1f)) / cells));
        }
        return new MeshData { Vertices = [.. vertices], Indices = [.. indices] };
    }

    private static MeshData BoxData()
    {
        Quaternion[] turns =
        [
            Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f),
        ];
        var (vertices, indices) = (new List<Vector3>(), new List<int>());
        foreach (var turn in turns)
        {
            var outward = Vector3.Transform(Vector3.UnitY, turn);
            indices.AddRange(Square.Indices.Take(6).Select(index => vertices.Count + index));
            vertices.AddRange(Square.Vertices.Select(vertex => Vector3.Transform(vertex, turn) + outward));
        }
        return new MeshData { Vertices = [.. vertices], Indices = [.. indices] };
    }

    private MeshRenderer AddSquare(Vector3 position, float size, Color color, Mesh? mesh = null)
    {
        var square = Object.AddChild("Square", position).AddComponent<MeshRenderer>(renderer => renderer.Mesh = mesh ?? Square);
        (square.Transform.LocalScale, square.Material.Color) = (new Vector3(size), color);
        return square;
    }

    private static void Cut(MeshRenderer square, float altitude, bool above = false)
    {
        var color = square.Material.Color;
        square.SharedMaterial = new Material(Shaders.ToonCrossSection) { Color = color };
        square.SharedMaterial.SetFloat(ShaderProperty.SectionAltitude, altitude);
        square.SharedMaterial.SetFloat(ShaderProperty.Invert, above ? 1f : 0f);
    }

    private IEnumerator<Wait> Photograph(string report)
    {
        yield return Wait.Until(() => _drawn > 0);
        _arm.LocalPosition = Vector3.Left * 6f;
        yield return Wait.EndOfFrame;
        _window.SaveScreenshot(_picture);
        var memory = _window.GpuMemory;
        Console.WriteLine($"{report} {Screen.Width}x{Screen.Height}, {memory.Meshes} meshes of {memory.MeshBytes} bytes");
        _isReady = true;
    }
}
