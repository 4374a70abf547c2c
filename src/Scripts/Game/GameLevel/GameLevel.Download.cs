/*
 * Brings a level into play, fetching remote content first when its chapter needs it.
 * DownloadAndInstantiateAsync leads: it asks for the size, waits for the player to close the
 * download popup, downloads, then makes the level and loads the profile. Both network steps repeat
 * after a retry popup until they succeed or the GameUI is gone, and all waiting is done by
 * checking once a frame.
 */
namespace Tidehaven.Scripts;

public abstract partial class GameLevel
{
    public const string RemoteGameLevelsLabel = "remote-levels";

    private const int FirstRemoteChapter = 2;
    private const string CheckConnection = "Please check your internet connection.";

    /// <summary>The bytes still to download. A failure is offered again for as long as it takes.</summary>
    public static async Task<long> GetRemoteDownloadSizeAsync(string key)
    {
        while (GameUI.HasInstance)
        {
            var query = ContentService.Current.GetDownloadSize(key);
            while (!query.IsDone)
                await Tasks.NextFrame();
            if (query.Succeeded)
                return query.Result;

            Log.Error("Failed to get download size");
            await OfferRetry("Internet is required for this step.\n" + CheckConnection);
        }
        // Reached only when the GameUI has gone; the caller reads 0 as nothing to download.
        return 0;
    }

    public static async Task DownloadRemoteContentAsync(string key)
    {
        if (!GameUI.HasInstance)
            return;
        var bar = GameUI.Instance.LoadingBar;
        bar.Percent = 0f;
        // The popup's DownloadSize must be set before this call, because the bar takes its maximum
        // from it.
        bar.MaxValue = GameUI.Instance.AssetDownloadPopup.DownloadSize;
        bar.Enabled = true;

        while (GameUI.HasInstance)
        {
            Analytics.Instance.CDNDownloadStarted();
            var download = ContentService.Current.Download(key);
            while (!download.IsDone)
            {
                bar.Percent = download.Progress;
                await Tasks.NextFrame();
            }
            if (download.Succeeded)
            {
                Analytics.Instance.CDNDownloadCompleted();
                bar.Enabled = false;
                return;
            }

            Log.Error("Failed to download dependencies");
            await OfferRetry("Failed to download game data.\n" + CheckConnection);
        }
    }

    /// <summary>
    /// The hub's chapter number is -1, so it counts as local, as does all of chapter 1; a cave such
    /// as "02.Cave" is remote.
    /// </summary>
    private static bool IsRemote(GameLevelData data) => data.ChapterNumber >= FirstRemoteChapter;

    private static async Task DownloadAndInstantiateAsync(GameLevelData data, GameProfile profile, GameLevelStartInfo startInfo)
    {
        // A local level skips the query altogether, and a size of 0 skips the popup and the
        // download.
        if (IsRemote(data) && await GetRemoteDownloadSizeAsync(RemoteGameLevelsLabel) is > 0 and var size)
        {
            Analytics.Instance.CDNDownloadShown();
            var popup = GameUI.Instance.AssetDownloadPopup;
            popup.DownloadSize = size;
            popup.Show();
            await Closed(popup);
            await DownloadRemoteContentAsync(RemoteGameLevelsLabel);
        }

        try
        {
            var level = data.Instantiate();
            // Must precede LoadProfile, which starts the routine that reads the spawn override
            // from StartInfo.
            level.StartInfo = startInfo;
            level.LoadProfile(profile);
        }
        catch (Exception error)
        {
            // Catches failures from both making the level and binding its records, so that either
            // ends in the game's own handling of a failed load.
            Game.Instance.FailLoading(error);
        }
    }

    private static Task OfferRetry(string message)
    {
        GameUI.Instance.ErrorPopup.Show(message, "Retry");
        return Closed(GameUI.Instance.ErrorPopup);
    }

    private static async Task Closed(UICanvas popup)
    {
        while (popup.IsShown)
            await Tasks.NextFrame();
    }
}
