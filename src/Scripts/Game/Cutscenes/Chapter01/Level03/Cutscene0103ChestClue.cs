/*
 * When the player enters the trigger while the chest is closed, stages a talk with Lily about a
 * chest out of reach and the cliff above it. Both are moved and turned under a black screen, and a
 * second one hides Lily's removal at the end. Arrow, pointer and interactions are reset before the
 * last fade.
 */
namespace Tidehaven.Scripts;

/// <summary>A chest out of reach gives Lily an idea, and the player a reason to come back.</summary>
public sealed class Cutscene0103ChestClue : Cutscene
{
    internal CrewmateData _lilyData = null!;
    internal Transform _targetCutscenePlayer = null!;
    internal Transform _targetCutsceneCrewmate = null!;
    internal Transform _targetCliff = null!;
    internal CutsceneTrigger _cutsceneTrigger = null!;
    internal ChestInteractable _chest = null!;

    protected override void Start()
    {
        // On a completed level the trigger is switched off and the base Start is skipped, so the
        // hint doesn't play on a return visit.
        if (GameLevel.Current!.Data.IsCompleted(false))
            _cutsceneTrigger.SetActive(false);
        else
            base.Start();
    }

    /// <summary>
    /// A chest that is already open makes the hint pointless, so the trigger alone isn't enough.
    /// </summary>
    protected override bool MeetRequirements() => _cutsceneTrigger.IsInteracting && !_chest.AlreadyOpen;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var lily = GetOrSpawnCharacter(_lilyData);
        yield return SwapControlledCharacterToUnused();
        // Rushes her current animation through while the screen is black; it must be back to 1
        // before the fade.
        lily.CharacterAnimation.Animator.Speed = 5f;
        ShowAidArrow(false);
        Player.DisableInteractions = true;
        Warp(Player, _targetCutscenePlayer.Position);
        Warp(lily, _targetCutsceneCrewmate.Position);
        Face(Player, _chest);
        Face(lily, _chest);
        BackShift(seconds: 2f);
        yield return Pause(0.5f);
        lily.CharacterAnimation.Animator.Speed = 1f;
        FadeIn();
        yield return Pause(1f);

        yield return Cry(lily, Emotes.Thinking01, "Hmmm...");
        yield return Say(lily, Emotes.Talk02, "A chest, right up there,\nand no way to reach it.");
        Face(lily, _targetCliff);
        yield return Pause(0.5f);
        yield return Say(lily, Emotes.Talk03, "Unless we jumped\noff that cliff...");
        PointAt(_targetCliff);
        // Camera and player turn to the cliff together, and the 4 second pause covers the 2 second
        // pan plus a look.
        PanTo(_targetCliff, seconds: 2f);
        Face(Player, _targetCliff);
        yield return Pause(4f);
        Face(lily, _chest);
        Face(Player, _chest);
        yield return PanBack();

        yield return Say(lily, Emotes.Question02, "No. To survive that,\nwe'd need a <color=red>paraglider</color>.");
        yield return Say(lily, Emotes.Thinking01, "And I haven't seen one\nlying around.");
        yield return SayInPassing(lily, Emotes.Talk02, "Never mind! We can always\ncome back to this island later.");

        yield return FadeOut();
        // Sends Lily back to the world's origin while nobody can see her jump.
        Warp(lily, Vector3.Zero);
        PointAt(null);
        ShowAidArrow(true);
        Player.DisableInteractions = false;
        FadeIn();
    }
}
