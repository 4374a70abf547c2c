/*
 * Sets out what a video adapter gives the game: readiness checks, show calls whose task completes
 * with a bool, and events that carry a result to other listeners. An adapter raises those events
 * through the two protected methods, because C# lets only the declaring class invoke them.
 */
namespace Tidehaven.Scripts;

/// <summary>Offers rewarded videos, through whichever adapter the scene carries.</summary>
public abstract class Ads : Singleton<Ads>
{
    public event Action<bool>? InterstitialShown;
    public event Action<bool>? RewardedVideoShown;

    public abstract bool CanShowInterstitial { get; }
    public abstract bool CanShowRewardedVideo { get; }
    public abstract bool IsAdShowing { get; }
    public abstract string DebugStatus { get; }

    protected override bool UseDontDestroyOnLoad => true;

    public static void Log(string message, LogType logType = LogType.Log) => PrefixedLog.Write("ADS ► ", message, logType);

    public abstract Task<bool> ShowInterstitial(string id);

    /// <summary>Completes with true when the reward is earned.</summary>
    public abstract Task<bool> ShowRewardedVideo(string id);

    /// <summary>
    /// The interstitial state is an object so that an adapter can pass a bool or a text.
    /// </summary>
    protected static string Status(bool isInitialized, object interstitialReady, bool videoReady) =>
        $"Internet reachability: {Application.IsNetworkReachable}\nInitialized: {isInitialized}\n"
        + $"Interstitial ready: {interstitialReady}\nRewarded Video ready: {videoReady}";

    /// <summary>
    /// The caller owns the returned object and has to destroy it.
    /// </summary>
    protected static SceneObject BlockInput() =>
        UIUtils.CreateBlocker(GameUI.Instance.ScreenSpaceTransform.GetComponentInParent<Canvas>(true)!.Root);

    protected void OnInterstitialShown(bool result) => InterstitialShown?.Invoke(result);

    protected void OnRewardedVideoShown(bool result) => RewardedVideoShown?.Invoke(result);
}
