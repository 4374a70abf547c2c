/*
 * Carries a rewarded video's progress from ZelvoTrundim to its subscribers through static events.
 * Showing a video raises the started event before the call returns, then rewarded and closed in
 * that order after the wait, so handlers must be subscribed before the show.
 */
namespace ZelvoGames.ZelvoTrundim;

public sealed record AdInfo(string PlacementId);

public sealed record VideoAdReward(string Name, int Amount);

/// <summary>What becomes of a rewarded video.</summary>
public static class Events
{
    public static event Action<AdInfo>? onRewardedVideoAdStartedEvent;
    public static event Action<VideoAdReward, AdInfo>? onRewardedVideoAdRewardedEvent;
    public static event Action<AdInfo>? onRewardedVideoAdShowFailedEvent;
    public static event Action<AdInfo>? onRewardedVideoAdClosedEvent;

    internal static void RaiseStarted(AdInfo ad) => onRewardedVideoAdStartedEvent?.Invoke(ad);
    /// <summary>
    /// The reward is named after the placement and its amount is 1.
    /// </summary>
    internal static void RaiseRewarded(AdInfo ad) => onRewardedVideoAdRewardedEvent?.Invoke(new(ad.PlacementId, 1), ad);
    internal static void RaiseShowFailed(AdInfo ad) => onRewardedVideoAdShowFailedEvent?.Invoke(ad);
    internal static void RaiseClosed(AdInfo ad) => onRewardedVideoAdClosedEvent?.Invoke(ad);
}
