/*
 * Plays the cave's story scenes to their end and checks who is left in the party, whose bodies
 * stand in the scene and whether the chest opens. StartInCave sets up the chapter, floor and
 * followers, and its edit puts a scene's flag back to not done, so that the scene plays again. The
 * tests then tap or walk until that flag, or the return of control, shows that it is over. Revisit
 * saves and restarts, to see what a second visit finds.
 */
namespace Tidehaven.Tests;

public class CaveStoryTests : CaveTest
{
    private static CutsceneProgression Flags => Game.CutsceneProgression;

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_first_floor_welcomes_whoever_leads_and_gives_the_party_back(int chapter, bool lilyLeads)
    {
        var flag = $"CutsceneCave0{chapter}Start";
        StartInCave(chapter, edit: profile =>
        {
            // StartInCave runs this edit last, so the flag and the leader set here override what
            // its own preparation wrote.
            profile.CutsceneProgression.SetIsDone(flag, false);
            profile.Crew.CaveControlledCharacter = new(lilyLeads ? Cast.Lily : Cast.Hero);
        }, followers: lilyLeads ? [Cast.Lily, Cast.Mark] : [Cast.Mark]);
        // Taken before the scene plays and compared as sets, since the order of the party does not
        // matter here.
        var party = Crew.CavePartyCrewmates.ToHashSet();

        TapUntil(() => Flags.GetIsDone(flag));
        Advance(2f);

        Assert.Equal(chapter == 1, Floor.GetComponentInChildren<UITutorialPopup>() != null);
        Assert.Equal(lilyLeads ? Cast.Lily : Cast.Hero, Body.Data);
        Assert.Equal(party, Crew.CavePartyCrewmates.ToHashSet());
        Assert.Equal(party, Entity.FindObjects<CrewmateCharacter>().Select(body => body.Data).ToHashSet());
    }

    [Fact]
    public void Nate_waits_bareheaded_until_he_is_rescued_and_is_gone_on_later_visits()
    {
        StartInCave(2, 20, profile =>
        {
            // Nate gets a crewmate's row but is not among the followers, so he has no place in the
            // cave party.
            profile.Crew.Crewmates.GetOrAddRow(Cast.Nate);
            profile.CutsceneProgression.CutsceneCave02SaveNate = false;
        }, Cast.Mark);
        // The same cap object is kept for the check after the rescue, so it has to be switched on
        // rather than replaced.
        var cap = Cast.Nate.InstantiatedCharacter!.Bone(Figure.HatName);
        Assert.False(cap.ActiveSelf);

        WalkIntoScene();
        TapUntil(() => Flags.CutsceneCave02SaveNate && HasControl());
        Assert.True(cap.ActiveSelf);
        Assert.Equal(1f, Body.MoveSpeedMultiplier);
        // False sorts before true, which puts Hero first. The list keeps duplicates, so exactly
        // two bodies may remain and Nate's has to be gone.
        Assert.Equal([Cast.Hero, Cast.Mark],
            Entity.FindObjects<CrewmateCharacter>().Select(body => body.Data).OrderBy(data => data != Cast.Hero));

        Revisit();
        // Passing true takes in inactive objects too, so a Nate who is merely hidden would fail
        // this.
        Assert.Null(Floor.GetComponentInChildren<CrewmateCharacter>(true));
    }

    [Fact]
    public void Otzi_joins_every_fight_with_the_boss_whose_chest_opens_only_once_he_is_beaten()
    {
        StartInCave(3, 20, profile => profile.CutsceneProgression.CutsceneCave03BossBattle = false, Cast.Lily);
        WalkIntoScene();
        TapUntil(() => Flags.CutsceneCave03BossBattle);
        BeatBoss();

        OpenChest();
        Assert.True(Held(Items.Moonstone) >= 10);
        Assert.Equal(21, Game.GetDeepestCaveFloorReached(3));

        // The second fight comes after the flag has been saved as done, so Otzi has to join
        // without the scene that first brought him.
        Revisit();
        BeatBoss();

        void BeatBoss()
        {
            Assert.True(Crew.GetIsInCaveParty(Cast.Otzi) && Cast.Otzi.InstantiatedCharacter!.BattleCharacter.Enabled);
            Assert.False(Chest.Enabled);
            Enemy.OnHit(new BattleHitInfo(Body.BattleCharacter, 1000f, 3, Vector3.Zero));
            AdvanceUntil(() => Chest.Enabled && HasControl());
            // Otzi leaves both parties after the fight, yet keeps his crewmate's row without
            // becoming a resident.
            Assert.False(Crew.GetIsInCaveParty(Cast.Otzi) || Crew.GetIsInParty(Cast.Otzi, false));
            Assert.True(Crew.Crewmates.Contains(Cast.Otzi) && !Cast.Otzi.IsResident);
        }
    }

    [Fact]
    public void Otzi_leaves_an_exhausted_party_and_the_chest_stays_locked()
    {
        StartInCave(3, 20, followers: [Cast.Lily, Cast.Mark]);
        Assert.True(Crew.GetIsInCaveParty(Cast.Otzi));

        // The gauge is emptied and the check called by hand, so the boss is still unbeaten when
        // the party gives up.
        Crew.CaveEnergy = 0f;
        Cave.CheckExhaustion();
        AdvanceUntil(() => UI.CaveEntrance.Enabled);

        Assert.False(Crew.GetIsInParty(Cast.Otzi, false) || Chest.Enabled);
        Tap(UI.CaveEntrance._exitButton);
        AwaitLevel("03.04");
    }

    private void WalkIntoScene() => WalkUntil(Chest.Transform.Position, () => UI.InCinematicMode);

    private void Revisit()
    {
        // A cave refuses ordinary saves, so this one is forced to carry the floor's outcome into
        // the restart.
        Game.SaveProfile(force: true);
        Restart();
        AdvanceUntil(HasControl);
    }
}
