/*
 * Proves that the content check reports particular faults in a scene object and stays quiet about
 * the same object once mended. Fixture builds either variant from a fault name, Problems runs the
 * check on it and collects the messages, and the single theory compares both results with the
 * expected text. A new fault needs a case in Fixture as well as a data row, and its two variants
 * should differ in nothing but the fault.
 */
using Tidehaven.Playtest;

namespace Tidehaven.Tests;

/// <summary>The content check is only worth something if each of its rules can fail.</summary>
public sealed class ContentCheckTests : GameTest
{
    [Theory]
    [InlineData("silent", "BuoyancyArea on Fixture: _footstepSFX holds no sound")]
    [InlineData("mute source", "Clip is missing, so it plays nothing")]
    [InlineData("trigger", "sets Hit, which the animator of Stage lacks")]
    [InlineData("bone", "Clip moves Lid, which is not there")]
    [InlineData("stranger", "uses ITEM.Ghost, which the registry does not know as such")]
    [InlineData("looping effect", "uses the effect Sparkle, which never stops by itself")]
    public void A_broken_object_is_reported_and_its_mended_twin_is_not(string fault, string report)
    {
        UseIsland("01.01");
        StartGame();

        Assert.Contains(Problems(Fixture(fault, broken: true)), problem => problem.Contains(report));
        // Only the report in question must be absent, so the mended object may still draw other
        // complaints without failing the test.
        Assert.DoesNotContain(Problems(Fixture(fault, broken: false)), problem => problem.Contains(report));
    }

    private static List<string> Problems(SceneObject root)
    {
        List<string> problems = [];
        // The check hands each message to a callback, and passing the list's Add is what gathers
        // them for the assertions.
        LevelChecks.CheckReferences(root, problems.Add, complete: false);
        return problems;
    }

    /// <summary>
    /// A fault name without a case falls through the switch and yields an empty object, for which
    /// the expected report cannot be found.
    /// </summary>
    private static SceneObject Fixture(string fault, bool broken)
    {
        var root = new SceneObject("Fixture");
        switch (fault)
        {
            case "silent":
                root.AddComponent<BuoyancyArea>(water =>
                    (water._footstepSFX, water._swimstepSFX) = (broken ? [] : Sounds.Wade, Sounds.Swim));
                break;
            case "mute source":
                root.AddComponent<AudioSource>(source => (source.PlayOnEnable, source.Clip) = (true, broken ? null : Sounds.Tap));
                break;
            case "trigger":
                // The report names Stage because the missing trigger belongs to the animator on
                // the child, which the supply reaches through its steps. The graph keeps Show in
                // both variants, so Hit is the one trigger that goes missing.
                var stage = root.AddChild("Stage");
                var graph = new AnimatorController("Shake").Trigger(broken ? "Shake" : "Hit").Trigger("Show");
                graph.AddLayer("Base").State("Idle");
                stage.AddComponent<Animator>(animator => animator.Controller = graph);
                root.AddComponent<SupplyInteractable>(supply => (supply._steps, supply._item) = ([stage], Items.Wood));
                break;
            case "bone":
                root.AddChild(broken ? "Hinge" : "Lid");
                // The clip addresses its target by name, so calling the child Hinge instead of Lid
                // is enough to leave the movement without anything to move.
                var swing = new AnimationClip("Clip", 1f).Rotate("Lid", (0f, 0f, 0f, 0f));
                root.AddComponent<Animator>(animator => animator.Controller = AnimatorController.Playing(swing));
                break;
            case "stranger":
                root.AddComponent<SupplyInteractable>(supply => supply._item = broken ? new RawItemData { Name = "Ghost" } : Items.Wood);
                break;
            case "looping effect":
                // The effect is not a child of the root; the check can only reach it by following
                // the enemy's hit effect reference.
                var effect = new SceneObject("Sparkle");
                effect.AddComponent<ParticleSystem>(particles => particles.Loop = broken);
                root.AddComponent<BattleEnemy>(enemy => enemy._onHitFX = effect.AddComponent<PoolableParticleFX>());
                break;
        }
        return root;
    }
}
