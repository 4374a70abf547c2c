namespace ZelvoGames.ZelvoTrundim;

public enum ResourceFlowType
{
    Undefined,
    Source,
    Sink,
}

/// <summary>
/// The local stand-in for the publisher's SDK: it only logs events, and always has a video that rewards after a second.
/// </summary>
public sealed class ZelvoTrundim
{
    private ZelvoTrundim()
    {
    }

    public static ZelvoTrundim Instance => field ??= new();

    public bool IsInitialized => true;
    public float VideoSeconds { get; set; } = 1f;

    /// <summary>Every event as it would have been sent.</summary>
    public event Action<string>? Tracked;

    public bool IsRewardedVideoAdAvailable(string? placementId = null) => IsInitialized;

    public void ShowRewardedVideoAd(string placementName, string? placementId = null)
    {
        var ad = new AdInfo(placementId ?? placementName);
        Events.RaiseStarted(ad);
        Routines.After(Wait.RealSeconds(VideoSeconds), () =>
        {
            Events.RaiseRewarded(ad);
            Events.RaiseClosed(ad);
        });
    }

    public void TrackDesignEvent(string eventName, float eventValue = 0f) =>
        Track(eventValue == 0f ? (FormattableString)$"design {eventName}" : $"design {eventName} = {eventValue}");

    public void TrackResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Track($"resource {flowType} {amount} {currency} {itemType} {itemId}");
    }

    internal void Track(FormattableString trackedEvent)
    {
        var text = FormattableString.Invariant(trackedEvent);
        Log.Info("PUBLISHER ► " + text);
        Tracked?.Invoke(text);
    }
}
