/*
 * Opens the second island: Lily wakes the player, then shows in turn the broken ship, Troy and a
 * crate, and hands over the tutorial reward. Setup happens under a black screen until Open.
 * Awaited calls hold the scene, while those started without waiting overlap with the pauses after
 * them.
 */
namespace Tidehaven.Scripts;

/// <summary>Wrecked again. Lily takes stock: one broken boat, two stuck friends and a crate.</summary>
public sealed class Cutscene0102Start : Cutscene
{
    internal CrewmateData _lilyData = null!;
    internal Transform _lilyStartPosition = null!;
    internal CrewmateCharacter _troyCharacter = null!;
    internal CrateInteractable _crateTutorial = null!;
    internal Rewards _rewardTutorial;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        // Zero seconds makes the screen black at once, so the warps below aren't seen.
        FadeOut(0f);
        var lily = GetOrSpawnCharacter(_lilyData);
        // The crew may still be spawning when the scene starts. Goes on once a crew AI exists, or
        // at once if no level is busy spawning, so it can't hang on an empty crew.
        yield return Wait.Until(() => Crew.CrewmateAIs.Count > 0 || GameLevel.Current is not { IsSpawningCrew: true });
        yield return SwapControlledCharacterToUnused();
        lily.WarpToWithFade(_lilyStartPosition.Position, _lilyStartPosition.Rotation, samplePosition: true);
        Act(Player, CharacterActionAnimation.Ground, seconds: 10f);
        yield return Open();

        Cry(lily, Emotes.Exclamation01, "<shake>WAKE UP!</shake>");
        yield return Pause(1f);
        // Takes over from the lying pose, which was given a longer time than it needs.
        Act(Player, CharacterActionAnimation.Roll, seconds: 1f);
        yield return Pause(2f);
        Player.CharacterAnimation.Play(Emotes.Idle, 0.2f, 1f);
        yield return Pause(0.5f);
        Cry(Player, Emotes.Question01, Startled("?"));
        yield return Pause(2f);

        yield return Say(lily, Emotes.Talk02, "Washed up again. Together, this time!");
        yield return Say(lily, Emotes.Question02, "Our boat? Er... it's in kit form.");
        PointAt(Island.ShipInteractable);
        // The 2 second move fits in the 4 second pause, leaving about 2 seconds to look at the
        // ship.
        MoveRig(Island.ShipInteractable!.Transform.Position, seconds: 2f);
        yield return Pause(4f);
        MoveRig(Vector3.Zero, seconds: 1f);
        yield return Pause(1.5f);
        PointAt(null);

        yield return Say(lily, Emotes.Talk02, "We'll have to find a way\nto repair it.");
        yield return Say(lily, "But first things first.");
        yield return Say(lily, Emotes.Talk01, "While we were tumbling ashore\nI spotted two of my friends,\nTroy and Nate!");
        yield return Say(lily, "They looked well and truly stuck.\nThey need our help.");
        Face(lily, _troyCharacter);
        yield return Pause(1f);
        yield return Say(lily, Emotes.Talk03, "Troy is right over there.");
        yield return PanTo(_troyCharacter, seconds: 2f);
        // Not awaited: the cry stays up while the camera lingers a second and then heads back.
        Say(_troyCharacter, "<shake>Help!</shake>", Bubble.Arrow);
        yield return Pause(1f);
        yield return PanTo(_lilyStartPosition, seconds: 2f);
        Face(lily, Vector3.Zero);
        yield return Pause(1f);

        yield return Say(lily, Emotes.Talk03, "Oh, and look what else\nthe tide brought in: a crate!");
        yield return PanTo(_crateTutorial, seconds: 2f);
        yield return Pause(1.5f);
        yield return PanBack();
        yield return Pause(0.5f);
        yield return Say(lily, Emotes.Talk03, "Fingernails won't open those.\nYou'll need these.");
        // Holds Lily's advice about crates until the reward screen has run its course.
        yield return UI.Rewards.BeginOpen(_rewardTutorial);
        yield return Pause(0.5f);
        yield return Say(lily, Emotes.Talk03,
            "Crates are stuffed with\n<color=red>important resources</color>,\nso open every one you find!");
    }
}
