namespace Tidehaven.Tests;

/// <summary>
/// A hire plays out over a few seconds. Whenever the game goes down in them, it opens again with the hire had once: the
/// crewmate a resident, the price paid once, and no visitor left at the post.
/// </summary>
public sealed class HiringTests : HubTest
{
    public enum Going { Closed, ClosedMinimised, KilledAfterAutosave }

    // Frames after the one in which the hire begins; it ends in the 218th.
    private const int First = 0, Middle = 109, Last = 217, DuringTheCard = -1, DuringTheItems = -2;
    private const int Spare = 30;

    private static RecruitmentInteractable Post => Village.RecruitmentInteractable;

    // The post lets its visitor walk off at the very end.
    private static bool IsHireOver() => Cast.Mark.InstantiatedCharacter!.AI.Enabled;

    [Theory]
    [InlineData(Going.Closed, First)]
    [InlineData(Going.Closed, Middle)]
    [InlineData(Going.Closed, Last)]
    [InlineData(Going.ClosedMinimised, First)]
    [InlineData(Going.ClosedMinimised, Middle)]
    [InlineData(Going.ClosedMinimised, Last)]
    [InlineData(Going.KilledAfterAutosave, First)]
    [InlineData(Going.KilledAfterAutosave, Middle)]
    [InlineData(Going.KilledAfterAutosave, Last)]
    public void A_hire_cut_short_is_had_once_for_its_price_once(Going going, int frames)
    {
        StartWithVisitor(Cast.Mark.Cost + Spare);
        StepOnto(Post.Transform.Position + 1.6f * Vector3.Back);
        AdvanceUntil(() => UI.UIRecruitment.Enabled);
        var buy = UI.UIRecruitment._buyButton;
        AdvanceUntil(() => UIHitTest.CanPress(buy));
        Input.Tap(buy.RectTransform.WorldCenter.XY);
        AdvanceUntil(() => Post.CurrentVisitorData is null);

        GoDown(going, frames, finish: () => AdvanceUntil(IsHireOver));

        AssertHiredOnce();
    }

    [Theory]
    [InlineData(Going.Closed, DuringTheItems)]
    [InlineData(Going.Closed, DuringTheCard)]
    [InlineData(Going.Closed, First)]
    [InlineData(Going.Closed, Middle)]
    [InlineData(Going.Closed, Last)]
    [InlineData(Going.ClosedMinimised, DuringTheCard)]
    [InlineData(Going.ClosedMinimised, Middle)]
    [InlineData(Going.KilledAfterAutosave, DuringTheItems)]
    [InlineData(Going.KilledAfterAutosave, DuringTheCard)]
    [InlineData(Going.KilledAfterAutosave, First)]
    [InlineData(Going.KilledAfterAutosave, Middle)]
    [InlineData(Going.KilledAfterAutosave, Last)]
    public void A_visitor_won_as_a_reward_is_hired_once_and_free_however_the_game_goes_down(Going going, int frames)
    {
        // Whatever opens the bundle has already taken its price, so whatever it loses is lost for good.
        StartWithVisitor(Spare);
        var wood = Held(Items.Wood);
        var opening = UI.Rewards.BeginOpen(new(ChestType.NoChest, crewmates: [Cast.Mark], items: [Items.Wood * 5]));
        if (frames == DuringTheItems)
            Step(20);
        else
        {
            AdvanceUntil(() => UI.CardUnlock.IsPlaying);
            Advance(3.5f);
        }
        Assert.Equal(frames == DuringTheItems, !UI.CardUnlock.IsPlaying);
        if (frames >= First)
        {
            Input.Tap(Vector2.One);
            AdvanceUntil(() => Post.CurrentVisitorData is null);
        }

        GoDown(going, frames, finish: () => PlayAlongUntil(() => !opening.IsRunning));

        AssertHiredOnce();
        Assert.Equal(wood + 5, Held(Items.Wood));
    }

    [Fact]
    public void A_visitor_whose_time_runs_out_while_her_reward_plays_is_hired_and_the_next_one_comes_after()
    {
        StartWithVisitor(Spare);
        Profile.Hub.Recruitment.TimeLeft = 1f;

        var opening = UI.Rewards.BeginOpen(new(ChestType.NoChest, crewmates: [Cast.Mark], items: [Items.Wood * 5]));
        PlayAlongUntil(() => !opening.IsRunning);

        Assert.True(Cast.Mark.IsResident);
        AdvanceUntil(() => Post.CurrentVisitorData is { IsResident: false }, 20f);
    }

    /// <summary>Mark waits at the post, a room is free, and the player holds this much gold.</summary>
    private void StartWithVisitor(int gold)
    {
        StartOnHub(profile =>
        {
            profile.Hub.Recruitment.CurrentVisitorData = Cast.Mark;
            var houses = profile.Hub.Housing.HousingBuildings[0];
            houses.RegisterBuildingInfo(HubBuildings.House, new(-26, 33, default));
            houses.Save();
        });
        Give(Items.Gold * gold);
        Advance(2.5f);
        Assert.Same(Cast.Mark, Post.CurrentVisitorData);
    }

    /// <summary>Lets the frames go by, still inside the sequence, and takes the game down there.</summary>
    private void GoDown(Going going, int frames, Action finish)
    {
        Step(Math.Max(frames, 0));
        Assert.False(IsHireOver());
        switch (going)
        {
            case Going.Closed:
                Restart();
                break;
            case Going.ClosedMinimised:
                World.SetPaused(true);
                Restart();
                break;
            case Going.KilledAfterAutosave:
                Game.SaveProfile();
                Step();
                Assert.Equal(frames == Last, IsHireOver());
                finish();
                Assert.Equal((true, Spare), (Cast.Mark.IsResident, Inventory.Gold));
                Restart(kill: true);
                break;
        }
    }

    private void AssertHiredOnce()
    {
        Advance(3f);
        Assert.Equal((true, Spare, null), (Cast.Mark.IsResident, Inventory.Gold, Post.CurrentVisitorData));
        var mark = Assert.Single(Entity.FindObjects<CrewmateCharacter>(), body => body.Data == Cast.Mark);
        Assert.True(mark.AI.Enabled);
    }
}
