/*
 * Covers the hermit, the penguins, the ice man and the visit after the caves, mostly by doing
 * things in an unusual order. Tests land with chosen scenes unseen, then open tiles before, during
 * or after a meeting and check which line is spoken. Several restart halfway to prove that seen
 * flags and removed characters survive. The hermit's tests share one list of drifts, and its order
 * matters to them.
 */
namespace Tidehaven.Tests;

/// <summary>The turns of the story on islands 3-1 to 3-4 that a straight playthrough does not take.</summary>
public class EarlySnowSceneTests() : StoryTest(chapter: 3)
{
    /// <summary>
    /// The tests rely on this order: one takes the first two and tells them apart by X 0, another
    /// takes the third on its own.
    /// </summary>
    private static readonly (float X, float Z)[] HermitsDrifts = [(0, 55), (30, 55), (35, 60), (5, 65), (25, 65)];

    private static CrewmateCharacter Hermit => Cast.Hermit.InstantiatedCharacter!;

    [Theory]
    [InlineData(true, true, "Thanks again")]
    [InlineData(false, true, "I have a garden")]
    [InlineData(false, false, "just for me")]
    public void Hermit_thanks_the_player_as_suits_when_and_where_he_dug(bool digsFirst, bool staysNear, string line)
    {
        Land(1, ["MeetHermit", "HermitQuest"]);
        Assert.False(Hermit.FX.IsVisible);
        BuildEverything();
        if (digsFirst)
            OpenTilesAt(HermitsDrifts);
        PutPlayerAt(Find<Cutscene0301MeetHermit>()._trigger);
        TapUntil(() => Seen.Cutscene0301MeetHermit);
        if (!digsFirst)
        {
            // Sends the player to the island's own position, away from the hermit, so that the
            // last drift opens without him near her.
            if (!staysNear)
                PutPlayerAt(Island);
            Advance(2f);
            Assert.False(UI.InCinematicMode);
            OpenTilesAt(HermitsDrifts);
        }

        PlayOut<Cutscene0301HermitQuest>();

        Assert.True(Heard(line) && Hermit.FX.IsVisible);
        Assert.Equal(!digsFirst && staysNear, Heard("I have a garden"));
        // When the drifts were open before the meeting she has joined by the end of this scene;
        // otherwise she is not yet in the crew.
        Assert.Equal(digsFirst, Crew.Crewmates.Contains(Cast.Hermit));
    }

    [Fact]
    public void Hermit_waits_while_there_is_nothing_new_to_look_at()
    {
        Land(1, ["HermitQuest"]);
        var start = Hermit.Transform.Position;
        // With no freshly opened tile she must hold her place for the whole 25 seconds.
        Advance(25f);
        Assert.True(Vector3.Distance(start, Hermit.Transform.Position) < 0.5f);

        foreach (var (x, z) in HermitsDrifts[..2])
        {
            OpenTilesAt((x, z));
            // The bubble has to go out first, or the mutter over the previous tile would be taken
            // for the one over this tile.
            AdvanceUntil(() => !Hermit.UIMessage.Enabled, 10f);
            AdvanceUntil(() => Hermit.UIMessage.Enabled, 30f, "her to mutter");
            Assert.True(Vector2.Distance(new Vector2(x, z), Hermit.Transform.Position.XZ) < 2f);
            // Just the first drift, at X 0, is followed by a long idle spell, so her second walk
            // starts after a wait.
            Advance(x == 0 ? 25f : 0f);
        }
    }

    [Fact]
    public void Hermit_stopped_in_mid_walk_does_not_mutter_over_her_greeting()
    {
        Land(1, ["HermitQuest"]);
        PutPlayerAt(Find<Cutscene0301MeetHermit>()._trigger);
        OpenTilesAt(HermitsDrifts[2]);
        AdvanceUntil(() => Hermit.Navigator.IsMoving, 15f);

        // The other four drifts open while she is walking to the third, which completes the set
        // and brings on the greeting in mid-walk.
        OpenTilesAt([.. HermitsDrifts.Except([HermitsDrifts[2]])]);
        Advance(6f);

        // A mutter left over from the broken-off walk would have replaced these words or closed
        // the bubble within the six seconds.
        Assert.Contains("I have a garden", Words(Hermit.UIMessage));
        Assert.True(Hermit.UIMessage.Enabled);
    }

