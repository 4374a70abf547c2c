/*
 * Checks when the game asks for a rating, a survey, a visit to its community page, or announces
 * its end, and when it must keep quiet. The constructor puts an invitation volume on the first
 * island, to the right of the start. Two clocks matter: Advance runs game time, which counts down
 * the rating delay, while Clock.Offset shifts the clock that the survey delay follows.
 */
namespace Tidehaven.Tests;

public class PromptTests : GameTest
{
    public PromptTests() => UseIsland("01.01", island =>
    {
        var volume = island.Add("Invitation", (8, 0));
        volume.AddComponent<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new(2f)));
        volume.AddComponent<FacebookPopupTrigger>();
    });

    /// <summary>
    /// The silence is an hour for each refusal so far, up to six hours: 4 gives 14400 seconds,
    /// while 8 would give 28800 and is held at 21600.
    /// </summary>
    [Theory]
    [InlineData(1, 3600f)]
    [InlineData(2, 7200f)]
    [InlineData(4, 14400f)]
    [InlineData(8, 21600f)]
    public void Each_refusal_to_rate_buys_a_longer_silence(int refusalsSoFar, float silence)
    {
        StartGame(profile => (profile.AppRatingRequestIteration, profile.AppRatingRequestTimeLeft) = (refusalsSoFar, 0f));
        AdvanceUntil(() => UI.AppRatingRequestPopup.Enabled);

        UI.AppRatingRequestPopup.Hide();
        Advance(1f);

        Assert.Equal(refusalsSoFar + 1, Profile.AppRatingRequestIteration);
        // The countdown has already been running during the second just advanced, hence the margin
        // below the full silence.
        Assert.InRange(Profile.AppRatingRequestTimeLeft, silence - 1.1f, silence);
    }

    [Fact]
    public void A_prompt_waits_three_seconds_after_a_scene_and_a_rating_ends_the_asking()
    {
        StartGame();
        UI.SetCinematicMode(true);
        // Asked for during the scene, the request is held back and not lost; the popup comes once
        // the scene is over.
        Game.TryShowAppRatingRequest();
        Advance(5f);
        UI.SetCinematicMode(false);
        AdvanceUntil(Cutscene.CanStart);
        // Just short of the three seconds, counted from the moment a cutscene could start again.
        Advance(2.8f);
        Assert.False(UI.AppRatingRequestPopup.Enabled);

        Tap(UI.AppRatingRequestPopup._yesButton);
        Advance(1f);

        // Infinity stays infinite however much time is subtracted, so the countdown can never
        // reach zero again.
        Assert.Equal(float.PositiveInfinity, Profile.AppRatingRequestTimeLeft);
    }

    [Fact]
    public void A_declined_survey_comes_back_after_an_hour()
    {
        StartGame();
        Game.TryShowSurveyPopup();
        Advance(1f);
        UI.SurveyPopup.Hide();
        Advance(1f);

        Clock.Offset += TimeSpan.FromMinutes(59);
        Advance(1f);
        Assert.False(UI.SurveyPopup.Enabled);
        // This completes the hour since the refusal; the second advanced next gives the game a
        // chance to notice.
        Clock.Offset += TimeSpan.FromMinutes(1);
        Advance(1f);
        Assert.True(UI.SurveyPopup.Enabled);
    }

    [Fact]
    public void The_community_page_invites_only_once()
    {
        StartGame();
        Steer(Vector3.Right);
        AdvanceUntil(() => UI.FacebookPopup.Enabled);

        Restart();

        // The trigger itself is gone after the restart, so walking there again cannot open the
        // popup.
        Assert.Null(Entity.FindObject<FacebookPopupTrigger>());
    }

    [Fact]
    public void The_third_island_asks_for_a_rating_and_the_fifth_for_the_survey_on_the_first_visit_only()
    {
        UseIsland("01.03");
        UseIsland("01.05");
        StartGame(profile => Reach(profile, 1, 3));
        AdvanceUntil(() => UI.AppRatingRequestPopup.Enabled);
        Restart();
        Advance(9f);
        Assert.False(UI.AppRatingRequestPopup.Enabled);

        Game.SetExpeditionLevelUnlocked(1, 5, false);
        var loadedAt = 0f;
        // Timed from the loading event, because TravelTo returns only after some game time has
        // passed.
        GameLevel.Loading += _ => loadedAt = Time.Now;
        TravelTo("01.05");
        AdvanceUntil(() => UI.SurveyPopup.Enabled, 6f);
        Assert.Equal(5f, Time.Now - loadedAt, 0.2f);
    }

    [Fact]
    public void The_end_of_the_game_is_announced_only_once_its_chest_has_been_opened()
    {
        UseIsland("01.01", island =>
        {
            var volume = island.Add("The end", (4, 0));
            volume.AddComponent<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new(2f)));
            volume.AddComponent<GameCompletedPopupTrigger>()._nearbyChest = island.Chest("chest", (14, 0), [Items.Gold * 5]);
        });
        StartGame();
        // The volume spans x from 3 to 5, so this walk goes right through it while the chest at 14
        // is still closed.
        WalkTo(new(6f, 0f, 0f));
        Advance(4f);
        Assert.False(Game.GameCompletedPopupShown);

        Steer(Vector3.Right);
        AdvanceUntil(() => Island.ChestInteractables[0].AlreadyOpen);
        LetGo();
        // The popup opens away from the volume: having passed through it earlier is enough once
        // the chest is open.
        AdvanceUntil(() => UI.GameCompletedPopup.Enabled);
        Assert.True(Game.GameCompletedPopupShown);
    }
}
