namespace Tidehaven.Scripts;

/// <summary>A floating progress dial with the time that is left.</summary>
public sealed class UIEtaDuration : UIEtaProgress
{
    public void SetDuration(int seconds) =>
        ProgressTxt = TimeSpan.FromSeconds(seconds) switch
        {
            { TotalHours: >= 1 } time => $"{(int)time.TotalHours:0}h {time.Minutes:00}m",
            { Minutes: < 1 } time => $"{time.Seconds:00}s",
            var time => $"{time.Minutes:00}m {time.Seconds:00}s",
        };
}
