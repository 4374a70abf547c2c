/*
 * Builds the screen that introduces a new crewmate, together with the 3D preview it shows. The
 * preview is a screen of its own under the same parent, and is added first so that the name,
 * description and button are drawn over it. Its camera draws a single layer, so the glow and the
 * stars are put on that layer to be seen.
 */
namespace Tidehaven.Content;

/// <summary>Presents a new crewmate: the body itself on a dark stage, under its name.</summary>
public static class UnlockCrewmateScreen
{
    /// <summary>
    /// The camera is orthographic, so this does not change how large things look; it only has to
    /// leave room in front of the subject.
    /// </summary>
    private const float CameraDistance = 20;

    public static UIUnlockCrewmate Build(Transform parent)
    {
        var preview = parent.AddScreen<UIPreview3D>();
        preview._eventTrigger = preview.AddCatcher().Attach<PointerListener>();
        (preview._overlayCamera, preview._previewFadePrefab, preview._enablePlayerInput) = (StageCamera(), Backdrop(), true);

        var screen = parent.AddScreen<UIUnlockCrewmate>();
        screen.AddText("New crewmate!", TextLook.Outlined).At(Edge.Top, 0, -190);
        screen._titleText = screen.AddText("", TextLook.Title.Sized(120)).Sized(980, 150).At(Edge.Top, 0, -250);
        screen._titleText.Attach<ColorOverTime>(shimmer => (shimmer.Gradient, shimmer.Duration) = (new(), 3));
        screen._descriptionText = screen.AddPlate(Tone.Cream).Sized(900, 230).At(Edge.Bottom, 0, 300).AddParagraph("").Fill(36, 16, 36, 28);
        // The screen is passed in as the target, so the static lambda captures nothing.
        screen.AddButton("Welcome!").At(Edge.Bottom, 0, 130).OnClick(screen, static target => target.Close());
        (screen._preview3D, screen._starFX, screen._glow) = (preview, StarBurst(), Glow());
        screen._animationClip = Clips.VisitorRecruited;
        return screen;
    }

    /// <summary>
    /// A layer index, not a mask: the camera shifts 1 by it, so index 5 would give mask 32.
    /// </summary>
    private static int Stage => Layers.NameToLayer("Overlay");

    private static Camera StageCamera()
    {
        var stage = new SceneObject("Preview camera");
        stage.Transform.LocalPosition = new(0, 0, -CameraDistance);
        return stage.AddComponent<Camera>(camera => (camera.IsOrthographic, camera.CullingMask, camera.Depth) = (true, 1 << Stage, 10));
    }

    private static Canvas Backdrop()
    {
        var root = GameUITemplate.NewCanvas("Preview backdrop", mode: CanvasMode.Camera);
        root.AddSheet(Theme.Backdrop);
        return root.GetComponent<Canvas>()!;
    }

    private static SceneObject Glow()
    {
        var glow = new SceneObject("Glow") { Layer = Stage };
        // The camera looks along +z from -20, so 2 places the glow behind a body standing at the
        // origin.
        glow.Transform.LocalPosition = new(0, 0, 2);
        // A new sprite over the shared texture sets its own world size and leaves the symbol as it
        // was; 220 pixels would span 2 units.
        glow.AddComponent<SpriteRenderer>(renderer => renderer.Sprite = new(Symbols.Rays.Texture) { PixelsPerUnit = 110 });
        return glow;
    }

    private static SceneObject StarBurst()
    {
        var burst = new SceneObject("Stars") { Layer = Stage };
        burst.AddComponent<ParticleSystem>(stars =>
        {
            (stars.Sprite, stars.Shape, stars.Bursts, stars.StopAction) = (Symbols.Sparkle, EmitterShape.Sphere, [new(24)],
                ParticleStopAction.Destroy);
            (stars.Speed, stars.Size, stars.Lifetime, stars.Drag) = (new(3, 7), new(0.2f, 0.45f), new(0.7f, 1.2f), 2.5f);
            // Stars keep their full size for 60% of their life, then shrink to nothing instead of
            // popping out.
            stars.SizeOverLife = Curve.Through((0, 1), (0.6f, 1), (1, 0));
        });
        return burst;
    }
}
