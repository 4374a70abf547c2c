namespace Tidehaven.Host;

public enum AnimatorUpdateMode { Normal, Physics, UnscaledTime }

/// <summary>
/// Runs a controller's state graph and poses the objects below it. While disabled it holds its pose and state and takes orders for
/// later; re-activating its object restarts the default states. Unknown names and layers are ignored.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>Stands for "whichever layer has the state".</summary>
    public const int AnyLayer = -1;

    // Long frames are cut up, so that a fast-forwarded animator passes through every state on the way.
    private const float LongestStep = 0.05f;

    public AnimatorController? Controller
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;
            field = value;
            _layers = null;
            _values = null;
            _isStarted = false;
        }
    }

    public float Speed { get; set; } = 1f;
    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Resume, rather than restart, when the object is activated again.</summary>
    public bool KeepStateOnDisable { get; set; }

    private RunningLayer[]? _layers;
    private AnimationRig? _rig;
    private bool _isStarted;

    public int LayerCount => Controller?.Layers.Count ?? 0;

    internal AnimationRig Rig => _rig ??= new AnimationRig(Transform);

    [Transient] internal StatePlayback? Overlay { get; set; }

    private RunningLayer[] RunningLayers => _layers ??= CreateLayers();

    /// <summary>The id of a state, tag or parameter name; the same in every run.</summary>
    public static int Hash(string name) => StableHash.Of(name);

    protected override void OnEnable() => World.Current.System<AnimationSystem>().Add(this);

    protected override void OnDisable() => World.Current.System<AnimationSystem>().Remove(this);

    internal override void OnObjectDeactivated()
    {
        if (KeepStateOnDisable || !_isStarted)
            return;
        _isStarted = false;
        ResetTriggers();
    }

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = Maths.Clamp01(weight);

    public bool IsInTransition(int layer) => LayerAt(layer)?.Playback.IsFading ?? false;

    /// <summary>The state that plays on a layer; during a fade, the one being left.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) => StartedLayerAt(layer)?.Playback.Current ?? default;

    /// <summary>The state being faded to, or an empty record.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => StartedLayerAt(layer)?.Playback.Next ?? default;

    public void Play(string state, int layer = AnyLayer, float normalizedTime = 0f) => Play(Hash(state), layer, normalizedTime);

    /// <summary>Cuts to a state, restarting it if it is playing.</summary>
    public void Play(int state, int layer = AnyLayer, float normalizedTime = 0f) => CrossFade(state, 0f, layer, normalizedTime);

    public void CrossFade(string state, float seconds, int layer = AnyLayer, float normalizedTime = 0f) =>
        CrossFade(Hash(state), seconds, layer, normalizedTime);

    /// <summary>Fades to a state over a fixed time. Fading to the playing state restarts it and reports its entry again.</summary>
    public void CrossFade(int state, float seconds, int layer = AnyLayer, float normalizedTime = 0f)
    {
        var layers = RunningLayers;
        for (var i = 0; i < layers.Length; i++)
        {
            if ((layer != AnyLayer && layer != i) || layers[i].Graph.Find(state) is not { } target)
                continue;
            if (_isStarted && IsActiveAndEnabled)
                layers[i].Playback.Enter(target, seconds, normalizedTime);
            else
                layers[i].Order = (target, seconds, normalizedTime);
            return;
        }
    }

    /// <summary>Has a bone re-posed every frame, keyed or not, so that late code can turn it without the turns adding up.</summary>
    public void Pin(Transform bone) => Rig.Pin(bone);

    /// <summary>Moves the graph on and writes the pose. The host does this every frame for each enabled animator.</summary>
    public void Advance(float seconds)
    {
        var wasEnabled = IsActiveAndEnabled;
        StartLayers();
        var steps = Math.Max(1, (int)MathF.Ceiling(seconds * Speed / LongestStep));
        // A state behaviour may switch the animator off, which must stop it on the spot.
        for (var i = 0; i < steps && IsActiveAndEnabled == wasEnabled; i++)
            Step(seconds * Speed / steps);
        WritePose();
    }

    internal AnimationClip Resolve(AnimationClip clip) => Controller?.Resolve(clip) ?? clip;

    private RunningLayer? LayerAt(int layer) => layer >= 0 && layer < LayerCount ? RunningLayers[layer] : null;

    private RunningLayer? StartedLayerAt(int layer)
    {
        if (!_isStarted && IsActiveAndEnabled)
            StartLayers();
        return LayerAt(layer);
    }

    private RunningLayer[] CreateLayers()
    {
        var layers = new RunningLayer[LayerCount];
        for (var i = 0; i < layers.Length; i++)
        {
            var graph = Controller!.Layers[i];
            layers[i] = new RunningLayer(graph, graph.Mirrors is { } source ? layers[source].Playback : new StatePlayback(this, i));
        }

        return layers;
    }

    private void StartLayers()
    {
        var restarts = !_isStarted;
        _isStarted = true;
        if (restarts)
            Rig.Invalidate();
        foreach (var layer in RunningLayers)
        {
            var order = layer.Order;
            layer.Order = null;
            if (restarts && layer.Graph.States.Count > 0)
            {
                layer.Playback.Clear();
                if (order is not { Fade: <= 0f })
                    layer.Playback.Enter(layer.Graph.States[0], 0f, 0f);
            }

            if (order is var (state, fade, time))
                layer.Playback.Enter(state, fade, time);
        }
    }

    private void Step(float seconds)
    {
        var layers = RunningLayers;
        for (var i = 0; i < layers.Length; i++)
        {
            var (graph, playback) = (layers[i].Graph, layers[i].Playback);
            if (graph.Mirrors is not null || playback.State is not { } state)
                continue;
            if ((FirstOpen(graph.AnyStateTransitions, playback) ?? FirstOpen(state.Transitions, playback)) is { } transition)
                playback.Enter(transition.Target, transition.Fade, 0f);
            playback.Advance(seconds, IsShown(layers, i));
        }

        Overlay?.Advance(seconds, raiseEvents: true);
        ClearUsedTriggers();
    }

    private AnimatorTransition? FirstOpen(List<AnimatorTransition> transitions, StatePlayback playback)
    {
        foreach (var transition in transitions)
            if (playback.Time >= transition.ExitTime && (transition.Restarts || transition.Target != playback.State) && TryMeet(transition))
                return transition;
        return null;
    }

    // Only what shows raises events: a swimmer's hidden walk must not sound footsteps.
    private static bool IsShown(RunningLayer[] layers, int index)
    {
        var isShown = false;
        for (var i = index; i < layers.Length; i++)
        {
            var layer = layers[i];
            if (layer.Playback == layers[index].Playback)
                isShown |= layer.Weight > 0f;
            else if (layer is { Weight: >= 1f, Graph: { IsAdditive: false, Mask: null }, Playback.State.Motion: not null })
                isShown = false;
        }

        return isShown;
    }

    private void WritePose()
    {
        Rig.Reset(0);
        foreach (var layer in RunningLayers)
        {
            if (layer.Weight <= 0f || layer.Playback.IsEmpty)
                continue;
            if (layer.Graph.IsAdditive)
            {
                Rig.Reset(1);
                layer.Playback.Sample(1);
                Rig.Add(2, 0, layer.Weight, layer.Graph.Mask);
            }
            else
            {
                layer.Playback.Sample(0);
                Rig.Blend(1, 0, layer.Weight, layer.Graph.Mask);
            }
        }

        var isOverlaid = Overlay is { IsEmpty: false };
        if (isOverlaid)
            Overlay!.Sample(0);
        Rig.Apply(isOverlaid ? 1 : 0);
    }

    private sealed class RunningLayer(AnimatorLayer graph, StatePlayback playback)
    {
        public AnimatorLayer Graph { get; } = graph;
        public StatePlayback Playback { get; } = playback;
        public float Weight { get; set; } = graph.Weight;

        /// <summary>A play asked for while the animator could not run it.</summary>
        public (AnimatorState State, float Fade, float Time)? Order { get; set; }
    }
}
