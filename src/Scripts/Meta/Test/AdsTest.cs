/*
 * Connects three buttons to the ads service: one refreshes the availability and status shown, the
 * others request an ad and log its outcome once the request's task ends.
 */
namespace Tidehaven.Scripts;

/// <summary>A small screen for driving the ads service by hand.</summary>
public sealed class AdsTest : Component
{
    internal Button _rewardedVideoButton = null!;
    internal Button _interstitialButton = null!;
    internal Button _refreshButton = null!;
    internal Label _statusText = null!;

    protected override void Start()
    {
        // Both ad buttons stay disabled until the first refresh, and availability is read only
        // then, so it can be out of date by the time of a click.
        _rewardedVideoButton.Interactable = _interstitialButton.Interactable = false;
        _refreshButton.Clicked.Add(Refresh);
        _rewardedVideoButton.Clicked.Add(() => Run(Report("RewardedVideo", Ads.Instance.ShowRewardedVideo(""))));
        _interstitialButton.Clicked.Add(() => Run(Report("Interstitial", Ads.Instance.ShowInterstitial(""))));
    }

    private static IEnumerator<Wait> Report(string kind, Task<bool> request)
    {
        // Waiting first means that reading Result below does not block the frame.
        yield return Wait.For(request);
        Log.Info($"{kind} shown {(request.Result ? "correctly" : "with errors")}");
    }

    private void Refresh()
    {
        _rewardedVideoButton.Interactable = Ads.Instance.CanShowRewardedVideo;
        _interstitialButton.Interactable = Ads.Instance.CanShowInterstitial;
        _statusText.Text = Ads.Instance.DebugStatus;
    }
}
