using System.Globalization;
using Tidehaven.Content;

namespace Tidehaven.Desktop;

internal static class Program
{
#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    private static int Main()
    {
        Log.Received += entry =>
        {
            if (entry.IsError)
                Console.Error.WriteLine(entry);
        };

        var dataFolder = Application.DefaultDataFolder;
        using var instance = InstanceLock.TryTake(dataFolder);
        if (instance is null)
        {
            Console.Error.WriteLine($"{Application.ProductName} is already running on {dataFolder}.");
            return ExitCodes.AlreadyRunning;
        }

        using var window = new GameWindow(dataFolder: dataFolder);
        var world = new World(new WorldOptions
        {
            DataFolder = dataFolder,
            Seed = Environment.TickCount,
            ScreenSizeToCome = () => window.ScreenSize,
            CultureName = CultureInfo.CurrentCulture.Name,
            IsDevelopmentBuild = IsDevelopmentBuild,
        });
        Application.LinkOpener = Application.LaunchBrowser;
        Boot.Start(world);
        return window.Run(world);
    }
}
