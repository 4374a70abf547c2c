/*
 * Plays the scenes of the second chapter's islands from states set up by hand instead of reached
 * by play. Land takes an island number and the short names of the scenes still to be seen there;
 * scenes left out count as already seen, and an optional edit changes the profile. A test then
 * moves the player, opens tiles or sets a flag, lets scenes run with PlayOut or TapUntil, and
 * checks the lines heard, the crew and the objects in the world. Flags of scenes outside the
 * island have to be cleared through the edit.
 */
namespace Tidehaven.Tests;

/// <summary>The turns of the story on islands 2-1 to 2-5 that a straight playthrough does not take.</summary>
public class Chapter02SceneTests() : StoryTest(chapter: 2)
{
    [Fact]
    public void Kaya_is_back_behind_her_rock_after_her_cry_even_when_the_player_drives_Lily()
    {
        Land(1, ["Start", "MeetKaya"], profile => profile.Crew.ControlledCharacter = new(Cast.Lily));
        // Taken before the scene plays, so the checks below read this same crewmate and not one
        // that might be spawned later.
        var kaya = Find<RescuableCrewmate>();

        PlayOut<Cutscene0201Start>();

        Assert.Equal(Cast.Lily, Body.Data);
        // The cry must leave her unrescued, visible and back beyond Z 40, or the meeting that is
        // still to come would have nobody to find.
        Assert.True(kaya is { IsRescued: false, Character.FX.IsVisible: true, Transform.Position.Z: > 40f });
        Assert.True(Find<MountainCameraTrigger>().Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Balloon_built_first_waits_for_Kaya_to_be_rescued_and_met(bool quitsDuringTheMeeting)
    {
        Land(1, ["MeetKaya", "LeaveIsland"]);
        BuildEverything();
        // LeaveIsland is still unseen and the balloon stands, yet nothing may play, because Kaya
        // has not been met.
        Assert.False(UI.InCinematicMode);

        OpenTilesAt((0, 30));
        if (quitsDuringTheMeeting)
        {
            // Kaya is in the crew before her meeting has ended, so a restart at this moment falls
            // between the two. MeetKaya must still play afterwards, and LeaveIsland after it.
            AdvanceUntil(() => Crew.Crewmates.Contains(Cast.Kaya), 10f);
            Restart();
        }
        PlayOut<Cutscene0201MeetKaya>();
        PlayOut<Cutscene0201LeaveIsland>();

        Assert.True(Island.IsCompleted && Crew.IsGuest(Cast.Kaya));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_windmills_updraft_carries_a_glider_to_the_cap(bool hasWindmill)
    {
        Land(2, ["HatClue"], profile => profile.Player.Tools.GetOrAddRow(Tools.Paraglider).UpgradeRank = 1);
        if (hasWindmill)
            BuildEverything();
        TapUntil(Cutscene.CanStart);
        // Starts the player in mid-air, 9 units up at X 5, so that gliding begins at once.
        Body.Navigator.WarpTo(new Vector3(5f, 9f, 50f), Quaternion.Identity, true);
        Advance(1f);

        // No circling in the wind: a player who just keeps pushing gets there too.
        for (var end = Time.Now + 5f; Time.Now < end && Body.Transform.Position.X < 26f; Step())
            Steer(Vector3.Right);
        // The loop above ends at X 26 or after 5 seconds. Without the windmill X 26 may never be
        // reached, and the deadline keeps that case from running on.
        LetGo();
        Advance(2f);

        // HatClue is the one scene left unseen here, so cinematic mode is the sign that the player
        // reached the cap.
        Assert.Equal(hasWindmill, UI.InCinematicMode);
    }

    [Fact]
    public void Cap_stays_gone_once_Lily_has_taken_it()
    {
        Land(2, ["HatClue"]);
        PutPlayerAt(Find<Cutscene0202HatClue>()._nateCap);
        PlayOut<Cutscene0202HatClue>();
        Assert.True(Find<Cutscene0202HatClue>()._nateCap.IsDestroyed);

        Restart();

        // The scene is looked up afresh, so this reads the cap as the restart left it and not the
        // object destroyed above.
        Assert.True(Find<Cutscene0202HatClue>()._nateCap.IsDestroyed);
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(8f, false)]
    public void Meow_watches_a_returning_visitor_who_comes_close(float distance, bool turns)
    {
        Land(3, []);
        var meow = Find<Cutscene0203MeetMeow>()._meowCharacter.Transform;

        // The visitor stands on the Back side of the cat, so an angle near 0 between its Forward
        // and Back means that it faces him. It must turn at 6 units and not at 8, which puts the
        // edge of its attention between the two.
        Body.Navigator.WarpTo(meow.Position + Vector3.Back * distance, Quaternion.Identity, true);
        Advance(2f);

        Assert.Equal(turns, Vector3.Angle(meow.Forward, Vector3.Back) < 10f);
    }

    [Theory]
    [InlineData(false, "own a balloon")]
    [InlineData(true, "whole port")]
    public void Nate_marvels_at_whatever_has_been_built_and_is_sent_home(bool hasPort, string line)
    {
        Land(4, ["CaveLeave"], profile =>
        {
            // The rescue happens in a cave, outside this island's list of scenes, so its flag is
            // cleared here. CaveLeave must wait until the test sets it.
            profile.CutsceneProgression.CutsceneCave02SaveNate = false;
            TakeKayaAlong(profile);
        });
        if (hasPort)
            BuildEverything();
        TapUntil(Cutscene.CanStart);
        Advance(1f);
        Assert.False(UI.InCinematicMode);

        // Setting the flag takes the place of playing through the cave and is what releases
        // CaveLeave.
        Seen.CutsceneCave02SaveNate = true;
        PlayOut<Cutscene0204CaveLeave>();
        Advance(2f);

        Assert.True(Heard(line));
        Assert.True(Cast.Nate.InstantiatedCharacter == null);
        Assert.True(Cast.Kaya.InstantiatedCharacter is { FX.IsVisible: true, Navigator.Enabled: true });
        // The camera has to be back at the origin, or the shift made for the scene would carry on
        // into play.
        Assert.Equal(Vector3.Zero, GameCamera.Instance.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cave_island_bubbles_break_where_the_story_breaks_them(bool hasPort)
    {
        Land(4, ["Start", "CaveLeave"], profile =>
        {
            profile.CutsceneProgression.CutsceneCave02SaveNate = false;
            TakeKayaAlong(profile);
        });
        PlayOut<Cutscene0204Start>();
        // Each pair holds a piece of a bubble's text and the number of lines that bubble must
        // take. The same pieces are measured again and the two arrays compared whole, so a failure
        // shows which bubble wraps differently.
        var opening = new[] { ("Here at last", 1), ("on this island", 2), ("Thank you, Mark", 1), ("fetch Nate", 2) };
        Assert.Equal(opening, opening.Select(bubble => (bubble.Item1, LinesOf(bubble.Item1))));

        if (hasPort)
            BuildEverything();
        Seen.CutsceneCave02SaveNate = true;
        PlayOut<Cutscene0204CaveLeave>();
        var leaving = new[]
        {
            (hasPort ? "whole port" : "own a balloon", 1), ("market research", 2), ("on your map", 1), ("final offer", 1),
            ("back to the village", 2),
        };
        Assert.Equal(leaving, leaving.Select(bubble => (bubble.Item1, LinesOf(bubble.Item1))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kaya_urges_them_to_finish_only_an_unfinished_island(bool isCompleted)
    {
        Land(5, ["Beacon", "LeaveIsland"], TakeKayaAlong);
        BuildEverything();
        // The flag is part of the loop condition: an unfinished island gets no objective
        // completed, a finished one gets 0, 1 and 2.
        for (var objective = 0; isCompleted && objective < 3; objective++)
            Island.GameLevelQuest.SetCompleteObjective(objective, showProgression: false);
        TapUntil(Cutscene.CanStart);

        Island.BeaconInteractable!.Activate();
        TapUntil(() => Seen.Cutscene0205Beacon);

        Assert.Equal(!isCompleted, Heard("finished this island"));
        // The beacon must show as finished in both cases; just Kaya's line depends on the
        // objectives.
        Assert.True(Find<Cutscene0205Beacon>()._beacon.Finished().ActiveSelf);
    }

    [Fact]
    public void Kaya_leaves_the_party_at_the_village_and_can_be_recruited_there()
    {
        Land(5, ["LeaveIsland"], isCompleted: true, edit: profile =>
        {
            TakeKayaAlong(profile);
            // The player drives Kaya herself, so her leaving must also hand control to somebody
            // else.
            profile.Crew.ControlledCharacter = new(Cast.Kaya);
            profile.CutsceneProgression.CutsceneHubSteleActivation02 = false;
        });

        TapUntil(() => Seen.Cutscene0205LeaveIsland);
        PlayOut<CutsceneHubSteleActivation02>();

        Assert.False(Crew.IsGuest(Cast.Kaya) || Body.Data == Cast.Kaya);
        Assert.Contains(Cast.Kaya, Crew.GetCrewmatesAvailableForGatcha());
    }

    [Fact]
    public void Beacon_island_can_be_revisited_once_the_stele_has_woken()
    {
        Land(5, ["LeaveIsland"], isCompleted: true);
        // Unlike in the test above, the stele's flag is not cleared. LeaveIsland must then mark
        // itself as seen without taking the player off the island.
        Advance(3f);

        Assert.True(Seen.Cutscene0205LeaveIsland);
        Assert.Equal("02.05", Game.CurrentLevel!.Name);
    }

    /// <summary>
    /// Kaya needs both entries: the row makes her a member of the crew, the party list makes her
    /// come along.
    /// </summary>
    private static void TakeKayaAlong(GameProfile profile)
    {
        profile.Crew.Crewmates.GetOrAddRow(Cast.Kaya);
        profile.Crew.PartyCrewmates.Add(Cast.Kaya);
    }
}
