/*
 * Plays single story scenes from a prepared save and judges them by the lines heard, the Seen
 * flags and what is left on the island. Land puts the player on an island with the named scenes
 * still unseen, then opening tiles or moving the player sets a scene off, and PlayOut runs it to
 * its end. Whatever a scene branches on has to be in place before it is triggered.
 */
namespace Tidehaven.Tests;

/// <summary>The turns of the story on islands 1-2 to 1-5 that a straight playthrough does not take.</summary>
public class Chapter01SceneTests() : StoryTest(chapter: 1)
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Troy_points_to_Nate_only_while_Nate_is_stuck(bool isNateFree)
    {
        Land(2, ["MeetTroy", "MeetNate"]);
        // Nate's scene is played out first, with the fins as proof that it ran, so Troy's scene
        // finds him already free.
        if (isNateFree)
        {
            OpenTilesAt((0, 25), (35, 40));
            PlayOut<Cutscene0102MeetNate>();
            Assert.Equal(1, Tools.SwimFins.UpgradeRank);
        }

        OpenTilesAt((-15, 15));
        PlayOut<Cutscene0102MeetTroy>();

        Assert.Equal(!isNateFree, Heard("My friend Nate"));
    }

    [Fact]
    public void The_second_landing_plays_on_for_a_save_that_has_lost_its_crewmates()
    {
        Land(2, ["Start"], profile => profile.Crew = new());

        PlayOut<Cutscene0102Start>();

        Assert.True(Heard("Troy is right over there."));
    }

    [Theory]
    [InlineData("stuck", "bellowing")]
    [InlineData("free", "must have met Andy")]
    [InlineData("free since the last visit", "must have met Andy")]
    [InlineData("driven", "Hello, buddy")]
    public void John_speaks_of_Andy_as_he_finds_him(string andy, string line)
    {
        Land(3, ["MeetJohn"]);
        if (andy != "stuck")
            OpenTilesAt((20, 15));
        Advance(6f);
        // The restart makes John rely on what was saved, since Andy was not freed during this
        // visit.
        if (andy == "free since the last visit")
            Restart();
        if (andy == "driven")
        {
            Crew.CurrentControlledCrewmate = Cast.Andy;
            Crew.ApplyParty();
        }

        BuildEverything();
        OpenTilesAt((-15, 40));
        PlayOut<Cutscene0103MeetJohn>();

        Assert.True(Heard(line));
        // Exactly one of the three lines may be heard, so a scene that ran through two branches
        // would fail.
        Assert.Equal(1, ((string[])["bellowing", "must have met Andy", "Hello, buddy"]).Count(Heard));
    }

    [Fact]
    public void Arrival_boat_and_chest_clue_are_gone_from_the_completed_island()
    {
        Land(3, ["ChestClue"], isCompleted: true);

        // The clue scene is still unseen and the player stands on its trigger, so only the
        // island's completion can keep it from starting.
        PutPlayerAt(Find<Cutscene0103ChestClue>()._cutsceneTrigger);
        Advance(2f);

        Assert.False(UI.InCinematicMode || Seen.Cutscene0103ChestClue);
        Assert.False(Find<Cutscene0103Start>()._boat.Object.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Chest_on_the_stack_is_a_glide_away_from_the_cliff_that_Lily_shows(bool hasGlider)
    {
        Land(3, [], profile => profile.Player.Tools.GetOrAddRow(Tools.Paraglider).UpgradeRank = hasGlider ? 1 : 0, isCompleted: true);
        var clue = Find<Cutscene0103ChestClue>();
        PutPlayerAt(clue._targetCliff);
        TapUntil(() => Time.Now > 10f && Cutscene.CanStart());

        // The direction is worked out anew each frame because the body moves. Six seconds of
        // steering reach the chest with the glider and fall short without it.
        for (var end = Time.Now + 6f; Time.Now < end; Step())
            Steer(clue._chest.Transform.Position - Body.Transform.Position);
        LetGo();
        Advance(3f);

        Assert.Equal(hasGlider, clue._chest.AlreadyOpen);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Marvin_stays_gone_once_he_has_flown_off(bool isOwned, bool arrivesBySea)
    {
        // Sailing in loads the island in the middle of a frame, so his body is gone before the scene starts.
        Land(arrivesBySea ? 3 : 4, [], profile => Recruit(profile, isOwned ? [Cast.Marvin] : []));
        if (arrivesBySea)
            TravelTo("01.04");
        Advance(1f);

        Assert.Empty(Island.CrewmateCharacters);
        Assert.True(Find<Cutscene0104MeetMarvin>()._marvinCharacter.IsDestroyed);
        // His scene counts as seen here, so the island must drop his body without any code
        // stumbling over the destroyed character.
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void Marvin_is_saved_with_his_scene_when_the_game_is_closed_during_its_last_fade()
    {
        Land(4, ["LeaveIsland"], isCompleted: true);

        TapUntil(() => Seen.Cutscene0104LeaveIsland);
        // Makes sure that the game closes inside the fade. If the scene were saved as seen without
        // Marvin, it would not play again and he would be lost.
        Assert.True(UI.FadeScreenColor.A > 0.5f);
        Restart();

        Assert.True(Seen.Cutscene0104LeaveIsland);
        Assert.True(Profile.Crew.Crewmates.ContainsData(Cast.Marvin));
    }

    [Fact]
    public void Marvin_gives_the_glider_even_when_he_has_no_edge_to_leap_from()
    {
        Land(4, ["MeetMarvin", "LeaveIsland"], isCompleted: true);
        // The later scene goes first, so that Marvin's introduction runs in a state it does not
        // normally meet and still has to hand over the glider.
        PlayOut<Cutscene0104LeaveIsland>();

        PutPlayerAt(Find<Cutscene0104MeetMarvin>()._cutsceneTrigger);
        PlayOut<Cutscene0104MeetMarvin>();

        Assert.Equal(1, Tools.Paraglider.UpgradeRank);
    }

    [Theory]
    [InlineData(true, 2, "upgraded your axe, too")]
    [InlineData(false, 2, "At least")]
    [InlineData(true, 1, "Pity")]
    [InlineData(false, 1, "either")]
    public void Mark_advises_recruiting_unless_both_Andy_and_a_better_axe_came_along(bool hasAndy, int axeRank, string verdict)
    {
        Land(5, ["Start"], profile =>
        {
            Recruit(profile, hasAndy ? [Cast.Andy] : []);
            profile.Player.Tools.GetOrAddRow(Tools.Axe).UpgradeRank = axeRank;
        });

        PlayOut<Cutscene0105Start>();

        Assert.True(Heard(verdict));
        // The advice is missing in one case of four: with Andy and an axe of rank 2 both sides are
        // false. Lacking either one brings it back.
        Assert.Equal(!hasAndy || axeRank == 1, Heard("New recruits"));
    }

    [Theory]
    [InlineData(false, "Hub")]
    [InlineData(true, "01.05")]
    public void Finished_beacon_island_sends_the_player_home_only_before_the_stele_has_woken(bool hasSteleWoken, string level)
    {
        Land(5, ["LeaveIsland"], profile => profile.CutsceneProgression.CutsceneHubSteleActivation01 = hasSteleWoken, isCompleted: true);

        // The leaving scene starts by itself on the completed island and is marked as seen in both
        // cases; the stele decides just where the player ends up.
        AdvanceUntil(() => Seen.Cutscene0105LeaveIsland, 10f);

        Assert.Equal(level, GameLevel.Current!.Name);
    }
}
