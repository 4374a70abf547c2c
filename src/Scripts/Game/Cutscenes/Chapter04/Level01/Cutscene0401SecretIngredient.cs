/*
 * Plays once the trigger is set off: the cook complains to himself, then Notice turns the hero to
 * a drifting banana and lets the camera catch up with it. The banana is spawned for this scene
 * alone and put away as its last step.
 */
namespace Tidehaven.Scripts;

/// <summary>A stranger in a tall hat pines for bananas, while one floats by behind his back.</summary>
public sealed class Cutscene0401SecretIngredient : FruitCutscene
{
    internal CrewmateData _cook = null!;
    internal ItemData _banana = null!;
    internal CutsceneTrigger _trigger = null!;
    internal Transform _playerWarp = null!;
    internal Transform _bananaSpawn01 = null!;

    protected override bool MeetRequirements() => _trigger.IsInteracting;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var cook = GetOrSpawnCharacter(_cook);
        yield return SwapControlledCharacterToUnused();

        Warp(Player, _playerWarp);
        var banana = Show(_banana, _bananaSpawn01);
        yield return OpenFacing(cook, Player);

        yield return Say(cook, "Three weeks of searching!\nA stew would be quicker.", Bubble.Stranger);
        yield return Say(cook, "I looked under every leaf.\nI looked under my hat.\nNothing!", Bubble.Stranger);
        yield return Say(cook, "So yellow. So bendy.\nOh, where are you,\nmy sweet?", Bubble.Stranger);
        yield return Notice(banana, _bananaSpawn01);
        yield return Pause(2f);
        yield return FadeIn(1f);
        yield return PanBack();
        // The drift is set for 15 seconds and may still be running here, so the fruit has to go
        // through PutAway and not straight to Unspawn.
        PutAway(banana);
    }
}
