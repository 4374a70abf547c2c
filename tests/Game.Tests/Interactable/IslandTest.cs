/*
 * Supplies the shared vocabulary of the island tests: shortcuts to the objects on the current
 * island, and actions that give items, walk, tap offers and finish buildings. The shortcuts look
 * everything up through Island or Inventory at each call, so they can be used again after a
 * restart or a journey. Derived tests lay an island and start the game before using them.
 */
namespace Tidehaven.Tests;

/// <summary>Plays small islands made with the kit.</summary>
public abstract class IslandTest : GameTest
{
    /// <summary>A lawn whose northern nook is shut off by one tile, at (0, 10).</summary>
    protected const string Nook = """
        ~~~111~~~
        ~~~1g1~~~
        ~~11g11~~
        ~g11A11g~
        ~ggggggg~
        ~ggg@ggg~
        ~ggggggg~
        ~ggggggg~
        ~ggggggg~
        ~~~~~~~~~
        """;

    protected static BuildingInteractable Site => Island.BuildingInteractables[0];
    protected static TerraformableInteractable Tile => Island.Tiles[0];

    /// <summary>
    /// Evaluated afresh on each enumeration, and limited to buttons whose own object is active.
    /// </summary>
    protected static IEnumerable<UIContextualButton> Offers =>
        UI.ContextualButtons._uiContextualButtons.Where(button => button.Object.ActiveSelf);

    private protected static BuildCost Cost(float seconds, params DataCount<ItemData>[] items) => new(seconds, items);

    protected static int Held(ItemData item) => Inventory.Items.GetDataCount(item);

    protected static void Give(params DataCount<ItemData>[] items)
    {
        foreach (var (item, count) in items)
            Inventory.AddItems(item, count, true);
    }

    /// <summary>
    /// Passing true includes inactive objects, so a component can be found while it is switched
    /// off.
    /// </summary>
    protected static T Find<T>() where T : Component => Island.GetComponentInChildren<T>(true)!;

    protected static CrewmateAIExpedition Mind(CrewmateData crewmate) =>
        (CrewmateAIExpedition)crewmate.InstantiatedCharacter!.AI.Controller!;

    /// <summary>Delivers everything that the building's current step needs, from nowhere.</summary>
    protected static void Pay(BuildingInteractable building)
    {
        // The index passed on is the item's position in the step's list.
        foreach (var (index, pair) in building.CurrentBuildStep.ItemsNeeded.Index())
            building.AddItems(index, building.GetItemCount(pair.Data));
    }

    protected void WalkTo(float x, float z) => WalkTo(new Vector3(x, 0f, z));

    /// <summary>Steers toward the point until there or held up by something solid.</summary>
    protected void Push(Vector3 point)
    {
        var stuck = 0f;
        for (var waited = 0f; waited < 4f && stuck < 0.3f && (point - Body.Transform.Position).Flat.Length() > 0.12f; waited += FrameTime)
        {
            var before = Body.Transform.Position;
            Steer(point - before);
            Step();
            // Only an unbroken 0.3 seconds of hardly moving counts as held up; one frame of 0.002
            // units or more resets the count. The steering is not released here, so a caller that
            // wants the body to stand still follows up with LetGo.
            stuck = (Body.Transform.Position - before).Length() < 0.002f ? stuck + FrameTime : 0f;
        }
    }

    protected void TapOffer(string label)
    {
        // The label must match exactly, and the wait gives the button up to 3 seconds to appear
        // after a walk.
        AdvanceUntil(() => Offers.Any(button => button.LabelText.Text == label), 3f, $"a button saying '{label}'");
        Tap(Offers.First(button => button.LabelText.Text == label).Button);
    }

    protected void BuildEverything()
    {
        foreach (var building in Island.BuildingInteractables)
            building.InstantBuild();
        Advance(1.5f);
    }
}
