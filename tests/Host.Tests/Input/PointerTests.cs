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
        Input.Move(Middle + new Vector2(3, 0), id: 7);
        Input.Move(Middle + new Vector2(203, 0), id: 7);
        Input.Move(Vector2.Zero, id: 1);
        Input.Release(id: 7);
        Step();
        Assert.Equal(["begin", "drag 7 by 200", "up", "end"], heard);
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
        doomed.Down.Add(_ => Entity.DestroyNow(doomed.Object));
        Drag(Middle, new(50, 0));

        Target<Button>().Clicked.Add(() => throw new InvalidOperationException());
        Tap(Middle);
        Assert.Single(TakeErrors());
        Assert.Equal(0, Input.TouchCount);
    }
}
