/*
 * Drives a popup through showing, shown, hiding and hidden, checking its state together with its
 * content's alpha, scale and activity. The constructor builds it inactive under an off-centre
 * parent, so each test begins with the first Show.
 */
using State = Tidehaven.Library.UIPopup.DisplayStateType;

namespace Tidehaven.Library.Tests;

public class UIPopupTests : UITest
{
    private readonly UIPopup _popup;
    private readonly CanvasGroup _content;

    public UIPopupTests()
    {
        // The parent's offset of 150 makes the fullscreen check count: filling the parent alone
        // would leave the popup off the canvas's middle.
        var root = Node(Node(x: 150));
        root.SetActive(false);
        _content = Node(root).Object.AddComponent<CanvasGroup>();
        _popup = root.Object.AddComponent<UIPopup>(popup => (popup._content, popup._forceFullscreen) = (_content.Object, true));
    }

    [Fact]
    public void Popup_opens_over_the_whole_canvas_and_closes_while_time_is_stopped()
    {
        Time.Scale = 0;
        _popup.Show();
        var shown = Routines.Run(_popup.WaitForShownCoroutine());
        // Read before any frame runs, so Show itself must set the starting look.
        Assert.Equal((State.Showing, 0, 1.1f), (_popup.DisplayState, _content.Alpha, _content.Transform.LocalScale.X));
        AssertNear(Root.Size, _popup.RectTransform.Size);
        AssertNear(Middle, _popup.RectTransform.WorldCenter.XY);

        Advance(0.2f);
        Assert.Equal((State.Shown, 1, false), (_popup.DisplayState, _content.Alpha, shown.IsRunning));

        _popup.Hide();
        // A Show during the hiding is ignored, so the popup still ends hidden.
        _popup.Show();
        Advance(0.2f);
        Assert.Equal((State.Hidden, false), (_popup.DisplayState, _content.Object.ActiveSelf));
    }

    [Fact]
    public void Popup_shown_right_after_an_instant_hide_stays_shown()
    {
        _popup.Show();
        Advance(0.2f);
        _popup.HideInstant();
        Assert.Equal((State.Hidden, 0), (_popup.DisplayState, _content.Alpha));

        // These frames let leftovers of the cut-off run act before the popup is shown again.
        Step(3);
        _popup.Show();
        Advance(0.5f);
        Assert.Equal((State.Shown, 1, true), (_popup.DisplayState, _content.Alpha, _content.Object.ActiveSelf));
    }
}
