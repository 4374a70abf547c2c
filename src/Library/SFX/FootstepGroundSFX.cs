/*
 * Registers this ground's two clip sets with a character's footstep source on entering and
 * withdraws them on leaving. A character without such a source gets a handler that does nothing.
 */
namespace Tidehaven.Library;

/// <summary>The footstep and landing sounds of a ground collider.</summary>
public sealed class FootstepGroundSFX : Component, IGroundBehaviour
{
    private const int Priority = 0;

    public AudioClip[] AudioClips = [];
    public AudioClip[] LandingAudioClips = [];

    public IGroundBehaviourHandler CreateHandler(SceneObject characterObject) =>
        new GroundBehaviourHandler(characterObject.GetComponent<FootstepSourceSFX>());

    /// <summary>Lends a ground's sounds to one character while it stands there.</summary>
    public sealed class GroundBehaviourHandler(FootstepSourceSFX? source) : IGroundBehaviourHandler<FootstepGroundSFX>
    {
        public void OnEnter(FootstepGroundSFX ground)
        {
            source?.RegisterFootstepSFX(ground.AudioClips, Priority);
            source?.RegisterLandingSFX(ground.LandingAudioClips, Priority);
        }

        public void OnExit(FootstepGroundSFX ground)
        {
            // Sets are found by array identity, so both fields must still hold the arrays that
            // OnEnter registered.
            source?.UnregisterFootstepSFX(ground.AudioClips);
            source?.UnregisterLandingSFX(ground.LandingAudioClips);
        }
    }
}
