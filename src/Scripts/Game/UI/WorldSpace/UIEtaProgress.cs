/*
 * SetPercent moves the dial and also writes the percentage, 0.456 as "46%", until a caller sets
 * ProgressTxt. That setter turns the automatic text off, so later calls leave the caller's words
 * alone.
 */
namespace Tidehaven.Scripts;

/// <summary>A floating progress dial with a percentage, or a text of the caller's own.</summary>
public class UIEtaProgress : UIWorldspacePopup
{
    internal Label _progressTxt = null!;
    internal Image? _progressIcon;

    public bool AutomaticRefreshTxt = true;

    private Func<bool>? _canDisplayed;

    [Transient]
    public string ProgressTxt
    {
        get => _progressTxt.Text;
        set
        {
            _progressTxt.Text = value;
            AutomaticRefreshTxt = false;
        }
    }

    /// <summary>
    /// The condition is asked only here, so a changed answer counts from the next enabling. Having
    /// none means show.
    /// </summary>
    protected override void OnEnable() => Show(_canDisplayed?.Invoke() ?? true);

    public void SetDisplayCondition(Func<bool>? condition) => _canDisplayed = condition;

    public void SetPercent(float percent)
    {
        _progressIcon?.FillAmount = percent;
        if (AutomaticRefreshTxt)
            _progressTxt.Text = $"{Maths.RoundToInt(percent * 100f)}%";
    }
}
