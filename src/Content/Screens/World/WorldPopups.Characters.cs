/*
 * Builds the popups that belong to characters, namely speech bubbles, stamina and health bars, and
 * the floating words. Each builder creates a detached canvas tree, fills in the fields of the
 * component that will drive it, and returns that component or, for stamina, the fill image. Most
 * canvases come from NewCanvas and face the camera through its Billboard, but the speech bubble
 * makes its own, because BubblePlacer sets its rotation and scale. Floating texts share one
 * animator controller, whose clips also send them back to their pool.
 */
namespace Tidehaven.Content;

public static partial class WorldPopups
{
    private const int MaxStars = 5;

    private static AnimatorController FloatingTextMotions => field ??= BuildFloatingTextMotions();

    /// <summary>A character's speech bubble. Add its root, which is not the component's own object, above the speaker's head.</summary>
    public static UICrewmateMessage SpeechBubble()
    {
        var root = RectTransform.Create("Speech").Sized(0);
        root.Object.Layer = Layer.UICinematic;
        root.Attach<Canvas>(canvas => (canvas.Mode, canvas.SortingOrder) = (CanvasMode.World, GameUITemplate.BubbleOrder));
        var bubble = root.AddSpeechBubble(out var body);
        // The placer moves the bubble and body and scales this root every late update while the
        // bubble is visible, so positions set elsewhere on those do not last.
        root.Attach<BubblePlacer>(placer => (placer._bubble, placer._body) = (bubble.CanvasGroup, body));
        return bubble;
    }

    /// <summary>A bubble that grows upwards from the tip of its tail to fit its line.</summary>
    public static UICrewmateMessage AddSpeechBubble(this SceneEntity parent, out RectTransform body)
    {
        var bubble = parent.AddNode("Bubble").Sized(0).Attach<UICrewmateMessage>();
        // Starts at alpha 0, which also makes BubblePlacer skip it, and lets taps through to
        // whatever lies behind.
        bubble.Grouped(0).BlocksRaycasts = false;
        // The minimum width of 230 keeps BubblePlacer's slide range valid: half is 115, and less
        // its tail inset of 84 that leaves 31 each way. Below 168 the range would turn inside out.
        var plate = bubble.AddPlate(Tone.Paper, 44, 0).Named("Body").At(Edge.Bottom, 0, 44)
            .AsColumn(0, new Insets(42, 38, 42, 36), Edge.Center, stretch: false).Fitted(min: new(230, 0));
        plate.Gradient = new(Tone.Paper.Top, Tone.Paper.Top);
        bubble._messageText = plate.AddParagraph("", TextLook.Body.Sized(42)).Fitted(maxWidth: 900).Attach<Typewriter>();
        bubble._arrowBackground = bubble.AddIcon(Symbols.Tail, 64).Named("Tail").At(Edge.Bottom, 8, -1);

        // Loose takes the tag out of the column, so it hangs on the corner without pushing the
        // message down.
        bubble._nameBackground = plate.AddTag("", Tone.Teal, out bubble._nameText).Loose().At(Edge.TopLeft, 26, 34);
        bubble._nameText.FontSize = 34;
        bubble._nameText.RectTransform.Height = 44;
        var corner = plate.AddNode("Tap hint").Loose().Sized(0).At(Edge.BottomRight, -50, 2);
        bubble._arrow = corner.AddPlate(Tone.Gold, Theme.Round, 0, 5).Sized(56).Pinned(Edge.Center, 0, 6).Hidden();
        bubble._arrow.AddIcon(Symbols.Next, 36).Turned(-90);
        body = plate.RectTransform;
        return bubble;
    }

    /// <summary>The ring of a swimmer's or glider's stamina. Add the root of the returned fill.</summary>
    public static Image StaminaBar()
    {
        var root = NewCanvas("Stamina", 220, 50);
        root.Grouped();
        root.AddBar(Shading, out var fill).Fill();
        // The bar is drawn in white to grey, so this colour tints it and keeps the shading.
        fill.Color = Tone.Go.Top;
        return fill;
    }

