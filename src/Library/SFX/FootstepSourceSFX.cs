/*
 * Keeps two independent collections of clip sets, one for steps and one for landings, each feeding
 * its own audio source. Registering or unregistering a set updates the clips of that source at
 * once, and playing then only picks from them. Steps are triggered by animation events through a
 * listener, landings by a call to PlayLandSFX.
 */
namespace Tidehaven.Library;

/// <summary>A character's footstep and landing sounds; of the clip sets registered, the one of highest priority sounds.</summary>
public sealed class FootstepSourceSFX : Component
{
    internal AudioSourcePlus _landingAudioSourcePlus = null!;
    internal AudioSourcePlus _footstepsAudioSourcePlus = null!;

    private readonly ClipSets _footstepSets = new();
    private readonly ClipSets _landingSets = new();

    /// <summary>
    /// The listener is added to the animator's own object, which may be a child, to receive the
    /// events there. Without an animator none is added.
    /// </summary>
    protected override void Awake() =>
        GetComponentInChildren<Animator>()?.Object
            .AddComponent<AnimationEventListener>(listener => listener.AudioSourcePlus = _footstepsAudioSourcePlus);

    public void RegisterFootstepSFX(AudioClip[] clips, int priority) => _footstepSets.Register(clips, priority, _footstepsAudioSourcePlus);

    public void UnregisterFootstepSFX(AudioClip[] clips) => _footstepSets.Unregister(clips, _footstepsAudioSourcePlus);

    public void RegisterLandingSFX(AudioClip[] clips, int priority) => _landingSets.Register(clips, priority, _landingAudioSourcePlus);

    public void UnregisterLandingSFX(AudioClip[] clips) => _landingSets.Unregister(clips, _landingAudioSourcePlus);

    public void PlayLandSFX() => _landingAudioSourcePlus.PlayRandomized();

    /// <summary>A clip set with its priority.</summary>
    public readonly record struct PrioritySFX(int Priority, AudioClip[] AudioClips) : IPriorityQueueItemStruct<PrioritySFX>;

    /// <summary>Receives the "Step" events of the walk and run clips.</summary>
    public sealed class AnimationEventListener : Component
    {
        public AudioSourcePlus AudioSourcePlus = null!;

        public void Step() => AudioSourcePlus.PlayRandomized();
    }

    /// <summary>Clip sets, told apart by the identity of their arrays.</summary>
    private sealed class ClipSets
    {
        private readonly PriorityQueue<PrioritySFX> _queue = new();
        /// <summary>
        /// Remembers each set's priority, so Unregister can rebuild the equal queue item from the
        /// array alone.
        /// </summary>
        private readonly Dictionary<AudioClip[], int> _priorities = [];

        public void Register(AudioClip[] clips, int priority, AudioSourcePlus source)
        {
            // A set already present keeps its first priority, even if registered again with
            // another.
            if (!_priorities.TryAdd(clips, priority))
                return;
            _queue.Add(new PrioritySFX(priority, clips));
            source.AudioClips = _queue.Last().AudioClips;
        }

        public void Unregister(AudioClip[] clips, AudioSourcePlus source)
        {
            if (_priorities.Remove(clips, out var priority))
                _queue.Remove(new PrioritySFX(priority, clips));
            // Falls back to the best remaining set, or to no clips when none is left.
            source.AudioClips = _queue.Count > 0 ? _queue.Last().AudioClips : null;
        }
    }
}
