namespace Tidehaven.Scripts;

/// <summary>Invites the player to a survey. Remote configuration names its address and the island that offers it.</summary>
public sealed class UISurveyPopup : UIMenu
{
    internal Button _openSurveyButton = null!;

    public override bool UsePopupAnimation => true;
    public string URL { get; set; } = Links.Survey;
    public string GameLevelName { get; set; } = "01.05";

    protected override void Awake()
    {
        base.Awake();
        _openSurveyButton.Clicked.Add(() =>
        {
            // The address is not ours to trust; the link opener refuses anything but an absolute http or https one.
            Application.OpenUrl(URL);
            Game.Instance.SurveyDone = true;
        });
    }
}
