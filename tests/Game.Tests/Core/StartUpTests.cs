/*
 * Checks what a player finds when the game opens: which records load first, which level comes up
 * for a given save, and what happens when a level load fails. Tests shape the save through the
 * callback of StartGame, or write it as raw text beforehand, then read GameLevel.Current and the
 * records on Game. The constructor registers five islands first, because the level to resume on is
 * chosen during the start and may be one of them.
 */
namespace Tidehaven.Tests;

public class StartUpTests : GameTest
{
    public StartUpTests()
    {
        foreach (var name in (string[])["01.01", "01.02", "01.03", "01.04", "02.01"])
            UseIsland(name);
    }

    [Fact]
    public void A_new_game_hands_out_its_records_in_order_and_walks_by_joystick()
    {
        StartGame();
        WalkTo(new(6f, 0f, -4f));

        // Lines with a space and three named ones are left out before nine are taken, so a new
        // one-word loading line among these would shift the list and fail the test.
        Assert.Equal(
            ["Start", "ActiveNotificationBadges...", "GameNotification...", "CraftReport...", "Player...", "Crew...", "GameStats",
                "IAPPacks", "Hub..."],
            Logged.Select(entry => entry.Message.Replace("GAME ► Loading ", "")).SkipWhile(line => line != "Start")
                .Where(line => !line.Contains(' ') && line is not ("OrderBoard..." or "Quests..." or "Shop...")).Take(9));
        Assert.True(Game.IsInitialized);
        Assert.Equal(0f, UI.FadeScreenColor.A);
        Assert.InRange(Game.GameStats.WalkingDistance, 6.5, 8.5);
    }

    [Fact]
    public void Each_start_pushes_the_one_reminder_a_day_ahead()
    {
        StartGame();

        var reminder = Assert.Single(LocalNotifications.Scheduled);
        Assert.Equal(("general", "Storages are full"), (reminder.Channel, reminder.Title));
        Assert.InRange((reminder.FireTime - Clock.Now).TotalHours, 23.99, 24);
    }

    /// <summary>
    /// Both conditions are needed: on island 3 even 10 hours resume in place, and on island 4 the
    /// switch to the village falls between 7.9 and 8.1 hours.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "01.03")]
    [InlineData(4, 7.9, "01.04")]
    [InlineData(4, 8.1, "Hub")]
    public void A_long_absence_resumes_in_the_village_once_the_fourth_island_is_open(int island, double hours, string level)
    {
        StartGame(profile => Reach(profile, 1, island));

        Restart(TimeSpan.FromHours(hours));

        Assert.Equal(level, GameLevel.Current!.Name);
    }

    [Theory]
    [InlineData(1, 2, false, "01.02")]
    [InlineData(1, 3, false, "Hub")]
    [InlineData(2, 3, false, "Hub")]
    [InlineData(1, 2, true, "01.01")]
    public void A_departure_cut_short_is_finished_until_there_is_a_map(int island, int unlocked, bool hasMap, string level)
    {
        StartGame(profile =>
        {
            // The unlocked list holds one island number per chapter, so [2] opens island 2 of
            // chapter 1 while the player was last on island 1. It is set after Reach to override
            // whatever Reach left there.
            Reach(profile, 1, island);
            Recruit(profile, Cast.Lily);
            (profile.UnlockedExpeditionLevels, profile.CutsceneProgression.CutsceneHubDock) = ([unlocked], hasMap);
        });

        Assert.Equal(level, GameLevel.Current!.Name);
    }

    [Fact]
    public void A_third_island_finished_without_its_departure_sends_the_guests_home_and_unlocks_the_fourth()
    {
        StartGame(profile =>
        {
            Reach(profile, 1, 3);
            Recruit(profile, Cast.Lily, Cast.Andy);
            profile.Crew.Crewmates[Cast.Andy].IsResident = false;
            profile.CutsceneProgression.CutsceneHubDock = profile.CutsceneProgression.Cutscene0103LeaveIsland = false;
            // The completed objective marks island 3 as finished while its leaving scene is still
            // unseen, which is the state the start has to settle. Andy is no resident and drops
            // out of the party; Lily stays.
            profile.ExpeditionLevels.Add(
                new() { GameLevelData = Levels.Island(1, 3), GameLevelQuest = { ObjectivesIsCompleted = [true] } });
        });

        Assert.Equal("Hub", GameLevel.Current!.Name);
        Assert.True(Game.CutsceneProgression.Cutscene0103LeaveIsland);
        Assert.Equal([Cast.Hero, Cast.Lily], Crew.PartyCrewmates);
        Assert.Equal([4], Game.UnlockedExpeditionLevels);
    }

