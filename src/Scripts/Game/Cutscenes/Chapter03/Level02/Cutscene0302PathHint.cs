/*
 * Lets a waiting penguin lead the player on once the trigger is used, then swaps it for a second
 * penguin while the screen is black. Start rebuilds that result when the scene is already done.
 * After the rescue in Cutscene0302SavePenguin the scene no longer plays, and Start leaves the
 * second penguin out.
 */
namespace Tidehaven.Scripts;

/// <summary>The penguin has waited by the path, and waddles on ahead.</summary>
public sealed class Cutscene0302PathHint : Cutscene
{
    internal CutsceneTrigger _cutsceneTrigger = null!;
    internal Character _penguinCharacter = null!;
    internal Character _penguin2Character = null!;
    internal Transform _playerWarpPosition = null!;
    internal Transform _penguinEscapeDirection = null!;
    internal AnimationClip _penguinSquintEmoteClip = null!;

    protected override void Start()
    {
        if (IsDone)
        {
            Dismiss(_penguinCharacter);
            if (!Flags.Cutscene0302SavePenguin)
                _penguin2Character.SetActive(true);
        }

        base.Start();
    }

    protected override bool MeetRequirements() => _cutsceneTrigger.IsInteracting && !Flags.Cutscene0302SavePenguin;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        yield return SwapControlledCharacterToUnused();
        Warp(Player, _playerWarpPosition);
        yield return Pause(1f);
        yield return FadeIn(1f);

        FaceEachOther(Player, _penguinCharacter);
        Hop(_penguinCharacter, _penguinSquintEmoteClip);
        yield return Narrate(_penguinCharacter, "It still wants you to follow.\nFaster, if possible.");
        // Not waited for: the screen fades after 3 wherever the penguin has got to, and it is
        // dismissed only in the dark.
        Walk(_penguinCharacter, _penguinEscapeDirection);
        yield return Pause(3f);
        yield return FadeOut();
        Dismiss(_penguinCharacter);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        // Has to come before the fade in, or the penguin would pop up in full view.
        _penguin2Character.SetActive(true);
        yield return FadeIn();
    }
}
