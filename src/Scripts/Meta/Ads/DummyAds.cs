/*
 * Fakes both kinds of ad so that the game's flow runs without an ad SDK: an interstitial succeeds
 * at once, while a rewarded video blocks input for VideoSeconds first.
 */
namespace Tidehaven.Scripts;

/// <summary>The development adapter: a fake three-second video that always rewards.</summary>
public sealed class DummyAds : Ads
{
    private const float VideoSeconds = 3f;

    private bool _isAdShowing;

    public override bool CanShowInterstitial => Application.IsNetworkReachable;
    public override bool CanShowRewardedVideo => Application.IsNetworkReachable;
    public override bool IsAdShowing => _isAdShowing;
    public override string DebugStatus => Status(true, true, true);

    public override Task<bool> ShowInterstitial(string id)
    {
        if (!CanShowInterstitial)
            return Task.FromResult(false);
        Log("Fake IS show " + id);
        OnInterstitialShown(true);
        return Task.FromResult(true);
    }

    public override async Task<bool> ShowRewardedVideo(string id)
    {
        if (!CanShowRewardedVideo)
            return false;

        // Set before the first await, so IsAdShowing is already true when the caller gets the
        // task.
        _isAdShowing = true;
        var blocker = BlockInput();
        Log($"Fake RV showing {id}...");
        await Tasks.Delay(VideoSeconds);
        Log($"Fake RV show {id} success");
        // Blocker and flag go before the event, so listeners find no ad showing.
        Destroy(blocker);
        _isAdShowing = false;
        OnRewardedVideoShown(true);
        return true;
    }
}
