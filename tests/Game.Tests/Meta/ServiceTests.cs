/*
 * Checks the game's outside services: rewarded videos, remote configuration, build information and
 * the development adapters that stand in for the first two. The constructor prepares an island for
 * every test, and most then call StartGame. Configuration values, scene changes and build texts
 * have to be set before the game reads them, so they come first. Outcome turns a video request
 * into true, false or null while it is pending.
 */
using ZelvoGames.Talvoc;
using Sdk = ZelvoGames.ZelvoTrundim;

namespace Tidehaven.Tests;

public class ServiceTests : GameTest
{
    private static readonly Sdk.AdInfo Ad = new("RV.TEST");

    public ServiceTests() => UseIsland("01.01");

    [Fact]
    public void A_video_rewards_after_a_second_and_only_one_runs_at_a_time()
    {
        StartGame();

        var (first, second) = (Ads.Instance.ShowRewardedVideo("RV.TEST"), Ads.Instance.ShowRewardedVideo("RV.TEST"));
        Advance(0.9f);
        // At 0.9 seconds the first request is still open, while the second has already been
        // refused rather than queued.
        Assert.Equal((null, false), (Outcome(first), Outcome(second)));
        Advance(0.2f);

        Assert.Equal((true, true), (Outcome(first), Ads.Instance.CanShowRewardedVideo));
        // The player must be able to walk again once the video is over.
        WalkTo(new(2f, 0f, 0f));
    }

    [Theory]
    [InlineData("closed", false)]
    [InlineData("closed rewarded", true)]
    [InlineData("rewarded failed", true)]
    [InlineData("failed rewarded", false)]
    [InlineData("rewarded rewarded closed", true)]
    public void A_request_takes_its_first_outcome_and_never_hangs(string notifications, bool outcome)
    {
        StartGame();
        // Such a long video cannot end by itself during the test, so the raised notifications
        // alone decide the outcome.
        Sdk.ZelvoTrundim.Instance.VideoSeconds = 1000f;
        var request = Ads.Instance.ShowRewardedVideo(Ad.PlacementId);

        foreach (var notification in notifications.Split(' '))
        {
            Action<Sdk.AdInfo> raise = notification switch
            {
                "closed" => Sdk.Events.RaiseClosed,
                "failed" => Sdk.Events.RaiseShowFailed,
                _ => Sdk.Events.RaiseRewarded,
            };
            raise(Ad);
        }
        // A close without a reward is given time to settle as false. It cannot settle at once,
        // since a reward that arrives just after it still counts.
        Advance(1.1f);

        Assert.Equal((outcome, true), (Outcome(request), Ads.Instance.CanShowRewardedVideo));
        // This also passes when nothing was logged, as in the cases without a failure.
        Assert.All(TakeErrors(), error => Assert.Equal("ADS ► Rewarded Video failed to show (RV.TEST)", error.Message));
    }

    [Theory]
    [InlineData("https://example.org/survey", "https://example.org/survey")]
    [InlineData("file:///bin/sh", "")]
    [InlineData("calc.exe", "")]
    public void Remote_values_override_the_defaults_but_a_link_must_be_a_web_address(string remoteLink, string link)
    {
        (Config.Values["S_SURVEY_URL"], Config.Values["I_INVENTORY_MAXIMUM"]) = (remoteLink, 500);

        StartGame();

        // The limit of 500 comes from the remote values. The multiplier was not supplied, so it
        // keeps its default of 100, and a refused link becomes empty.
        Assert.Equal((link, 500, 100), (UI.SurveyPopup.URL, Items.Wood.ActualMaxCount, CrateInteractable.RemoteRewardMultiplier));
        Assert.True(HasLogged("\"crate_reward_multiplier\": key not found, defaulting to \"100\""));
    }

    [Fact]
    public void The_development_adapters_take_the_first_usable_value_and_fake_a_video()
    {
        // The swap is made on the scene before it starts, so the game finds only the development
        // adapters.
        AdjustScene = scene =>
        {
            Entity.DestroyNow(scene.GetComponentInChildren<RemoteConfig>(true));
            Entity.DestroyNow(scene.GetComponentInChildren<Ads>(true));
            scene.AddChild("Fake ads").AddComponent<DummyAds>();
            scene.AddChild("Fake config").AddComponent<DummyRemoteConfig>(config =>
                config._testConfig =
                    [new("inventory_maximum", "abc"), new("crate_reward_multiplier", "250"), new("crate_reward_multiplier", "1")]);
        };
        StartGame();
        var video = Ads.Instance.ShowRewardedVideo("RV.TEST");
        Advance(3.1f);

        // The unreadable "abc" leaves the default of 1000, and of the two multipliers the first,
        // 250, wins.
        Assert.Equal((1000, 250, true), (ItemData.RemoteBaseMaxCount, CrateInteractable.RemoteRewardMultiplier, Outcome(video)));
        Assert.StartsWith("REMOTE CONFIG ► Error on Int32 value \"abc\": ", Assert.Single(TakeErrors()).Message);
    }

    [Theory]
    [InlineData("""{"Version":"1.4","Number":"212"}""", "1.4.212", 0)]
    [InlineData("garbage", ".?", 1)]
    public void The_version_label_survives_unreadable_build_information(string resource, string version, int errors)
    {
        ContentService.Texts["BuildInfos"] = resource;

        // Reading twice while expecting at most one error shows that the text is parsed only once.
        Assert.Equal([version, version], [VersionInfos.Version, VersionInfos.Version]);
        Assert.Equal(errors, TakeErrors().Length);
    }

    [Theory]
    [InlineData(true, "v1.0.0.1")]
    [InlineData(false, null)]
    public void Only_a_development_build_shows_its_version(bool isDevelopmentBuild, string? label)
    {
        // The build type is an option of the world, so the world is restarted with it before the
        // game begins.
        RestartWorld(change: options => options with { IsDevelopmentBuild = isDevelopmentBuild });
        StartGame();
        Assert.Equal(label, Entity.FindObject<VersionInfos>()?._text.Text);
    }

    /// <summary>
    /// Result is read only after completion, so this never blocks the thread that has to advance
    /// the world.
    /// </summary>
    private static bool? Outcome(Task<bool> request) => request.IsCompleted ? request.Result : null;
}
