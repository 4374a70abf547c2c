namespace Tidehaven.Scripts;

/// <summary>
/// The sheet over a screen that a tap anywhere reads on, as a reveal or a quest's tick: it clicks for the tap, and for Space or
/// Enter while a tap would reach it. It starts listening when it is enabled, which a hidden screen leaves it, so it listens from
/// its screen's first coming to life and goes on taking the presses while the screen is hidden or covered, where they click
/// nothing: no press is kept for later, and a key held down clicks once.
/// </summary>
public sealed class UIReadOnCatcher : Button
{
    private UIReadOn _keys;

    protected override void OnEnable()
    {
        base.OnEnable();
        _keys.Listen();
    }

    protected override void Update()
    {
        if (_keys.TryRead() && UIHitTest.CanPress(this))
            Click();
    }
}
