namespace Tidehaven.Scripts;

/// <summary>
/// The sheet over a screen that a tap anywhere reads on, as a reveal or a quest's tick: it clicks for the tap, and for Space or
/// Enter while a tap would reach it. A key held down clicks once; one pressed before the sheet came up, never.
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
