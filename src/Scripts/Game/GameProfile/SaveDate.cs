namespace Tidehaven.Scripts;

/// <summary>A saved UTC instant, the base of all progress made while the game is closed.</summary>
public struct SaveDate
{
    /// <summary>0 means unset.</summary>
    public long Ticks;

    /// <summary>Shifts what <see cref="SaveNow"/> stamps, to fake an absence.</summary>
    public static long SecondsOffsetOnSave { get; set; }

    public readonly bool IsSet => Ticks > 0;

    /// <summary>Whole seconds since the instant; 0 when it is unset or, after the clock was set back, still to come.</summary>
    public readonly int ElapsedSeconds =>
        IsSet ? (int)Math.Clamp((Clock.UtcNow.Ticks - Ticks) / TimeSpan.TicksPerSecond, 0, int.MaxValue) : 0;

    /// <summary>Stamps now, or as many seconds before now.</summary>
    public void SaveNow(long secondsEarlier = 0) =>
        Ticks = Clock.UtcNow.Ticks + (SecondsOffsetOnSave - secondsEarlier) * TimeSpan.TicksPerSecond;

    /// <summary>Moves a set instant this many seconds toward now; an unset one stays unset.</summary>
    public void MoveLater(long seconds)
    {
        if (IsSet)
            Ticks += seconds * TimeSpan.TicksPerSecond;
    }

    public void Clear() => Ticks = 0;
}
