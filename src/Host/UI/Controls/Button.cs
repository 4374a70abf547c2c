namespace Tidehaven.Host;

/// <summary>A control that raises <see cref="Clicked"/> when tapped.</summary>
public class Button : Control
{
    public Signal Clicked { get; } = new();

    /// <summary>Runs the listeners from code, even while the button is hidden or locked.</summary>
    public void Click() => Clicked.Invoke();

    protected override void Activate() => Click();
}
