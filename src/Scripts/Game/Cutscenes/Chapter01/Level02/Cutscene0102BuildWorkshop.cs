/*
 * Once the workshop is built, moves Lily and the player in front of it for a talk, then returns
 * the player to where he stood. Both relocations happen under a black screen. HUD, aid arrow and
 * interactions are switched off along the way and all restored at the end.
 */
namespace Tidehaven.Scripts;

/// <summary>The workshop stands, and Lily explains that the crew works on without the player.</summary>
public sealed class Cutscene0102BuildWorkshop : Cutscene
{
    internal CrewmateData _lilyData = null!;
    internal Transform _targetCutscene = null!;
    internal Transform _playerTargetCutscene = null!;
    internal BuildingInteractable _workshopBuilding = null!;

    protected override bool MeetRequirements() => _workshopBuilding.IsBuilt;

    protected override IEnumerator<Wait> OnCinematic()
    {
        var facingSouth = Quaternion.Euler(0f, 180f, 0f);
        HideHud();
        yield return FadeOut();
        var lily = InstantWarpOrSpawnCharacter(_lilyData, _targetCutscene.Position, facingSouth);
        // Hurries any animation still playing so that she has settled before the screen clears;
        // normal speed returns just before the fade.
        lily.CharacterAnimation.Animator.Speed = 5f;
        yield return SwapControlledCharacterToUnused();
        // Must be read before the warp below, which would lose the place to return to.
        var whereHeStood = Player.Transform.Position;
        Warp(Player, _playerTargetCutscene.Position);
        PanTo(lily, seconds: 1.5f);
        yield return Pause(0.5f);

        lily.CharacterAnimation.Animator.Speed = 1f;
        FadeIn();
        ShowAidArrow(false);
        yield return Pause(0.5f);
        Player.DisableInteractions = true;
        yield return Say(lily, Emotes.Cheer01, "A workshop! With a roof and all!");
        yield return Say(lily, Emotes.Talk02, "Whenever tools are needed,\none of us will craft them here.");
        yield return Say(lily, Emotes.Talk03, "All you have to do\nis come and collect them.");
        yield return Say(lily, Emotes.Talk02, "And <color=red>I keep gathering\nwhile you're away</color>.");
        yield return SayInPassing(lily, Emotes.Talk03, "So take a break when you like.\nWe'll be here when you get back!");

        yield return FadeOut();
        Player.WarpToWithFade(whereHeStood, facingSouth, samplePosition: true);
        yield return PanBack();
        yield return Pause(0.5f);
        ShowAidArrow(true);
        // Not awaited, so the player regains control while the picture is still fading in.
        FadeIn();
        UI.IsHUDHidden = false;
        Player.DisableInteractions = false;
    }
}
