/*
 * Builds the walking control in layers, back to front: a hidden centre area, the touch area that
 * listens for the pointer, then the ring with its notches and knob. UIPlayerInput receives the
 * touch area, pad and hand, and a UIMoveCursor on the ring receives the knob, so the ring can move
 * as a whole while the knob moves within it. The control starts transparent.
 */
namespace Tidehaven.Content;

/// <summary>The touch area for walking, its floating stick, and the hand that shows a new player what to do.</summary>
public static class JoystickTemplate
{
    private const float RingSize = 340;
    private const float KnobSize = 150;

    private static readonly Vector2 RestingPlace = new(0.33f, 0.19f);

    public static UIPlayerInput Build(Transform parent)
    {
        var input = parent.AddNode("Joystick").Fill().Attach<UIPlayerInput>();
        input.Grouped(0);
        input.Attach<Raycaster>();
        input._centerArea = input.AddCatcher().Named("Center area").Hidden().Object;
        input._moveJoystickTrigger = input.AddCatcher().Named("Touch area").Attach<PointerListener>();
        input._moveJoystickArea = input._moveJoystickTrigger.RectTransform;

        var ring = input.AddNode("Range").Fill().AddShape(Theme.Ink.WithAlpha(0.25f)).Named("Ring").Sized(RingSize).Pinned(RestingPlace);
        var rim = ring.AddShape(Color.White.WithAlpha(0.85f), Theme.Round, 8).Fill();
        (rim.IsHollow, rim.OutlineColor) = (true, Color.White);
        // Each notch icon sits at the right edge of a node that fills the ring; turning that node
        // by 0, 90, 180 or 270 degrees carries the icon to another side.
        for (var quarter = 0; quarter < 4; quarter++)
            ring.AddNode("Notch").Fill().Turned(90 * quarter).AddIcon(Symbols.Next, 40, Color.White.WithAlpha(0.7f)).At(Edge.Right, -20);

        var knob = ring.AddNode("Reach").Fill().AddNode("Knob").Sized(KnobSize);
        var pad = knob.AddPlate(Tone.Paper, Theme.Round, 10).Named("Pad").Sized(KnobSize);
        input._joystickPad = pad.Transform;
        input._colorOverTimeTutorial = pad.Attach<ColorOverTime>(pulse =>
            (pulse.Gradient, pulse.PingPong, pulse.Duration, pulse.Enabled) = (new(Color.White, Theme.Highlight), true, 1.2f, false));
        input._tutorialHandImage = pad.AddIcon(Symbols.Hand, 220, Color.White.WithAlpha(0)).Named("Hand").Turned(16);
        // Moves the pivot to near the top of the picture, so placing and turning the hand act
        // about that point.
        input._tutorialHandImage.RectTransform.Pivot = new(0.42f, 0.92f);

        ring.Grouped();
        input._moveCursor = ring.Attach<UIMoveCursor>(cursor => cursor._joystickCursor = knob);
        return input;
    }
}
