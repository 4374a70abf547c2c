/*
 * Plays the meeting with Meow, who tells the crew that Nate left for an island full of caves, and
 * afterwards keeps Meow turning towards a player who comes near. Interacting with the trigger
 * meets the requirement, OnCinematic runs the talk, and OnEnd returns to the high angle, fades in
 * and starts MeowLooking. Start launches the same loop when the scene is already done, so Meow
 * behaves alike after a reload. The loop then runs beside normal play for as long as his character
 * exists.
 */
namespace Tidehaven.Scripts;

/// <summary>The monster turns out to be a slime who considers himself a cat, and who has seen Nate.</summary>
public sealed class Cutscene0203MeetMeow : Cutscene
{
    /// <summary>
    /// Range within which Meow looks at the player. It is squared before use: 7.5 gives 56.25, so a
    /// player 6 away (36) is noticed and one 8 away (64) is not.
    /// </summary>
    private const float NoticeDistance = 7.5f;

    internal CrewmateData _kayaData = null!;
    internal CrewmateData _lilyData = null!;
    internal CrewmateData _meowData = null!;
    internal CutsceneTrigger _cutsceneTrigger = null!;
    internal CrewmateCharacter _meowCharacter = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _kayaWarpPosition = null!;
    internal Transform _lilyWarpPosition = null!;
    internal Transform _lilyPosition01 = null!;

    protected override void Start()
    {
        // With the scene already done there is no ending to start the loop, so it is started here.
        if (IsDone)
            Run(MeowLooking());
        base.Start();
    }

    protected override bool MeetRequirements() => _cutsceneTrigger.IsInteracting;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        HighAngle(false);
        var kaya = GetOrSpawnCharacter(_kayaData);
        var lily = GetOrSpawnCharacter(_lilyData);
        var meow = GetOrSpawnCharacter(_meowData);
        yield return SwapControlledCharacterToUnused();

        // Interactions are switched off for the three who gather round Meow and must be switched
        // on again after the closing fade; a new early exit from this method would have to do so
        // too.
        Player.DisableInteractions = kaya.DisableInteractions = lily.DisableInteractions = true;
        Warp(Player, _playerWarpPosition);
        Warp(kaya, _kayaWarpPosition);
        Warp(lily, _lilyWarpPosition, snap: false);
        HighAngle(false);
        yield return OpenFacing(meow, Player, kaya, lily);

        yield return Say(meow, "Oh no, oh no! My dinner\nleapt into the void, meow!");
        Cry(meow, "Was it something I said?");
        yield return Pause(2.25f);
        yield return Say(kaya, Emotes.Question01, "Is that... a slime?\nWho left that lying here?");
        Cry(meow, Startled("!"));
        yield return Pause(0.25f);
        Face(meow, Player.Transform.Position);
        // The jump's target is Meow's own position, so he hops on the spot and lands where the
        // dialogue expects him.
        meow.Transform.TweenJump(meow.Transform.Position, 2f, 1, 0.5f);
        yield return Pause(1f);
        yield return Say(meow, "<shake>Don't eat me!\nI'm mostly water!</shake>");
        yield return Say(kaya, Emotes.Talk02, "A slime. I knew it.\nNo legs at all. Lovely.");
        yield return Pause(0.25f);

        Face(meow, kaya.Transform.Position);
        yield return Say(meow, "Only on the outside, meow.\nIn my heart, I am a cat.");
        yield return Say(lily, Emotes.Exclamation01, "What an adorable little kitty!");
        yield return Walk(lily, _lilyPosition01, pathfinding: false);
        Face(meow, lily.Transform.Position);
        yield return Say(lily, Emotes.Question01, "We've lost a friend, kitty.\nHave you seen him?");
        yield return Say(meow, "The kitten who tried to\nsell me my own cave?");
        yield return Say(meow, "He left for an island\nfurther out, meow.");
        yield return Say(meow, "I hope he fell in no hole.\nThat place is full of caves.");

        Face(kaya, Player.Transform.Position);
        Face(Player, kaya.Transform.Position);
        yield return Say(kaya, Emotes.Thinking01, "Alive, and still in business.\nThat's a relief.");
        yield return Say(kaya, Emotes.Talk03,
            "Back to the balloon, then.\nWe'll <color=red>fly to the island</color>\n<color=red>with the caves</color>.");
        yield return Pause(0.5f);
        Face(Player, meow.Transform.Position);
        // Not waited for, so Lily's goodbye and Kaya's wave overlap.
        Say(lily, "Bye-bye, little kitty!");
        yield return Emote(kaya, Emotes.HandWave01);
        yield return FadeOut(1f);

        Player.DisableInteractions = kaya.DisableInteractions = lily.DisableInteractions = false;
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        HighAngle(true);
        yield return Pause(1f);
        yield return FadeIn();
        Run(MeowLooking());
    }

    private IEnumerator<Wait> MeowLooking()
    {
        // The null check ends the loop once the character is gone. The wait for a frame in each
        // pass is essential: without it the loop would spin without handing control back, and the
        // game would hang.
        while (_meowCharacter != null)
        {
            // Comparing squared distances gives the same answer as comparing distances and spares
            // a square root in a test made each frame.
            if (Vector3.DistanceSquared(Player.Transform.Position, _meowCharacter.Transform.Position) < NoticeDistance * NoticeDistance)
                Face(_meowCharacter, Player);
            yield return Wait.Frame;
        }
    }
}
