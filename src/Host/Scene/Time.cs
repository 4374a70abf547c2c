namespace Tidehaven.Host;

/// <summary>The running world's clocks, in seconds.</summary>
public static class Time
{
    public const float MaxScale = 8f;

    /// <summary>This frame's game time; 0 while time is stopped.</summary>
    public static float Delta => World.Current.Delta;
    public static float UnscaledDelta => World.Current.UnscaledDelta;
    public static float Now => (float)World.Current.GameSeconds;
    public static float UnscaledNow => (float)World.Current.UnscaledSeconds;

    /// <summary>Since the world began, including dropped time and time spent minimised.</summary>
    public static float RealNow => (float)World.Current.RealSeconds;
    public static int Frame => World.Current.Frame;

    /// <summary>Takes effect from the next frame.</summary>
    public static float Scale { get => World.Current.TimeScale; set => World.Current.TimeScale = Maths.Clamp(value, 0f, MaxScale); }
}

/// <summary>The game's area of the window, in pixels.</summary>
public static class Screen
{
    public static int Width => World.Current.ScreenSize.X;
    public static int Height => World.Current.ScreenSize.Y;
    public static Vector2 Size => World.Current.ScreenSize;

    /// <summary>The part that nothing covers, which in a window is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);
}