    /// <summary>
    /// Numbers below 1 become 1 and an empty list gets a 1, while a valid entry stays: [3, 0]
    /// becomes [3, 1], and its second place, chapter 2, decides the level, 02.01.
    /// </summary>
    [Theory]
    [InlineData("[]", "01.01", new[] { 1 })]
    [InlineData("[0]", "01.01", new[] { 1 })]
    [InlineData("[-4]", "01.01", new[] { 1 })]
    [InlineData("[3, 0]", "02.01", new[] { 3, 1 })]
    public void A_save_that_names_no_level_and_no_open_island_starts_on_the_first_island_of_its_chapter(
        string unlocked, string level, int[] repaired)
    {
        DataFiles.WriteText("profile", $$"""{"Version":"1.0.0","UnlockedExpeditionLevels":{{unlocked}},"UnlockedPrestigeLevels":{{unlocked}}}""");

        StartGame();

        Assert.Equal(level, GameLevel.Current!.Name);
        Assert.Equal(0f, UI.FadeScreenColor.A);
        Assert.Equal(repaired, Game.UnlockedExpeditionLevels);
        Assert.Equal(repaired, Game.UnlockedPrestigeLevels);
    }

    [Theory]
    [InlineData("building")]
    [InlineData("waking")]
    [InlineData("binding")]
    public void A_level_that_fails_to_load_ends_the_game_without_touching_the_save(string failsWhile)
    {
        UseIsland("01.02", island =>
        {
            if (failsWhile == "building")
                throw new InvalidOperationException("No timber.");
            if (failsWhile == "waking")
                island.Add("Wreck", (0, 9)).AddComponent<Wreck>();
        });
        StartGame(profile => profile.UnlockedExpeditionLevels = [2]);
        // Hooked up after StartGame, so that the first level still loads and the one requested
        // below fails.
        if (failsWhile == "binding")
            GameLevel.Loading += _ => throw new InvalidOperationException("No timber.");
        Game.SaveProfile();
        var saved = DataFiles.ReadText("profile");

        Game.LoadLevel(Level("01.02"));
        AdvanceUntil(() => Time.Scale == 0f);
        Game.SaveProfile(force: true);
        // 2.9 s and then 0.2 s more place the exit about 3 s after the time scale dropped to 0.
        Advance(2.9f);
        Assert.Null(World.ExitCode);
        Advance(0.2f);

        Assert.Equal((1, 1f), (World.ExitCode, UI.FadeScreenColor.A));
        Assert.Contains(TakeErrors(), error =>
            error.Message.StartsWith("GAME ► An error occured during LoadProfile, exiting...\n") && error.Message.Contains("No timber."));
        RestartWorld();
        Assert.Equal(saved, DataFiles.ReadText("profile"));
    }

    [Theory]
    [InlineData("zh-CN", 0)]
    [InlineData("fr-FR", null)]
    [InlineData("", null)]
    public void The_boot_scene_quits_where_the_game_is_not_published(string culture, int? exitCode)
    {
        RestartWorld(change: options => options with { CultureName = culture });

        BeginStart();

        Assert.Equal(exitCode, World.ExitCode);
    }

    [Fact]
    public void A_later_chapter_in_a_blocked_region_leads_to_the_village()
    {
        // en-CN gets past the boot scene, unlike zh-CN in the test above, but its region still
        // closes chapter 2.
        RestartWorld(change: options => options with { CultureName = "en-CN" });
        StartGame();

        Game.LoadLevel(Level("02.01"));
        AwaitLevel("Hub");

        Assert.Equal("Sorry, the rest of the game is not yet available in your country", UI.ErrorPopup._message.Text);

        // Its lock counts game time, which runs on while the village loads behind it.
        Tap(UI.ErrorPopup._mainButton);
        AdvanceUntil(() => !UI.ErrorPopup.IsShown);
    }

    private sealed class Wreck : Component
    {
        protected override void Awake() => throw new InvalidOperationException("No timber.");
    }
}
