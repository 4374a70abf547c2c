/*
 * Plays the first island as a newcomer would, led by nothing but the guiding arrow, and checks
 * that the story can be finished, even with many restarts. FollowTheArrow picks one action per
 * round: use an open landmark panel, tap through a scene, set sail, or take a step along the path
 * to the target. The remaining tests cover the return after a night away and visits to islands
 * already completed.
 */
namespace Tidehaven.Tests;

public class Island0101Tests : IslandTest
{
    private readonly NavPath _path = new();

    private static CutsceneProgression Seen => Game.CutsceneProgression;

    [Fact]
    public void Following_the_arrow_leads_through_the_whole_story_and_to_the_next_island()
    {
        UseIsland("01.02");
        var scenes = new List<string>();
        StartGame(withStory: true);
        // Added once the game is running and before time moves on, so that the opening scene is
        // caught as well.
        Cutscene.Done += scene => scenes.Add(scene.GetType().Name);

        FollowTheArrow(until: () => Game.CurrentLevel!.Name == "01.02");

        Assert.Equal(["Cutscene0101Start", "Cutscene0101MeetLily", "Cutscene0101LilyStorage", "Cutscene0101LeaveIsland"], scenes);
        Assert.True(Cast.Lily.IsResident);
        Assert.Equal(50, Inventory.Gold);
        AwaitLevel("01.02");
        WalkTo(0f, 3f);
    }

    [Fact]
    public void Closing_the_game_again_and_again_never_strands_the_player()
    {
        UseIsland("01.02");
        StartGame(withStory: true);

        for (var sitting = 0; Game.CurrentLevel!.Name != "01.02"; sitting++)
        {
            // Failing at the sixteenth sitting turns a player who is stuck for good into a message
            // naming the arrow's target.
            Assert.True(sitting < 15, $"No way on from {Game.AidArrow.CurrentTarget?.Object.Path}");
            Restart();
            // The time limit grows with each sitting, 24, 29, 34 seconds and so on, so the game is
            // closed at ever different points of the story.
            FollowTheArrow(until: () => Time.Now > 24f + 5f * sitting || Game.CurrentLevel!.Name == "01.02");
        }

        Assert.True(Seen.Cutscene0101MeetLily && Cast.Lily.IsResident);
    }

    [Fact]
    public void After_a_night_away_Lily_has_filled_the_storage_and_says_so()
    {
        StartGame(withStory: true);
        FollowTheArrow(until: () => Seen.Cutscene0101LilyStorage);
        var stored = Island.Storages[0].TotalDataCount;

        // Twelve hours are 43200 seconds, just enough for the crew's welcome.
        Restart(away: TimeSpan.FromHours(12));

        AdvanceUntil(() => UI.InCinematicMode, 5f);
        Assert.True(Island.Storages[0].TotalDataCount > stored + 50);
        FollowTheArrow(until: Cutscene.CanStart, minutes: 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Completed_island_has_no_ship_and_its_leave_scene_stays_quiet(int number)
    {
        var name = $"01.0{number}";
        var scene = $"Cutscene010{number}LeaveIsland";
        UseIsland(number == 1 ? "01.02" : "01.01");
        StartGame(profile =>
        {
            Reach(profile, 1, number + 1);
            // The game starts on another island than the one under test, so that TravelTo makes a
            // real arrival: island 2 for number 1, island 1 for the others.
            profile.CurrentLevel = Levels.Island(1, number == 1 ? 2 : 1);
            // The leave scene is made unseen again, which gives it the chance to play. It must
            // still be unseen after the visit.
            profile.CutsceneProgression.SetIsDone(scene, false);
        });

        TravelTo(name);
        Advance(2f);

        Assert.Null(Island.ShipInteractable);
        Assert.False(Seen.GetIsDone(scene) || UI.InCinematicMode);
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);
    }

    /// <summary>Plays as a newcomer does: taps through whatever talks, walks to the arrow and waits there.</summary>
    protected void FollowTheArrow(Func<bool> until, float minutes = 8f)
    {
        var deadline = Time.Now + 60f * minutes;
        while (!until())
        {
            Assert.True(Time.Now < deadline,
                $"Stuck at {Body.Transform.Position}, with the arrow on {Game.AidArrow.CurrentTarget?.Object.Path}");
            // The order counts: an open panel comes before scenes, and scenes before sailing or
            // walking. Sailing also needs the arrow to say so, or an offer passed on the way would
            // take the player off too early.
            if (UI.Landmark.Enabled)
                Tap(UI.Landmark.UseButton.Button);
            else if (!Cutscene.CanStart())
                TapThrough();
            else if (Offers.Any(offer => offer.LabelText.Text == "Set sail") && Game.AidArrow.TutorialText == "LEAVE ISLAND")
                TapOffer("Set sail");
            else
                StepTowardTheArrow();
        }
    }

    private void TapThrough()
    {
        LetGo();
        Advance(1.5f);
        // Asked again because the talk may have ended during the wait, and the tap would then land
        // in the world.
        if (!Cutscene.CanStart())
            Tap(Screen.Size * new Vector2(0.5f, 0.6f));
    }

    private void StepTowardTheArrow()
    {
        var here = Body.Transform.Position;
        var target = Game.AidArrow.CurrentTarget.OrNull();
        // Without a target there is nowhere to go, which counts as arrived. So does having the
        // target as current interactable, except for supplies, where the player keeps walking.
        var hasArrived = target is null || (Body.CurrentInteractable is Component current && current.Transform == target
            && current is not SupplyInteractable);
        // Takes the first corner more than 0.35 away on the ground, so a corner already reached
        // does not stop the walk. The cast to a nullable makes a missing corner null; a plain
        // Vector3 would give the origin and send the player there.
        if (!hasArrived && Navigation.Instance.SamplePosition(target!.Position, out var goal, NavigatorSize.Small, false, 6f)
            && Navigation.Instance.CalculatePath(here, goal.Position, _path, NavigatorSize.Small, false)
            && _path.Corners.Skip(1).Cast<Vector3?>().FirstOrDefault(corner => (corner!.Value - here).Flat.Length() > 0.35f) is { } next)
        {
            Steer(next - here);
            Step(2);
            // A thumb put down while a popup was still closing has to be put down again.
            if (Player.MoveInputHeld)
                return;
        }
        // Reached on arrival, without a usable path or when the touch did not take. Letting go and
        // waiting gives the game time to act before the next round.
        LetGo();
        Advance(0.3f);
    }
}
