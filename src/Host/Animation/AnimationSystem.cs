namespace Tidehaven.Host;

/// <summary>Advances every enabled animator once a frame, between the updates and the late updates.</summary>
internal sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animator> _animators = [];
    private readonly List<Animator> _walked = [];

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    protected internal override void Animate()
    {
        // State behaviours and clip events switch animators on and off.
        _walked.AddRange(_animators);
        foreach (var animator in _walked)
        {
            try
            {
                if (!animator.IsDestroyed && animator.IsActiveAndEnabled)
                    animator.Advance(FrameTime(animator.UpdateMode));
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }

        _walked.Clear();
    }

    // A frame has exactly one physics step, so the two scaled modes differ only while the simulation is off.
    private static float FrameTime(AnimatorUpdateMode mode) => mode switch
    {
        AnimatorUpdateMode.UnscaledTime => Time.UnscaledDelta,
        AnimatorUpdateMode.Physics when !Physics.IsSimulating => 0f,
        _ => Time.Delta,
    };
}
