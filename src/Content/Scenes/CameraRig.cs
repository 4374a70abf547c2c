/*
 * Build makes the camera's objects first and then the components that steer them, since
 * TargetCamera and GameCamera are handed references to the pivot, holder, cameras and overlay. The
 * holder hangs behind the turned pivot, so both cameras look at it. One camera draws the world and
 * the other the UI over it, and the dimming canvas is tied to the UI camera.
 */
namespace Tidehaven.Content;

/// <summary>The camera: a root that scenes may offset, a pivot on the player, and a holder with the world's camera and the UI's.</summary>
internal static class CameraRig
{
    /// <summary>
    /// Distance and FieldOfView set the zoom together: 2 * 78 * tan(11°) shows about 30 units at
    /// the pivot.
    /// </summary>
    private const float Pitch = 42f, Yaw = 20f, Distance = 78f, FieldOfView = 22f;

    /// <summary>Makes a reward chest, which stands at the pivot's distance where nothing bends, fill the view.</summary>
    private const float OverlayScale = 2.6f;

    public static SceneObject Build()
    {
        var root = new SceneObject("Camera");
        var pivot = root.AddChild("Pivot");
        pivot.Transform.LocalEulerAngles = new(Pitch, Yaw, 0f);
        // The listener sits on the pivot, so loudness follows distance from the spot in view and
        // not from a camera 78 units away.
        pivot.AddComponent<AudioListener>();

        // What camera volumes detect.
        pivot.AddComponent<SphereCollider>(probe => (probe.Radius, probe.IsTrigger) = (0.1f, true));

        var holder = pivot.AddChild("Holder", Vector3.Back * Distance);
        var world = AddCamera(holder, "World camera", ~(Layer.MaskUIAll | Layers.Mask("Overlay")), isMain: true);
        var ui = AddCamera(holder, "UI camera", Layer.MaskUIAll, isMain: false);
        // Forward by Distance undoes the holder's step back, which puts these objects at the pivot
        // while they keep facing the cameras and move with the holder.
        var overlay = holder.AddChild("Overlay objects", Vector3.Forward * Distance);
        (overlay.Layer, overlay.Transform.LocalScale) = (Layer.UICinematic, new(OverlayScale));

        root.AddComponent<TargetCamera>(rig =>
            (rig._targetTransform, rig._positionTransform, rig._mainCamera, rig._uiCamera) =
                (pivot.Transform, holder.Transform, world, ui));
        var bend = root.AddComponent<WorldBend>(bend => bend.Size = GameCamera.DefaultCurvatureSize);
        root.AddComponent<GameCamera>(camera =>
        {
            camera._worldBendingController = bend;
            camera._worldBendingMainCamera = world.Object.AddComponent<CameraBend>();
            camera._worldBendingUICamera = ui.Object.AddComponent<CameraBend>();
            camera._overlayObjectsTransform = overlay.Transform;
            camera._overlayObjectsFade = AddDimming(root, ui);
        });
        return root;
    }

    /// <summary>
    /// The higher depth draws the UI after the world. Both cameras share one field of view, so
    /// things at the same distance appear at the same scale in each.
    /// </summary>
    private static Camera AddCamera(SceneObject holder, string name, int mask, bool isMain) =>
        holder.AddChild(name).AddComponent<Camera>(camera =>
            (camera.IsMain, camera.Depth, camera.CullingMask, camera.FieldOfView) = (isMain, isMain ? 0 : 1, mask, FieldOfView));

    /// <summary>Darkens the world behind the overlay objects.</summary>
    private static Image AddDimming(SceneObject root, Camera uiCamera)
    {
        var canvas = root.Add(new SceneObject("Dimming", new RectTransform()) { Layer = Layer.UICinematic });
        canvas.AddComponent<Canvas>(dimming =>
            (dimming.Mode, dimming.WorldCamera, dimming.SortingOrder) = (CanvasMode.Camera, uiCamera, GameUITemplate.BackdropOrder));
        // The shade starts fully transparent and is handed to GameCamera as its fade. It covers
        // the whole canvas, so it must not be a raycast target, or it would catch touches even
        // while unseen.
        return canvas.Add(new SceneObject("Shade", new RectTransform()) { Layer = Layer.UICinematic })
            .AddComponent<Image>(shade => (shade.Color, shade.RaycastTarget) = (Theme.Backdrop.WithAlpha(0f), false))
            .Fill();
    }
}
