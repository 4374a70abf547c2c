namespace Tidehaven.Host;

/// <summary>How much work the window puts into the 3D view.</summary>
public static class Quality
{
    /// <summary>Hard shadows, or none.</summary>
    public static bool Shadows { get => Values.Shadows; set => Values.Shadows = value; }

    /// <summary>The resolution asked for; none follows the window.</summary>
    public static Vector2Int? Resolution { get => Values.Resolution; set => Values.Resolution = value; }

    /// <summary>The size of the 3D picture: the shape of the screen, at the height asked for but never larger than the screen.</summary>
    public static Vector2Int RenderSize => Resolution is { Y: > 0 } wanted && wanted.Y < Screen.Height
        ? new Vector2Int(Math.Max(1, Screen.Width * wanted.Y / Screen.Height), wanted.Y)
        : new Vector2Int(Screen.Width, Screen.Height);

    private static State Values => World.Current.System<State>();

    public static void SetResolution(int width, int height) => Resolution = new Vector2Int(width, height);

    private sealed class State : WorldSystem
    {
        public bool Shadows = true;
        public Vector2Int? Resolution;
    }
}
