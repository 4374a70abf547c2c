namespace Tidehaven.Scripts;

/// <summary>
/// The back key, Escape on a desktop, backs out as a phone's back button does: it taps the back or close button of the topmost open
/// screen, and only when a tap there would reach that button. A press made while a screen with such a button opens or closes waits
/// for that, for half a second of real time at most, so two quick presses back out of two screens; each press taps once, and one
/// made while the screen that the last closed is still going is for the screen below. A press over a screen with none, or waiting
/// when one with none is settled on top, is dropped. It does nothing during a scene; it never quits the game and never opens anything.
/// </summary>
public sealed class UIBackKey : Component
{
    private const float PressLifetime = 0.5f;

    // The unscaled times of the presses still waiting for their tap, oldest first.
    private readonly Queue<float> _presses = new();

    // The button that the last press tapped, while it still stands for the back key, and when: a press made soon after a close
    // waits for the next button, as the screen that it closes may still be going.
    private UIBackButton? _tapped;
    private float _tappedAt;

    protected override void Update()
    {
        if (GameUI.Instance.InCinematicMode)
        {
            _presses.Clear();
            return;
        }

        // A tap stands for its screen only while that is up: once closed, the screen may open again for a press of its own.
        if (_tapped is not null && (_tapped.Screen is { Enabled: false } || !_tapped.IsActiveAndEnabled))
            _tapped = null;

        var isPressed = Input.WasKeyPressed(Key.Escape);
        if (!isPressed && _presses.Count == 0)
            return;

        var now = Time.UnscaledNow;
        var (top, below) = TopmostScreens();
        var target = Target(top);

        // A press is kept only for a close that the topmost screen has, or brings within reach as it opens or closes; one made while
        // the screen that the last press closed is still going is for the screen below it. Over one that has none, as a reveal or
        // an error popup, it stands for nothing, and is never kept to fall to the screen below.
        var isKept = target is not null && IsGoing(target, now)
            ? HasBackButton(below)
            : target is not null || top is UICanvas { IsChanging: true } changing && HasBackButton(changing);
        if (isPressed && isKept)
            _presses.Enqueue(now);
        if (_presses.Count == 0)
            return;

        if (target != _tapped)
            _tapped = null;

        // A press outlives neither its half second, nor the last screen that it could close, nor the uncovering of a settled one
        // with no close: it never falls through that to the screen below.
        var isStranded = target is null
            && (GameUI.Instance.ActiveMenus.Count == 0 || top is UICanvas { IsChanging: false } settled && !HasBackButton(settled));
        while (_presses.TryPeek(out var pressedAt) && (isStranded || now - pressedAt > PressLifetime))
            _presses.Dequeue();

        // Through the tap's own road, so that its tick, its listeners and a tutorial waiting on it all hear it.
        if (_presses.TryPeek(out var press) && target is not null && !IsGoing(target, press) && UIHitTest.TryTap(target.Button))
        {
            _presses.Dequeue();
            (_tapped, _tappedAt) = (target, now);

            // The presses still waiting are now for the screen below, as one made after the tap would be.
            if (!target.StepsBack && !HasBackButton(below))
                _presses.Clear();
        }
    }

    /// <summary>
    /// Whether the button was just tapped to leave its screen, which is still on its way out: the press is for the screen below.
    /// A step back that stays is tapped again, as a finger would.
    /// </summary>
    private bool IsGoing(UIBackButton target, float press) => target == _tapped && !target.StepsBack && press - _tappedAt <= PressLifetime;

    /// <summary>The button that the back key stands for right now, pressable or not; none when the topmost screen has none shown.</summary>
    public static UIBackButton? Target() => Target(TopmostScreens().Top);

    private static UIBackButton? Target(Component? top)
    {
        if (top is null)
            return null;
        if (top is not UICanvas screen)
            return (UIBackButton)top;

        UIBackButton? best = null;
        var live = UIBackButton.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var button = live[i];
            if (button.Screen != screen || !IsShown(button, screen))
                continue;
            if (best is null || IsBetter(button, best))
                best = button;
        }
        return best;
    }

    /// <summary>Whether the screen has a back or close button live, shown or not; a button that belongs to no screen is its own.</summary>
    private static bool HasBackButton(Component? screen)
    {
        if (screen is not UICanvas)
            return screen is UIBackButton;
        var live = UIBackButton.Live;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i].Screen == screen)
                return true;
        }
        return false;
    }

    /// <summary>A step back goes before leaving the screen; of two alike, the one drawn on top.</summary>
    private static bool IsBetter(UIBackButton button, UIBackButton than) =>
        button.StepsBack != than.StepsBack ? button.StepsBack : UIDrawOrder.Compare(button.Transform, than.Transform) > 0;

    /// <summary>
    /// The open screen drawn over all others, and the one next below it, of: every open menu, any other screen with a live back
    /// button (the cooking game), and a back button that belongs to no screen, which stands for the page it is on. The HUD is the
    /// game itself, not a screen on it.
    /// </summary>
    private static (Component? Top, Component? Below) TopmostScreens()
    {
        Component? top = null, below = null;
        for (var menus = GameUI.Instance.EnumerateActiveMenus(); menus.MoveNext();)
            Consider(menus.Current);
        var live = UIBackButton.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var button = live[i];
            if (button.Screen is null)
                Consider(button);
            else if (button.Screen is { Enabled: true } and not UIHUD)
                Consider(button.Screen);
        }
        return (top, below);

        void Consider(Component candidate)
        {
            if (top is null || UIDrawOrder.Compare(candidate.Transform, top.Transform) > 0)
                (top, below) = (candidate, top);
            else if (candidate != top && (below is null || UIDrawOrder.Compare(candidate.Transform, below.Transform) > 0))
                below = candidate;
        }
    }

    /// <summary>Whether nothing between the button and its screen hides it, as a panel of the screen that is not open does.</summary>
    private static bool IsShown(UIBackButton button, UICanvas screen)
    {
        for (var node = button.Transform; node != null && node != screen.Transform; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { } group && (group.Alpha <= 0f || !group.BlocksRaycasts))
                return false;
        }
        return true;
    }
}