    public static UIHealthBar HealthBar()
    {
        var root = NewCanvas("Health", 230, 46);
        var track = root.AddShape(Tone.Night.Bottom, Theme.Round, 6).Fill().AddNode("Levels").Fill(6);
        var bar = root.Attach<UIHealthBar>();
        (bar._canvasRectTransform, bar._canvasGroup) = (root, root.Grouped(0));
        // Added before the fill and in the same rectangle, so the white trail shows only where the
        // fill has drawn back from it.
        bar._fadeRectTransform = track.AddShape(Color.White).Named("Trail").Fill().RectTransform;
        bar._fillImage = track.AddPlate(Shading, Theme.Round, 0, 0).Named("Fill").Fill();
        (bar._fillImage.Color, bar._fillRectTransform) = (Tone.Danger.Top, bar._fillImage.RectTransform);
        root.AddStars(MaxStars, 56, out var stars).Pinned(Edge.Top, 0, 26);
        // All the stars are made up front and hidden, so a level is shown by switching objects on,
        // up to MaxStars.
        bar._stars = [.. stars.Select(star => star.Hidden().Object)];
        return bar;
    }

    /// <summary>The pooled words that rise from a thing to say why it refuses.</summary>
    public static UITextPopup FloatingText()
    {
        var root = NewCanvas("Floating text", 0, 0, scale: 0.014f);
        var text = root.AddText("", TextLook.Outlined.Sized(50)).Sized(1100, 200);
        text.MinFontSize = 0;
        // The group sits on the text, not the root, because the clips animate the alpha of a
        // CanvasGroup on the node "Text".
        text.Grouped(0);
        var animator = root.Attach<Animator>(added => added.Controller = FloatingTextMotions);
        return root.Attach<UITextPopup>(popup =>
            (popup._text, popup._canvas, popup._animator) = (text, root.GetComponent<Canvas>()!, animator));
    }

    /// <summary>A white-to-grey plate, for shapes that the game colours.</summary>
    internal static Tone Shading { get; } = new(Color.White, new(0.8f, 0.8f, 0.82f), new(0.6f, 0.6f, 0.65f));

    private static AnimatorController BuildFloatingTextMotions()
    {
        const string text = "Text";
        var controller = new AnimatorController("Floating text").Float("Speed", 1);
        var layer = controller.AddLayer("Base");
        // This state has no clip, and the text starts at alpha 0, so nothing shows until one of
        // the named states is played.
        layer.State("Waiting");
        // Pops from 0.4 to 1.4 and settles while shooting up 110, then drifts only 20 further.
        Add(new AnimationClip("Damage", 0.9f)
            .Move(text, (0, 0, 0, 0), (0.3f, 0, 110, 0), (1, 0, 130, 0))
            .Scale(text, (0, 0.4f), (0.15f, 1.4f), (0.3f, 1f), (1, 0.9f)));
        Add(new AnimationClip("Soft", 1.6f).Move(text, (0, 0, 0, 0), (1, 0, 130, 0)).Scale(text, (0, 0.7f), (0.1f, 1f)));
        // Shakes sideways in place, 22 each way and then 14, and starts to rise only once the
        // shake ends at 0.24.
        Add(new AnimationClip("Block", 1.4f)
            .Move(text, (0, 0, 30, 0), (0.06f, -22, 30, 0), (0.12f, 22, 30, 0), (0.18f, -14, 30, 0), (0.24f, 0, 30, 0), (1, 0, 80, 0))
            .Scale(text, (0, 1.25f), (0.15f, 1f)));
        return controller;

        // Gives each clip the same ending: full alpha until 0.75, gone by 0.98, and back to the
        // pool at 0.99, when nothing can be seen to vanish. The state takes the clip's name, so
        // renaming a clip changes the name by which it is played.
        void Add(AnimationClip clip) => layer.State(clip.Name, speedParameter: "Speed", motion: clip
            .Property<CanvasGroup>(text, "Alpha", group => group.Alpha, (group, alpha) => group.Alpha = alpha,
                (0, 1f), (0.75f, 1f), (0.98f, 0f))
            .Event(0.99f, nameof(PoolableBehaviour.Unspawn)));
    }
}
