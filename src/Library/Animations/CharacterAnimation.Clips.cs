/*
 * Plays loose clips through the ClipPlayer, outside the animator's states. Both the single-clip
 * Play and CrossFade build a list for the other Play, which replaces the running routine with one
 * that goes through the list. At the end of the list the routine stops the player; StopClips does
 * the same for a routine cut short.
 */
namespace Tidehaven.Library;

public sealed partial class CharacterAnimation
{
    public readonly record struct PlayAnimationInfo(AnimationClip AnimationClip, float TransitionDuration, float NormalizedSpeed);

    /// <summary>
    /// Reused by CrossFade for each call. The routine reads it while playing, so the old routine
    /// must be killed before it resumes, which Play does.
    /// </summary>
    private readonly List<PlayAnimationInfo> _playAnimationInfos = [];
    private ClipPlayer? _clipPlayer;
    private RoutineHandle _clipRoutineHandle;

    private ClipPlayer ClipPlayer => _clipPlayer ??= GetComponent<ClipPlayer>()!;

    /// <summary>Plays a clip over the animator, once through.</summary>
    public RoutineHandle Play(AnimationClip clip, float transitionDuration, float normalizedSpeed = 1f) =>
        Play([new PlayAnimationInfo(clip, transitionDuration, normalizedSpeed)]);

    /// <summary>Plays clips one after the other, in place of any that are playing.</summary>
    public RoutineHandle Play(IReadOnlyList<PlayAnimationInfo> clips)
    {
        // Without this the old routine would go on switching clips and stop the player in the
        // middle of the new ones. The player itself is not stopped, so the first new clip can fade
        // in from the current pose.
        _clipRoutineHandle.Kill();
        return _clipRoutineHandle = Run(PlayClips(clips));
    }

    /// <summary>Plays a clip out of, and back into, the idle pose.</summary>
    public RoutineHandle CrossFade(AnimationClip clip, float transitionDuration, float normalizedSpeed = 1f)
    {
        if (_characterAnimationInfo?.BaseIdle is not { } idle)
            return Play(clip, transitionDuration, normalizedSpeed);

        _playAnimationInfos.Clear();
        // At 50 times the speed, a 2 second idle is held for only 0.04 seconds before the clip
        // begins.
        _playAnimationInfos.Add(new PlayAnimationInfo(idle, 0.1f, 50f));
        _playAnimationInfos.Add(new PlayAnimationInfo(clip, transitionDuration, 1f));
        _playAnimationInfos.Add(new PlayAnimationInfo(idle, 0.3f, 4f));
        return Play(_playAnimationInfos);
    }

    private IEnumerator<Wait> PlayClips(IReadOnlyList<PlayAnimationInfo> clips)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            // States are kept by clip name, and the same one may come up twice with different
            // speeds, as idle does in CrossFade, so the speed is set each time.
            var (clip, transition, speed) = clips[i];
            (ClipPlayer.GetState(clip.Name) ?? ClipPlayer.AddState(clip, clip.Name)).Speed = speed;
            ClipPlayer.CrossFade(clip.Name, transition);
            // The speed must be above zero. A 2 second clip at speed 4 is given 0.5 seconds, and
            // the next fade starts after that.
            yield return Wait.Seconds(clip.Length / speed);
        }

        ClipPlayer.StopAll();
    }

    private void StopClips()
    {
        if (!_clipRoutineHandle.IsRunning)
            return;
        // A killed routine does not reach its own StopAll, so the player is stopped here.
        _clipRoutineHandle.Kill();
        ClipPlayer.StopAll();
    }
}
