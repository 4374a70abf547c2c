namespace Tidehaven.Desktop.Tests;

/// <summary>
/// A data folder of its own, the X screens opened for it and the programs started on them, all ended and deleted with it: the
/// ground on which a window test starts the game or its sample scene.
/// </summary>
internal sealed class TestDesktop : IDisposable
{
    private readonly Dictionary<string, string?> _environment;
    private readonly Stack<ChildProcess> _children = [];

    public TestDesktop() =>
        _environment = new() { ["XDG_DATA_HOME"] = Folder, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    public string Folder { get; } = Directory.CreateTempSubdirectory("tidehaven-").FullName;

    /// <summary>Where the sample scene writes its picture of itself.</summary>
    public string Picture => Path.Combine(Folder, "picture.png");

    /// <summary>The X display of the last screen opened.</summary>
    public string Display => _environment["DISPLAY"] ?? throw new InvalidOperationException("No screen is open.");

    public void Dispose()
    {
        foreach (var child in _children)
            child.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Starts a program on the last screen opened, with the data folder as its own.</summary>
    public ChildProcess Start(string program, params string[] arguments)
    {
        _children.Push(new ChildProcess(_environment, program, arguments));
        return _children.Peek();
    }

    /// <summary>Opens a virtual screen of <paramref name="size"/>, such as "540x960", on which programs start from now on.</summary>
    public async Task OpenScreen(string size, params string[] options) =>
        _environment["DISPLAY"] = ":" + await Start("Xvfb", ["-displayfd", "1", "-screen", "0", $"{size}x24", .. options]).ReadLine();

    /// <summary>Starts the sample scene, with the options that <see cref="SampleScene.Main"/> takes.</summary>
    // A test run in the background would pass on its own deafness to Ctrl+C.
    public ChildProcess StartSample(params string[] options) =>
        Start("env", ["--default-signal", "dotnet", typeof(SampleScene).Assembly.Location, Folder, Picture, .. options]);
}
