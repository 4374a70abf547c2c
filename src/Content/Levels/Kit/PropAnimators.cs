/*
 * Builds the animator controllers for supplies, tile covers, chests, spinning parts, boats and
 * kites. Supply, TileCover and Chest go through Graph, which sets up a one-layer controller driven
 * by triggers; the others loop a single clip through AnimatorController.Playing. Each controller
 * is made on first use and then shared, so a change to one shows on everything that uses it. Keys
 * start with a time from 0 to 1, a fraction of the clip's length, followed by x, y and z.
 */
namespace Tidehaven.Content;

/// <summary>How the things on an island move.</summary>
internal static class PropAnimators
{
    /// <summary>The name of a chest model's lid.</summary>
    public const string Lid = "Lid";

    /// <summary>A supply's stage: it flinches when hit and springs up when it has grown back.</summary>
    public static AnimatorController Supply => field ??= Graph("Supply", (controller, layer) =>
    {
        controller.Trigger("Hit").Trigger("Show");
        layer.State("Idle");
        // The squash peaks at 0.2 of 0.35 seconds, 0.07 seconds after the blow. The last keys
        // equal the first, so the supply is left upright and at full size.
        var hit = new AnimationClip("Hit", 0.35f)
            .Scale("", (0f, 1f, 1f, 1f), (0.2f, 1.14f, 0.86f, 1.14f), (0.55f, 0.95f, 1.07f, 0.95f), (1f, 1f, 1f, 1f))
            .Rotate("", (0f, 0f, 0f, 0f), (0.25f, 0f, 0f, 6f), (0.6f, 0f, 0f, -3f), (1f, 0f, 0f, 0f));
        var show = new AnimationClip("Show", 0.45f).Scale("", (0f, 0.2f, 0.1f, 0.2f), (0.55f, 0.92f, 1.2f, 0.92f), (1f, 1f, 1f, 1f));
        // Restarting lets a second hit during the flinch show as a new one, and without a fade it
        // shows at once.
        layer.FromAny(layer.State("Hit", hit), fade: 0f, restarts: true).When("Hit");
        layer.FromAny(layer.State("Show", show), fade: 0f, restarts: true).When("Show");
    });

    public static AnimatorController TileCover => field ??= Graph("TileCover", (controller, layer) =>
    {
        controller.Trigger("Unlock");
        var sink = new AnimationClip("Unlock", 0.7f)
            .Scale("", (0f, 1f, 1f, 1f), (0.25f, 0.96f, 1.3f, 0.96f), (0.8f, 0.9f, 0.05f, 0.9f), (1f, 0f, 0f, 0f));
        // Nothing leads back to Idle and the clip ends at scale zero, so a sunken cover stays
        // gone.
        layer.State("Idle").To(layer.State("Unlock", sink), fade: 0f).When("Unlock");
    });

    /// <summary>Plays the opening as soon as it is enabled.</summary>
    public static AnimatorController Chest => field ??= Graph("Chest", (controller, layer) =>
    {
        controller.Trigger("InstantOpen");
        // The lid stays shut until 0.72 of 1.8 seconds, about 1.3 seconds in, then swings to 125
        // degrees and settles at 110.
        layer.State("Opening", new AnimationClip("Opening", 1.8f)
            .Rotate("", (0f, 0f, 0f, 0f), (0.15f, 0f, 0f, 7f), (0.3f, 0f, 0f, -7f), (0.45f, 0f, 0f, 9f), (0.6f, 0f, 0f, 0f))
            .Scale("", (0.55f, 1f, 1f, 1f), (0.72f, 1.2f, 0.75f, 1.2f), (0.84f, 0.92f, 1.2f, 0.92f), (1f, 1f, 1f, 1f))
            .Rotate(Lid, (0.72f, 0f, 0f, 0f), (0.86f, 125f, 0f, 0f), (1f, 110f, 0f, 0f)));
        // Skips the show by holding the lid at 110 degrees, which must match the last key of
        // Opening.
        layer.FromAny(layer.State("Open", new AnimationClip("Open", 1f).Rotate(Lid, (0f, 110f, 0f, 0f))), fade: 0f).When("InstantOpen");
    });

    /// <summary>A factory's wheel or blade.</summary>
    public static AnimatorController Spin => field ??= AnimatorController.Playing(new AnimationClip("Spin", 0.8f, loops: true)
        .Rotate("", (0f, 0f, 0f, 0f), (0.25f, 0f, 0f, 90f), (0.5f, 0f, 0f, 180f), (0.75f, 0f, 0f, 270f), (1f, 0f, 0f, 360f)));

    /// <summary>A boat under way.</summary>
    public static AnimatorController Sailing => field ??= AnimatorController.Playing(new AnimationClip("Sailing", 2.6f, loops: true)
        .Rotate("", (0f, 0f, 0f, 0f), (0.25f, 0.8f, 0f, 1.5f), (0.75f, -0.8f, 0f, -1.5f), (1f, 0f, 0f, 0f)));

    /// <summary>A kite pulling at its line.</summary>
    public static AnimatorController Tugging => field ??= AnimatorController.Playing(new AnimationClip("Tugging", 3.4f, loops: true)
        .Rotate("", (0f, 0f, 0f, 0f), (0.3f, 5f, 8f, -7f), (0.55f, -2f, 0f, 2f), (0.8f, -5f, -8f, 6f), (1f, 0f, 0f, 0f)));

    private static AnimatorController Graph(string name, Action<AnimatorController, AnimatorLayer> wire)
    {
        var controller = new AnimatorController(name);
        wire(controller, controller.AddLayer("Base"));
        return controller;
    }
}
