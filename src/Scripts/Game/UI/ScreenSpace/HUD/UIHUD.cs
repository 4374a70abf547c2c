namespace Tidehaven.Scripts;

/// <summary>The HUD's canvas, shown and hidden through <see cref="GameUI.IsHUDHidden"/>.</summary>
public sealed class UIHUD : UICanvas
{
    // The HUD's widgets switch their own colour animators to mean something: a new objective, a button's style.
    public override bool AutoEnableColorOverTimes => false;
}
