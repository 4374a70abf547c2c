/*
 * Reacts to the camera entering or leaving a volume by requesting or releasing the high-angle shot
 * and sweeping a cut through the mountain's meshes. Build runs first: it combines the meshes and
 * fills the renderer list, without which Transition has nothing to cut. Enter and exit both go
 * through SetEntered, which ignores repeats and then starts the matching sweep.
 */
namespace Tidehaven.Scripts;

/// <summary>A volume that takes the high-angle shot and cuts away a mountain's shell while the camera is inside.</summary>
public sealed class MountainCameraTrigger : CameraTrigger, IMapBuilderAgent
{
    private const float ShotDuration = 1f;
    private const float CutDuration = 0.8f;

    /// <summary>The id under which all mountain volumes ask for the high-angle shot.</summary>
    public static readonly int ID = StableHash.Of(nameof(MountainCameraTrigger));

    internal Transform _meshesTransform = null!;
    internal MeshCombiner _meshCombiner = null!;

    private readonly List<Renderer> _renderers = [];
    private MeshCombiner? _meshCombinerInstance;
    private bool _entered;

    public IEnumerator<Wait> Build()
    {
        // A repeated build reuses the combiner made earlier and combines again only if its meshes
        // are not combined.
        if (_meshCombinerInstance == null)
        {
            _meshCombinerInstance = Instantiate(_meshCombiner, Transform.Parent);
            _meshCombinerInstance.Object.Name = _meshCombiner.Object.Name;
            _meshCombinerInstance.SearchRoots = [_meshesTransform.Object];
        }
        if (!_meshCombinerInstance.IsCombined)
            _meshCombinerInstance.CombineAll();
        while (_meshCombinerInstance.IsCombining)
            yield return Wait.Frame;
        _renderers.Clear();
        _renderers.AddRange(_meshCombinerInstance.GetComponentsInChildren<Renderer>(includeInactive: true));
    }

    protected override void OnCameraEnter() => SetEntered(true);

    protected override void OnCameraExit() => SetEntered(false);

    private void SetEntered(bool entered)
    {
        // Keeps requests paired, so one exit releases what one enter asked for.
        if (_entered == entered)
            return;
        _entered = entered;
        if (GameCamera.HasInstance)
            GameCamera.Instance.SetHighAngleShot(entered, ShotDuration, ID);
        Transition(hide: entered);
    }

    private void Transition(bool hide)
    {
        // The exit also comes when the level is being destroyed around the camera.
        _renderers.RemoveAll(renderer => renderer == null);
        // Finishes a running sweep instead of dropping it, so that its callbacks put the shared
        // materials back before they are read below.
        Tweens.Kill(this, complete: true);
        if (_renderers.Count == 0)
            return;
        // One range for all renderers keeps the cut level: heights 2 to 10 and 5 to 14 give a
        // sweep from 2 to 14 when hiding, and back when showing.
        var (lowest, highest) = (_renderers.Min(renderer => renderer.Bounds.Min.Y), _renderers.Max(renderer => renderer.Bounds.Max.Y));
        var sequence = Tweens.Sequence().Targeting(this).LinkedTo(Object);
        foreach (var renderer in _renderers)
        {
            var shared = renderer.SharedMaterial;
            var copy = renderer.Material = new Material(shared) { Shader = GameResources.Instance.GetCrossSectionShader(shared.Shader) };
            copy.SetFloat(ShaderProperty.Invert, 1f);
            // An earlier hide ended with the renderer disabled, and the returning shell must be
            // visible during its sweep.
            renderer.Enabled = true;
            sequence.Join(copy.TweenFloat(ShaderProperty.SectionAltitude, hide ? highest : lowest, CutDuration)
                .From(hide ? lowest : highest)
                .Eased(hide ? Ease.InSine : Ease.OutQuad)
                .OnComplete(() => (renderer.Enabled, renderer.SharedMaterial) = (!hide, shared)));
        }
    }
}
