namespace Tidehaven.Scripts;

/// <summary>Explains that a pack's crewmate was already in the crew, and what was paid instead. Each showing is a fresh copy.</summary>
public sealed class UIMenuPopupPackConfirmation : UIMenu
{
    internal Label _title = null!;
    internal Label _text = null!;
    internal Label _gain = null!;
    internal Image _portrait = null!;

    public override bool UsePopupAnimation => true;

    protected override void OnDisable()
    {
        base.OnDisable();
        Destroy(Object);
    }

    public void Refresh(CrewmateData crewmate, IAPPackData pack)
    {
        _title.Text = pack.PackName;
        _text.Text = $"{crewmate.DisplayedName} was already in your crew. Instead of the crewmate, you obtained: ";
        _gain.Text = $"{crewmate.Cost}";
        _portrait.Sprite = crewmate.Portrait;
        Show();
    }
}
