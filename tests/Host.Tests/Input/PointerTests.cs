/*
 * Checks how queued touches reach buttons and listeners on the interface. Input.Press, Move and
 * Release only record events, and the next Step delivers them to whatever lies under the finger.
 * The handlers write down what they hear, so order, position and missing events can all be
 * compared.
 */
namespace Tidehaven.Host.Tests;

public class PointerTests : UITest
{
    [Fact]
    public void Drag_starts_past_a_threshold_and_stays_with_the_pressed_object()
    {
        var (area, heard) = (Target<PointerListener>(), new List<string>());
        PointerEvent? press = null;
        area.Down.Add(pointer => press = pointer);
        area.DragBegan.Add(_ => heard.Add("begin"));
        area.Dragged.Add(pointer => heard.Add($"drag {pointer.Id} by {pointer.Delta.X}"));
        area.Up.Add(_ => heard.Add("up"));
        area.Clicked.Add(_ => heard.Add("click"));
        area.DragEnded.Add(_ => heard.Add("end"));

        Input.Press(Middle, id: 7);
        // Three units stay below the threshold and begin no drag. The next move does, and its
        // delta is counted from here: 203 - 3 = 200.
        Input.Move(Middle + new Vector2(3, 0), id: 7);
        Input.Move(Middle + new Vector2(203, 0), id: 7);
        // Finger 1 never pressed anything, so its move must not reach the area.
        Input.Move(Vector2.Zero, id: 1);
        Input.Release(id: 7);
        Step();
        Assert.Equal(["begin", "drag 7 by 200", "up", "end"], heard);
        // The event handed over at the press is the same one that follows the finger, so it now
        // holds the last position.
        Assert.Equal(Middle + new Vector2(203, 0), press!.Position);
    }

    [Fact]
    public void Tap_shorter_than_a_frame_counts_as_held_for_one_frame_even_over_a_button()
    {
        Target<Button>();
        Tap(Middle);
        Assert.True(Input.IsPointerHeld);
        Step();
        Assert.False(Input.IsPointerHeld);
    }

    [Fact]
    public void Press_survives_its_target_being_destroyed_and_a_listener_that_throws()
    {
        var doomed = Target<PointerListener>();
        // The target vanishes inside its own handler, and the drag still has to run to its end.
        // The single error expected below belongs to the throwing button alone.
        doomed.Down.Add(_ => Entity.DestroyNow(doomed.Object));
        Drag(Middle, new(50, 0));

        Target<Button>().Clicked.Add(() => throw new InvalidOperationException());
        Tap(Middle);
        Assert.Single(TakeErrors());
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Press_held_where_nothing_listened_steers_what_comes_under_it_but_never_clicks()
    {
        var (area, heard) = (Target<PointerListener>(), new List<string>());
        area.Down.Add(pointer => heard.Add($"down at {pointer.Position.X}"));
        area.Dragged.Add(pointer => heard.Add($"drag to {pointer.Position.X}"));
        area.Clicked.Add(_ => heard.Add("click"));
        var button = Target<Button>();
        button.Clicked.Add(() => heard.Add("button"));
        var backdrop = Node();
        backdrop.Object.AddComponent<Image>().RaycastTarget = true;

        Input.Press(Middle);
        Input.Move(Middle + new Vector2(20, 0));
        Step();
        // A press that waits for a listener is looked at again in each frame, so doing that must
        // allocate nothing. The Step before has already dealt with the press and the move.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(heard);

        // The backdrop goes, and a button that catches no drags lies above the area: still nothing.
        backdrop.Object.SetActive(false);
        Step();
        Assert.Empty(heard);

        button.Object.SetActive(false);
        Step();
        Input.Move(Middle + new Vector2(60, 0));
        Input.Release();
        Step();
        // The area first hears of the press where it began, at 270, then catches up with the
        // earlier move of 20 and follows the one to 60. No click comes, because the press did not
        // start on it.
        Assert.Equal(["down at 270", "drag to 290", "drag to 330"], heard);
    }

    [Fact]
    public void Press_whose_listener_was_switched_off_stays_lost_until_lifted()
    {
        var (area, downs) = (Target<PointerListener>(), 0);
        area.Down.Add(_ => downs++);

        Input.Press(Middle);
        Step();
        // Switching the listener off for one frame breaks its hold on the press. Enabled again
        // under the same finger, it must not get a second down.
        area.Enabled = false;
        Step();
        area.Enabled = true;
        Step(3);

        Assert.Equal(1, downs);
    }
}
