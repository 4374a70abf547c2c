namespace Tidehaven.Host;

/// <summary>One layer of a controller. Its first state is the default one.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];

    internal AnimatorLayer(string name, float weight, bool additive, IReadOnlySet<string>? mask, int? mirrors) =>
        (Name, Weight, IsAdditive, Mask, Mirrors) = (name, weight, additive, mask, mirrors);

    public string Name { get; }
    public float Weight { get; }
    public bool IsAdditive { get; }
    public IReadOnlyList<AnimatorState> States => _states;

    internal IReadOnlySet<string>? Mask { get; }
    internal int? Mirrors { get; }
    internal List<AnimatorTransition> AnyStateTransitions { get; } = [];

    /// <summary>Adds a state. One without a motion shows the layers below.</summary>
    public AnimatorState State(string name, Motion? motion = null, string? tag = null, string? speedParameter = null)
    {
        _states.Add(new AnimatorState(name, motion, tag, speedParameter));
        return _states[^1];
    }

    /// <summary>Adds a transition out of every state; out of the target itself only when it <paramref name="restarts"/>.</summary>
    public AnimatorTransition FromAny(AnimatorState target, float fade = AnimatorTransition.DefaultFade, bool restarts = false)
    {
        AnyStateTransitions.Add(new AnimatorTransition(target, fade, restarts));
        return AnyStateTransitions[^1];
    }

    internal AnimatorState? Find(int nameHash)
    {
        foreach (var state in _states)
            if (state.NameHash == nameHash)
                return state;
        return null;
    }
}

/// <summary>A node of a layer's graph.</summary>
public sealed class AnimatorState
{
    private const float EmptyLength = 1f;

    internal AnimatorState(string name, Motion? motion, string? tag = null, string? speedParameter = null)
    {
        Name = name;
        NameHash = Animator.Hash(name);
        Motion = motion;
        TagHash = tag is null ? 0 : Animator.Hash(tag);
        SpeedParameter = speedParameter is null ? null : Animator.Hash(speedParameter);
    }

    public string Name { get; }
    public int NameHash { get; }
    public Motion? Motion { get; }
    public float Speed { get; set; } = 1f;

    internal int TagHash { get; }
    internal int? SpeedParameter { get; }
    internal List<AnimatorTransition> Transitions { get; } = [];
    internal List<StateBehaviour> Behaviours { get; } = [];

    /// <summary>Adds a transition. The first one added whose conditions hold is taken.</summary>
    public AnimatorTransition To(AnimatorState target, float fade = AnimatorTransition.DefaultFade)
    {
        Transitions.Add(new AnimatorTransition(target, fade, restarts: true));
        return Transitions[^1];
    }

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    internal float GetMultiplier(Animator animator) => SpeedParameter is { } parameter ? animator.GetFloat(parameter) : 1f;

    internal float GetMotionLength(Animator animator) => Motion?.GetLength(animator) ?? EmptyLength;
}

/// <summary>A cross-fade that starts once all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    public const float DefaultFade = 0.15f;

    internal AnimatorTransition(AnimatorState target, float fade, bool restarts) => (Target, Fade, Restarts) = (target, fade, restarts);

    internal AnimatorState Target { get; }
    internal float Fade { get; }
    internal bool Restarts { get; }
    internal float ExitTime { get; private set; }
    internal List<(int Parameter, bool Value)> Conditions { get; } = [];

    /// <summary>Requires a bool to have the given value, or a trigger to be set (which uses it up).</summary>
    public AnimatorTransition When(string parameter, bool value = true)
    {
        Conditions.Add((Animator.Hash(parameter), value));
        return this;
    }

    /// <summary>Requires the state to have played to the given fraction of its length.</summary>
    public AnimatorTransition AtEnd(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
