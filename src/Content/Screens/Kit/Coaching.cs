namespace Tidehaven.Content;

/// <summary>Builds the tutorials that dim a screen around one control at a time.</summary>
public static class Coaching
{
    private const float Beyond = 4000;
    private const float Clearance = 14;

    /// <summary>An inactive tutorial; <paramref name="flag"/> is its name in the saved tutorial progression.</summary>
    public static UITutorialInteractive AddTutorial(this SceneEntity parent, string flag, bool pauseTime = false)
    {
        var root = parent.AddNode(flag).Fill().Loose().Hidden();
        root.Attach<Canvas>(canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, GameUITemplate.CoachingOrder));
        root.Attach<Raycaster>();
        return root.Attach<UITutorialInteractive>(tutorial => tutorial._pauseTime = pauseTime);
    }

    /// <summary>The next step: presses reach only the target, which may also be left for the screen to set.</summary>
    public static UITutorialInteractiveStep AddStep(
        this UITutorialInteractive tutorial, Component? target, string advice, bool completesItself = true, float completeAfter = 0)
    {
        var step = tutorial.AddNode($"Step {tutorial.Transform.ChildCount + 1}").Hidden().Attach<UITutorialInteractiveStep>();
        step.Grouped(0);
        (step._target, step._useAutoCompletion, step._autoCompleteDelay) = (target?.RectTransform!, completesItself, completeAfter);

        Dim(step, Edge.TopLeft, Edge.TopRight, new(-Beyond, 0), new(Beyond, Beyond));
        Dim(step, Edge.BottomLeft, Edge.BottomRight, new(-Beyond, -Beyond), new(Beyond, 0));
        Dim(step, Edge.BottomLeft, Edge.TopLeft, new(-Beyond, 0), default);
        Dim(step, Edge.BottomRight, Edge.TopRight, default, new(Beyond, 0));

        // The ring is thick enough to cover the square corners of the hole.
        var ring = step.AddShape(Color.White, Clearance * 2 + 8, Clearance + 4).Named("Ring").Fill(-Clearance);
        (ring.IsHollow, ring.OutlineColor) = (true, Theme.Highlight);

        var note = step.AddPlate(Tone.Cream).Named("Advice").Sized(860, 0).AsColumn(0, new Insets(44, 34, 44, 46)).Fitted(width: false);
        note.AddParagraph(advice, TextLook.Heading);
        note.Attach<AdvicePlacer>();
        step.AddIcon(Symbols.Hand, 170).Named("Hand").Pinned(Edge.Center, 52, -96).Turned(18).Moving(UIMotion.Kind.Bob, 16, 0.8f);
        return step;
    }

    private static void Dim(Component step, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rect = step.AddSheet(Theme.Backdrop.WithAlpha(0.68f)).Named("Dim").Catching().RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (anchorMin, anchorMax, offsetMin, offsetMax);
    }
}

/// <summary>Keeps a tutorial's advice in the middle of the screen's width, on the roomier side of the highlighted control.</summary>
public sealed class AdvicePlacer : Component
{
    private const float GapAbove = 70;
    private const float GapBelow = 190;

    protected override void LateUpdate()
    {
        var (step, half) = ((RectTransform)Transform.Parent!, RectTransform.Height / 2);
        var (middle, top) = (step.ScreenToLocal(Screen.Size / 2), step.ScreenToLocal(Screen.Size).Y);
        var y = middle.Y > 0 ? step.Height / 2 + GapAbove + half : -step.Height / 2 - GapBelow - half;
        var reach = Math.Max(top - middle.Y - half - Theme.Margin, 0);
        RectTransform.AnchoredPosition = new(middle.X, Math.Clamp(y, middle.Y - reach, middle.Y + reach));
    }
}
