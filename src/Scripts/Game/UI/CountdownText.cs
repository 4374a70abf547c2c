namespace Tidehaven.Scripts;

/// <summary>Countdowns as the screens print them: total hours and minutes, so 26 hours read "26h 0m".</summary>
public static class CountdownText
{
    private static readonly TimeSpan AlmostAMinute = TimeSpan.FromMinutes(0.999);

    public static string Of(TimeSpan time, string minuteUnit = "m") => $"{(int)time.TotalHours}h {time.Minutes}{minuteUnit}";

    /// <summary>Counts a started minute as a whole one, so that the text never reads zero while time is left.</summary>
    public static string RoundedUp(TimeSpan remaining, string minuteUnit = "m") => Of(remaining + AlmostAMinute, minuteUnit);

    public static string RoundedUp(float seconds) => RoundedUp(TimeSpan.FromSeconds(seconds));

    /// <summary>For per-frame callers: writes the label only when its minute differs from <paramref name="shownMinute"/>.</summary>
    public static void Write(Label label, float seconds, ref int? shownMinute)
    {
        var time = TimeSpan.FromSeconds(Math.Max(seconds, 0f)) + AlmostAMinute;
        if (shownMinute == (int)time.TotalMinutes)
            return;
        shownMinute = (int)time.TotalMinutes;
        label.Text = Of(time);
    }
}
