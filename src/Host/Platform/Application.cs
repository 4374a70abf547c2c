using System.Diagnostics;

namespace Tidehaven.Host;

/// <summary>The program and the machine it runs on.</summary>
public static class Application
{
    public const string ProductName = "Tidehaven";

    private static PlatformState State => World.Current.System<PlatformState>();

    /// <summary>Plain dotted integers.</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), ProductName);

    public static string DataFolder => World.Current.Options.DataFolder;
    public static string CultureName => World.Current.Options.CultureName;
    public static bool IsDevelopmentBuild => World.Current.Options.IsDevelopmentBuild;
    public static bool IsQuitting => World.Current.IsQuitting;
    public static bool IsPhone => false;
    public static bool IsNetworkReachable => true;

    /// <summary>An upper bound; the window also keeps to the display's rate.</summary>
    public static int TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }
    public static bool VerticalSync { get => State.VerticalSync; set => State.VerticalSync = value; }

    /// <summary>What shows a link. Only the desktop program sets it, to <see cref="LaunchBrowser"/>.</summary>
    public static Action<Uri>? LinkOpener { get => State.LinkOpener; set => State.LinkOpener = value; }

    /// <summary>Asks for the run to end after this frame.</summary>
    public static void Quit(int exitCode = 0) => World.Current.ExitCode ??= exitCode;

    /// <summary>
    /// Raised after every <see cref="GiveBackMemory"/>, with how long the frame stood still for it.
    /// </summary>
    public static event Action<TimeSpan>? MemoryGivenBack { add => State.MemoryGivenBack += value; remove => State.MemoryGivenBack -= value; }

    /// <summary>
    /// Collects everything that the program has let go of, compacts what lives and hands the emptied pages back to the system, so
    /// that what building a level threw away stops weighing on the process. The frame stands still for it: call it only while the
    /// screen is covered, once what is to be shown next has been built.
    /// </summary>
    /// <remarks>
    /// The meshes and textures that the collection finds dead are freed by the renderer at the end of the next drawn frame, which
    /// then trims the C heap as well, so this comes first.
    /// </remarks>
    public static void GiveBackMemory()
    {
        var clock = Stopwatch.StartNew();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        State.MemoryGivenBack?.Invoke(clock.Elapsed);
    }

    public static bool IsWebAddress(string? address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Opens an absolute http or https address; anything else is only logged.</summary>
    public static void OpenUrl(string? address)
    {
        if (string.IsNullOrEmpty(address)) Log.Info("No address is set for this link.");
        else if (!IsWebAddress(address)) Log.Warning($"Refused to open \"{address}\": not a web address.");
        else LinkOpener?.Invoke(new(address));
    }

    public static void LaunchBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            Log.Warning($"No browser opened {address}: {exception.Message}");
        }
    }
}

/// <summary>The calendar: the machine's, or a simulated one when the world has a start time.</summary>
public static class Clock
{
    // The one reading of the machine's calendar.
#pragma warning disable RS0030
    public static DateTime UtcNow => (World.Current.Options.StartTime?.AddSeconds(World.Current.RealSeconds) ?? DateTime.UtcNow) + Offset;
#pragma warning restore RS0030
    public static DateTime Now => World.Current.Options.StartTime is null ? UtcNow.ToLocalTime() : UtcNow;

    /// <summary>Moves the calendar either way, as setting the machine's clock does.</summary>
    public static TimeSpan Offset { get => State.ClockOffset; set => State.ClockOffset = value; }

    private static PlatformState State => World.Current.System<PlatformState>();
}

internal sealed class PlatformState : WorldSystem
{
    public int TargetFrameRate { get; set; } = 60;
    public bool VerticalSync { get; set; }
    public Action<Uri>? LinkOpener { get; set; }
    public Action<TimeSpan>? MemoryGivenBack { get; set; }
    public TimeSpan ClockOffset { get; set; }
    public bool HapticsEnabled { get; set; } = true;
    public List<string> Channels { get; } = [];
    public List<ScheduledNotification> Notifications { get; } = [];
    public int LastNotificationId { get; set; }
    public ThreadPriority BackgroundPriority { get; set; } = ThreadPriority.Normal;
    public IContentService Content { get; set; } = new InstalledContent();
    public Dictionary<string, string> Texts { get; } = [];
    public Dictionary<string, SceneObject> Templates { get; } = [];
}
