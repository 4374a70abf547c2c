/*
 * Plays the opening without conditions: the hero lies on the ground, rolls over, and the camera
 * visits Lily as she calls. Most moves and cries are started without waiting, and the pauses
 * between them set the timing.
 */
namespace Tidehaven.Scripts;

/// <summary>The opening: the hero comes to on the beach, and somebody calls for help.</summary>
public sealed class Cutscene0101Start : Cutscene
{
    private const float SecondsUntilFirstOffer = 36000f;

    internal CrewmateCharacter _lilyCharacter = null!;
    internal Transform _targetCutscene = null!;

    protected override bool MeetRequirements() => true;

    protected override IEnumerator<Wait> OnCinematic()
    {
        yield return FadeOut();
        var hero = InstantWarpOrSpawnCharacter(Game.Instance.Player.MainCharacterData, Vector3.Zero, Quaternion.Identity);
        var lily = InstantWarpOrSpawnCharacter(_lilyCharacter.Data, _targetCutscene);
        // The 30 seconds only need to outlast the 8.5 until the roll replaces this pose: 1 of fade
        // and 7.5 of pause.
        Act(hero, CharacterActionAnimation.Ground, seconds: 30f);
        DollyIn(distance: 30f, seconds: 10f);
        yield return FadeIn(1f);
        yield return Pause(7.5f);

        Act(hero, CharacterActionAnimation.Roll, seconds: 1f);
        yield return Pause(2f);
        Cry(hero, Startled("?"));
        yield return Pause(2f);

        MoveRig(lily.Transform.Position, seconds: 2f);
        yield return Pause(2f);
        Say(lily, "<shake>Help!</shake>", Bubble.Arrow);
        yield return Pause(2f);
        MoveRig(Vector3.Zero, seconds: 1f);
        yield return Pause(1.5f);
    }

    protected override IEnumerator<Wait> OnEnd()
    {
        yield return Wait.Frame;
        // Puts the first pack offer off by 36000 seconds, which is ten hours.
        Game.Instance.IAPPacks.NextIAPPackPopupSuggestionTimeLeft = SecondsUntilFirstOffer;
    }
}
