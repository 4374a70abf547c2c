namespace Tidehaven.Scripts;

/// <summary>The boot scene's loader: quits where the game is not published, and otherwise opens the game scene.</summary>
public sealed class LoadAddressableScene : Component
{
    internal AssetReference _scene = null!;

    protected override void Awake()
    {
        if (Region.IsBlocked)
            Application.Quit();
    }

    protected override void Start() => Scenes.Load(_scene);
}

internal static class Region
{
    public static bool IsBlocked => Application.CultureName.Contains("cn", StringComparison.OrdinalIgnoreCase);
}
