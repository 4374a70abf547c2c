/*
 * Plays the cooking minigame at a pot on a small island. StepUpToThePot builds the kitchen, hands
 * out the ingredients, walks the player to the pot and waits for the minigame to come up; TapWhen
 * then times taps by where the cursor is over the bar. Results are read from the pot's meal count,
 * the coconuts still held, and the durations that the CookingEnded event adds to a list.
 */
namespace Tidehaven.Tests;

public sealed class CookingTests : ScreenTest
{
    private readonly List<float> _cookings = [];

    private static CookingPotInteractable Pot => Island.CookingPotInteractable!;
    private static UICookingMinigame Minigame => Find<UICookingMinigame>();
    private static int Queued => Minigame.GetComponentsInChildren<UICookingMinigameRecipe>().Count();

    /// <summary>
    /// Twelve coconuts follow the three outcomes. A tap in the empty area outside the success area
    /// costs nothing, so 12 remain. A tap outside the empty area spoils a meal and costs two,
    /// leaving 10. Five good taps at two each then use up the rest, which ends the minigame.
    /// </summary>
    [Fact]
    public void Each_tap_cooks_spares_or_spoils_the_front_meal_until_the_ingredients_run_out()
    {
        StepUpToThePot(Items.Coconut * 12);
        Assert.Equal((5, false), (Queued, Minigame._cookedCounter.Enabled));

        TapWhen(cursor => Covers(Minigame._emptyArea, cursor) && !Covers(Minigame._successArea, cursor));
        Assert.Equal((0, 12), (Pot.MealsCount, Held(Items.Coconut)));

        TapWhen(cursor => !Covers(Minigame._emptyArea, cursor));
        Assert.Equal((0, 10, 5), (Pot.MealsCount, Held(Items.Coconut), Queued));

        for (var i = 0; i < 5; i++)
            TapWhen(cursor => Covers(Minigame._successArea, cursor));
        Advance(1f);
        Assert.Equal((5, false, true), (Pot.MealsCount, Minigame.Enabled, Minigame._cookedCounter.Enabled));
        Assert.True(Assert.Single(_cookings) > 3f);
        AssertPlayerHasControl();
    }

    /// <summary>
    /// All four coconuts are still held afterwards, which shows that the tap on the button did not
    /// also count as a tap on the bar.
    /// </summary>
    [Fact]
    public void Close_button_stops_the_cooking_without_judging_its_tap()
    {
        StepUpToThePot(Items.Coconut * 4);
        Tap(Minigame._closeButton);

        Assert.Equal((4, false), (Held(Items.Coconut), Pot.IsPlaying));
        AssertPlayerHasControl();
    }

    [Fact]
    public void Standing_at_the_pot_with_nothing_to_cook_is_not_counted_as_cooking()
    {
        StepUpToThePot();
        WalkTo(0f, 0f);

        Assert.False(Minigame.Enabled);
        Assert.Empty(_cookings);
    }

    /// <summary>
    /// Areas may overlap, so callers that want the empty area alone must also rule out the success
    /// area.
    /// </summary>
    private static bool Covers(Image area, Vector2 cursor) => area.RectTransform.ContainsScreenPoint(cursor);

    private void StepUpToThePot(params DataCount<ItemData>[] ingredients)
    {
        StartOnLawn(lay: island => island.Kitchen(at: (1.5f, 8), Cost(1, Items.Wood * 1)));
        // Subscribed before the player reaches the pot, so an ending reported at any time after
        // that lands in the list.
        UICookingMinigame.CookingEnded += _cookings.Add;
        BuildEverything();
        Give(ingredients);
        WalkTo(0f, 5.7f);
        AdvanceUntil(() => Minigame.Enabled);
        Advance(0.6f);
    }

    /// <summary>Taps well inside the stretch of the bar where the condition holds.</summary>
    private void TapWhen(Func<Vector2, bool> holds)
    {
        var margin = new Vector2(10f, 0f);
        // The cursor's height is replaced by that of the fail area, so the horizontal position
        // decides. The condition must hold 10 units to either side as well, which leaves room for
        // the cursor to move between this check and the tap.
        AdvanceUntil(() =>
            Middle(Minigame._cursor) with { Y = Middle(Minigame._failArea).Y } is var at && holds(at - margin) && holds(at + margin));
        Tap(Screen.Size / 2f);
        Advance(0.5f);
    }
}