    [Fact]
    public void Guide_penguins_take_turns_across_a_restart()
    {
        Land(2, ["PathHint", "SavePenguinHint", "SavePenguin"]);
        PutPlayerAt(Find<Cutscene0302SavePenguinHint>()._cutsceneTrigger);
        Advance(2f);
        // The plea's trigger is entered while PathHint is unseen, so it must stay silent until the
        // first guide has had her turn.
        Assert.False(UI.InCinematicMode);

        PutPlayerAt(Find<Cutscene0302PathHint>()._cutsceneTrigger);
        PlayOut<Cutscene0302PathHint>();
        Assert.True(Heard("still wants you"));
        Restart();
        Assert.True(Find<Cutscene0302PathHint>()._penguinCharacter.IsDestroyed);

        var plea = Find<Cutscene0302SavePenguinHint>();
        PutPlayerAt(plea._cutsceneTrigger);
        PlayOut<Cutscene0302SavePenguinHint>();
        Assert.True(Heard("asking for help"));
        // The scene must leave the penguin's animation at its normal speed.
        Assert.Equal(1f, plea._penguinCharacter.CharacterAnimation.Animator.Speed);
    }

    [Fact]
    public void Rescue_without_the_hints_settles_them_and_leaves_no_penguin_behind()
    {
        Land(2, ["PathHint", "SavePenguinHint", "SavePenguin"]);
        OpenTilesAt((-5, 15), (-30, 35), (-25, 65));
        BuildEverything();

        PlayOut<Cutscene0302SavePenguin>();
        Restart();

        // Neither hint was played; the rescue has to mark both as seen, or they would still ask
        // for help that was already given.
        Assert.True(Seen.Cutscene0302PathHint && Seen.Cutscene0302SavePenguinHint);
        Assert.Empty(Island.GetComponentsInChildren<Character>(true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Player_is_asked_to_dig_once_for_each_block_that_is_still_closed(int openBlocks)
    {
        Land(3, ["FindIceMan", "MeetOtzi"]);
        var scene = Find<Cutscene0303FindIceMan>();
        // The range keeps the still closed blocks out of the unlocking: 0 leaves both shut, 1
        // leaves the second, 2 leaves none and the loop below is skipped.
        TerraformableInteractable[] blocks = [scene._montainBlock01, scene._montainBlock02];
        foreach (var tile in Island.Tiles.Except(blocks[openBlocks..]))
            tile.PlayUnlock(instant: false, giveReward: false);

        for (var block = openBlocks; block < 2; block++)
        {
            TapUntil(() => DigButton() is not null);
            Advance(3f);
            // Three seconds without a tap must not open the second block; digging waits for the
            // player.
            Assert.False(scene._montainBlock02.IsUnlocked);
            Tap(DigButton()!.Button);
            Advance(0.5f);
        }

        PlayOut<Cutscene0303FindIceMan>();

        Assert.True(Heard("wood and leaves") && scene._montainBlock02.IsUnlocked && scene._iceCollider.Object.ActiveSelf);
        Assert.Null(DigButton());

        static UIContextualButton? DigButton() =>
            UI.GetComponentsInChildren<UIContextualButton>().FirstOrDefault(button => button.LabelText.Text == "Dig");
    }

    /// <summary>
    /// Three caves have to be on record, each at floor 21. Two entries are too few, and a third at
    /// 20 is one floor short.
    /// </summary>
    [Theory]
    [InlineData(new[] { 21, 21 }, false)]
    [InlineData(new[] { 21, 21, 20 }, false)]
    [InlineData(new[] { 21, 21, 21 }, true)]
    public void Otzi_speaks_of_the_stones_only_once_the_last_floor_is_behind(int[] deepestFloors, bool speaks)
    {
        Land(4, ["Start", "CaveLeave"], profile => profile.DeepestCaveFloorsReached = [.. deepestFloors]);

        TapUntil(() => Seen.Cutscene0304Start);
        Advance(2f);
        // If the second scene does start, this taps it through to its end before its flag is read.
        TapUntil(Cutscene.CanStart);

        Assert.Equal(speaks, Seen.Cutscene0304CaveLeave);
        Assert.DoesNotContain(Cast.Otzi, Crew.Crewmates);
    }
}
