/*
 * Builds a temporary stage for each model: a pivot that carries the copy and a faded backdrop, and
 * a camera copied from the template. SetModel clears the last stage before it builds the next, and
 * OnDisable clears whatever is left. OnDrag then works on the pivot and the camera alone, so the
 * model's own pose stays as SetModel left it.
 */
namespace Tidehaven.Scripts;

/// <summary>Shows a model on a stage of its own, far below the island, where a drag can turn it and zoom a little.</summary>
public sealed class UIPreview3D : UIMenu
{
    private const float StageHeight = -50f;

    internal PointerListener _eventTrigger = null!;

    /// <summary>An inactive template: each preview takes a copy, which goes when the screen closes.</summary>
    internal Camera _overlayCamera = null!;
    internal Canvas _previewFadePrefab = null!;
    internal bool _enablePlayerInput;

    private Camera? _camera;
    private SceneObject? _pivotParent;
    /// <summary>
    /// The size fitted to the current model, from which zooming may stray by 1 either way.
    /// </summary>
    private float _initialOrthographicSize;

    public override bool DisableMainCamera => false;

    protected override void Awake()
    {
        base.Awake();
        _eventTrigger.Dragged.Add(OnDrag);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearStage();
    }

    /// <summary>Puts a copy of the model on the stage and returns that copy.</summary>
    public SceneObject SetModel(SceneObject original, float fadeOpacity)
    {
        ClearStage();
        var model = Instantiate(original, Vector3.Zero, Quaternion.Identity);
        model.GetComponent<CharacterControllerNavigator>()?.Enabled = false;

        // The copy stands at the origin while it is measured, so bounds.Center is also the offset
        // from its root to its middle. The box starts as a point there and so takes in the origin.
        var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
        foreach (var renderer in model.GetComponentsInChildren<Renderer>())
            bounds.Encapsulate(renderer.Bounds);
        var centre = Game.Instance.Player.ControlledCharacter.Transform.Position.WithY(StageHeight) + bounds.Center;

        _camera = Instantiate(_overlayCamera);
        _camera.SetActive(true);
        // Extents of 1 by 1.5 give 2 * 1.5 + 1 = 4, which a drag can then move between 3 and 5.
        _camera.OrthographicSize = _initialOrthographicSize = 2f * MathF.Max(bounds.Extents.X, bounds.Extents.Y) + 1f;
        _camera.Transform.Position = centre.WithZ(centre.Z + _overlayCamera.Transform.LocalPosition.Z);

        _pivotParent = SceneObject.Create("PivotParent");
        _pivotParent.Transform.Position = centre;
        model.Transform.SetParent(_pivotParent.Transform);
        // Puts the middle of the model, not its root, on the pivot, so that a drag spins it in
        // place.
        model.Transform.LocalPosition = -bounds.Center;
        FadeBackdropIn(fadeOpacity);

        // Comes after the placing, because the direction depends on where the model stands.
        model.Transform.LookAt(_camera.Transform.Position + Vector3.Down * 3f);
        // Inactive children are included, so a part switched on later is on the overlay layer too.
        foreach (var node in model.GetComponentsInChildren<Transform>(includeInactive: true))
            node.Object.Layer = Layers.NameToLayer("Overlay");
        model.Transform.TweenScale(Vector3.One, 0.5f).From(Vector3.Zero).LinkedTo(model);
        return model;
    }

    private void FadeBackdropIn(float opacity)
    {
        var backdrop = Instantiate(_previewFadePrefab, _pivotParent!.Transform);
        backdrop.SetActive(true);
        backdrop.WorldCamera = _camera;
        backdrop.PlaneDistance = 40f;
        var image = backdrop.GetComponentInChildren<Image>()!;
        image.TweenAlpha(opacity, 0.3f).From(0f).LinkedTo(image.Object);
    }

    private void OnDrag(PointerEvent drag)
    {
        if (!_enablePlayerInput || _camera == null)
            return;

        // A drag over the whole screen width makes one full turn. One over the whole height
        // changes the size by 2, and a positive Y makes it smaller, which brings the model closer.
        _pivotParent!.Transform.LocalRotation *= Quaternion.Euler(0f, -360f * drag.Delta.X / Screen.Width, 0f);
        var size = _camera.OrthographicSize - 2f * drag.Delta.Y / Screen.Height;
        _camera.OrthographicSize = Math.Clamp(size, _initialOrthographicSize - 1f, _initialOrthographicSize + 1f);
    }

    private void ClearStage()
    {
        // The model and the backdrop are children of the pivot and go with it. The camera stands
        // apart and needs its own call.
        if (_pivotParent != null)
            Destroy(_pivotParent);
        if (_camera != null)
            Destroy(_camera.Object);
    }
}
