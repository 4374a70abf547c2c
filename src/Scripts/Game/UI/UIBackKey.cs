namespace Tidehaven.Scripts;

/// <summary>
/// The back key, Escape on a desktop, backs out as a phone's back button does: it taps the back or close button of the topmost open
/// screen, and only when a tap there would reach that button. A press made while a screen opens or closes waits for that, for half
/// a second of real time at most, so two quick presses back out of two screens; each press taps once. It does nothing during a
/// scene, nor where nothing can be closed; it never quits the game and never opens anything.
/// </summary>
public sealed class UIBackKey : Component
{
    private const float PressLifetime = 0.5f;

    // The unscaled times of the presses still waiting for their tap, oldest first.
    private readonly Queue<float> _presses = new();

    // The button that the last press tapped, while it still stands for the back key, and when: a press made soon after waits for
    // the next one, as the screen that it closes may still be going.
    private UIBackButton? _tapped;
    private float _tappedAt;

    protected override void Update()
    {
        if (GameUI.Instance.InCinematicMode)
        {
            _presses.Clear();
            return;
        }

        var now = Time.UnscaledNow;
        if (Input.WasKeyPressed(Key.Escape))
            _presses.Enqueue(now);
        if (_presses.Count == 0)
            return;

        var target = Target();
        if (target != _tapped)
            _tapped = null;

        // A press outlives neither its half second nor the last screen that it could close.
        while (_presses.TryPeek(out var pressedAt)
            && (now - pressedAt > PressLifetime || (target is null && GameUI.Instance.ActiveMenus.Count == 0)))
        {
            _presses.Dequeue();
        }

        // Through the tap's own road, so that its tick, its listeners and a tutorial waiting on it all hear it.
        if (_presses.TryPeek(out var press) && target is not null && !(target == _tapped && press - _tappedAt <= PressLifetime)
            && UIHitTest.TryTap(target.Button))
        {
            _presses.Dequeue();
            (_tapped, _tappedAt) = (target, now);
        }
    }

    /// <summary>The button that the back key stands for right now, pressable or not; none when the topmost screen has none shown.</summary>
    public static UIBackButton? Target()
    {
        if (TopmostScreen() is not { } top)
            return null;
        if (top is not UICanvas screen)
            return (UIBackButton)top;

        UIBackButton? best = null;
        foreach (var button in UIBackButton.Live)
        {
            if (button.Screen != screen || !IsShown(button, screen))
                continue;
            if (best is null || IsBetter(button, best))
                best = button;
        }
        return best;
    }

    /// <summary>A step back goes before leaving the screen; of two alike, the one drawn on top.</summary>
    private static bool IsBetter(UIBackButton button, UIBackButton than) =>
        button.StepsBack != than.StepsBack ? button.StepsBack : UIDrawOrder.Compare(button.Transform, than.Transform) > 0;

    /// <summary>
    /// The open screen drawn over all others: every open menu, any other screen with a live back button (the cooking game), and a
    /// back button that belongs to no screen, which stands for the page it is on. The HUD is the game itself, not a screen on it.
    /// </summary>
    private static Component? TopmostScreen()
    {
        Component? top = null;
        foreach (var menu in GameUI.Instance.ActiveMenus)
            Consider(menu);
        foreach (var button in UIBackButton.Live)
        {
            if (button.Screen is null)
                Consider(button);
            else if (button.Screen is { Enabled: true } and not UIHUD)
                Consider(button.Screen);
        }
        return top;

        void Consider(Component candidate)
        {
            if (top is null || UIDrawOrder.Compare(candidate.Transform, top.Transform) > 0)
                top = candidate;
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
