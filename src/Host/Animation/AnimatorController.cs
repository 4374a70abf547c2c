namespace Tidehaven.Host;

public enum AnimatorParameterType { Float, Bool, Trigger }

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default)
{
    public int NameHash { get; } = Animator.Hash(Name);
}

/// <summary>A state graph shared by any number of animators: parameters, and layers from the lowest up.</summary>
/// <example><code>
/// var controller = new AnimatorController("Tree").Trigger("Hit");
/// var layer = controller.AddLayer("Base");
/// var rest = layer.State("Rest");
/// var shake = layer.State("Shake", clip);
/// layer.FromAny(shake, fade: 0f, restarts: true).When("Hit");
/// shake.To(rest).AtEnd();
/// </code></example>
public sealed class AnimatorController : Asset
{
    private List<AnimatorParameter> _parameters = [];
    private List<AnimatorLayer> _layers = [];
    private Dictionary<AnimationClip, AnimationClip>? _overrides;

    public AnimatorController(string name) => Name = name;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>A controller that simply plays one clip.</summary>
    public static AnimatorController Playing(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddLayer("Base").State(clip.Name, clip);
        return controller;
    }

    public AnimatorController Float(string name, float initial = 0f) => Declare(name, AnimatorParameterType.Float, initial);

    public AnimatorController Bool(string name, bool initial = false) => Declare(name, AnimatorParameterType.Bool, initial ? 1f : 0f);

    public AnimatorController Trigger(string name) => Declare(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds a layer over the others. A mask names the only objects that it may move.</summary>
    public AnimatorLayer AddLayer(string name, float weight = 1f, bool additive = false, IEnumerable<string>? mask = null)
    {
        _layers.Add(new AnimatorLayer(name, weight, additive, mask?.ToHashSet(), mirrors: null));
        return _layers[^1];
    }

    /// <summary>Adds a layer that shows the state and time of a lower one, under its own weight and mask.</summary>
    public void AddMirror(string name, AnimatorLayer source, float weight, IEnumerable<string>? mask) =>
        _layers.Add(new AnimatorLayer(name, weight, source.IsAdditive, mask?.ToHashSet(), _layers.IndexOf(source)));

    /// <summary>The same graph with some of its clips exchanged.</summary>
    public AnimatorController WithClips(string name, params (AnimationClip Original, AnimationClip Replacement)[] clips)
    {
        var overrides = new Dictionary<AnimationClip, AnimationClip>(_overrides ?? [], ReferenceEqualityComparer.Instance);
        foreach (var (original, replacement) in clips)
            overrides[original] = replacement;
        return new AnimatorController(name) { _parameters = _parameters, _layers = _layers, _overrides = overrides };
    }

    internal AnimationClip Resolve(AnimationClip clip) => _overrides != null && _overrides.TryGetValue(clip, out var other) ? other : clip;

    private AnimatorController Declare(string name, AnimatorParameterType type, float initial)
    {
        _parameters.Add(new AnimatorParameter(name, type, initial));
        return this;
    }
}
