namespace Tidehaven.Host;

/// <summary>Plays loose clips, by name, over everything that the animator on the same object shows.</summary>
public sealed class ClipPlayer : Component
{
    private const float ReleaseFade = 0.12f;

    private static readonly AnimatorState Blank = new("", motion: null);

    private readonly Dictionary<string, AnimatorState> _states = [];
    private StatePlayback? _playback;

    /// <summary>The name of the state that plays, or null after <see cref="StopAll"/>.</summary>
    public string? Playing => _playback?.State is { Motion: not null } state ? state.Name : null;

    private StatePlayback Playback => _playback ??= LayOverAnimator();

    protected override void OnDisable() => _playback?.Enter(Blank, 0f, 0f);

    /// <summary>The state of that name, whose speed can be set; or null.</summary>
    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public AnimatorState AddState(AnimationClip clip, string name) => _states[name] = new AnimatorState(name, clip);

    /// <summary>Fades to the start of a state, also when it is the one playing. An unknown name does nothing.</summary>
    public void CrossFade(string name, float seconds)
    {
        if (GetState(name) is { } state)
            Playback.Enter(state, seconds, 0f);
    }

    /// <summary>Gives the pose back to the animator.</summary>
    public void StopAll()
    {
        if (Playing is not null)
            Playback.Enter(Blank, ReleaseFade, 0f);
    }

    private StatePlayback LayOverAnimator()
    {
        var animator = GetComponent<Animator>() ?? Object.AddComponent<Animator>();
        animator.Overlay = new StatePlayback(animator, Animator.AnyLayer);
        animator.Overlay.Enter(Blank, 0f, 0f);
        return animator.Overlay;
    }
}
