/*
 * Turns the SDK's event callbacks into one awaitable result. ShowRewardedVideo creates a
 * completion, asks the SDK for the video and waits each frame until a callback settles that
 * completion. A reward gives true, a failed show gives false, and a close without a reward gives
 * false after a short grace period.
 */
using ZelvoGames.ZelvoTrundim;

namespace Tidehaven.Scripts;

/// <summary>Shows the publisher's rewarded videos, one request at a time.</summary>
public sealed class ZelvoAds : Ads
{
    /// <summary>How long after a video has closed its reward may still arrive.</summary>
    private const float LateRewardSeconds = 1f;

    /// <summary>
    /// Doubles as the busy flag: it is non-null from the request until the finally block, and
    /// CanShowRewardedVideo refuses a second request meanwhile.
    /// </summary>
    private TaskCompletionSource<bool>? _rewardedVideoCompletion;
    private SceneObject? _uiBlocker;

    public override bool CanShowInterstitial => false;
    public override bool CanShowRewardedVideo => Sdk.IsInitialized && !IsAdShowing && Sdk.IsRewardedVideoAdAvailable();
    public override bool IsAdShowing => _rewardedVideoCompletion is not null;
    public override string DebugStatus => Status(Sdk.IsInitialized, "Not implemented", CanShowRewardedVideo);

    private static ZelvoTrundim Sdk => ZelvoTrundim.Instance;

    protected override void OnAwake()
    {
        Events.onRewardedVideoAdStartedEvent += OnStarted;
        Events.onRewardedVideoAdRewardedEvent += OnRewarded;
        Events.onRewardedVideoAdShowFailedEvent += OnShowFailed;
        Events.onRewardedVideoAdClosedEvent += OnClosed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Events.onRewardedVideoAdStartedEvent -= OnStarted;
        Events.onRewardedVideoAdRewardedEvent -= OnRewarded;
        Events.onRewardedVideoAdShowFailedEvent -= OnShowFailed;
        Events.onRewardedVideoAdClosedEvent -= OnClosed;
        // Lets a pending request end through its catch block with false, since no callback can
        // settle it after the handlers are gone.
        _rewardedVideoCompletion?.TrySetCanceled();
    }

    public override Task<bool> ShowInterstitial(string id) => throw new NotImplementedException("The game shows no interstitials.");

    public override async Task<bool> ShowRewardedVideo(string id)
    {
        if (!CanShowRewardedVideo)
            return false;

        _uiBlocker = _uiBlocker.OrNull() ?? BlockInput();
        var outcome = (_rewardedVideoCompletion = new()).Task;
        try
        {
            Sdk.ShowRewardedVideoAd(id);
            // Polling by frame keeps the code after the wait from running inside the SDK callback
            // that settled the task.
            while (!outcome.IsCompleted)
                await Tasks.NextFrame();
            return await outcome;
        }
        catch (Exception error)
        {
            Log(error.Message, LogType.Error);
            return false;
        }
        finally
        {
            // Runs on every outcome; if it were skipped, IsAdShowing would stay true and block all
            // later videos.
            _rewardedVideoCompletion = null;
            RemoveBlocker();
        }
    }

    private void RemoveBlocker()
    {
        Destroy(_uiBlocker);
        _uiBlocker = null;
    }

    private void OnStarted(AdInfo ad)
    {
        Log($"Rewarded Video started ({ad.PlacementId})");
        RemoveBlocker();
    }

    private void OnRewarded(VideoAdReward reward, AdInfo ad)
    {
        Log($"Rewarded Video shown successfuly ({ad.PlacementId})");
        Settle(true);
    }

    private void OnShowFailed(AdInfo ad)
    {
        Log($"Rewarded Video failed to show ({ad.PlacementId})", LogType.Error);
        Settle(false);
    }

    private void OnClosed(AdInfo ad)
    {
        Log($"Rewarded Video closed ({ad.PlacementId})");
        // The lambda keeps this request's own completion, so a late timer cannot settle a newer
        // one. With a close at 10.0 s and a reward at 10.4 s the result is true, and the timer's
        // TrySetResult(false) at 11.0 s has no effect.
        if (_rewardedVideoCompletion is { Task.IsCompleted: false } unsettled)
            Routines.After(Wait.RealSeconds(LateRewardSeconds), () => unsettled.TrySetResult(false));
    }

    private void Settle(bool isRewarded)
    {
        _rewardedVideoCompletion?.TrySetResult(isRewarded);
        OnRewardedVideoShown(isRewarded);
    }
}
