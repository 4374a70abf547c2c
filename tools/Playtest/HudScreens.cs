namespace Tidehaven.Playtest;

/// <summary>
/// Opens each screen that the HUD's buttons open, once, through its button and some seconds of play apart, so that every first
/// opening is timed in play. Whoever plays closes them again.
/// </summary>
internal sealed class HudScreens(Sitting sitting)
{
    private const double SecondsApart = 3;

    private readonly Thumb _thumb = new(sitting);
    private readonly HashSet<Button> _opened = [];
    private double _dueAt = sitting.Seconds + SecondsApart;

    private static GameUI UI => GameUI.Instance;

    /// <summary>Whether the next screen is due, and the player could open it now. Buttons that show later are looked for again later.</summary>
    public bool IsDue
    {
        get
        {
            if (sitting.Seconds < _dueAt || sitting.Level is null || !Cutscene.CanStart() || UI.ActiveMenus.Count > 0 || UI.FadeScreenColor.A > 0.01f)
                return false;
            if (Unopened().Any()) return true;
            _dueAt = sitting.Seconds + SecondsApart;
            return false;
        }
    }

    public void OpenNext()
    {
        var button = Unopened().First();
        _opened.Add(button);
        _thumb.Press(button);
        _dueAt = sitting.Seconds + SecondsApart;
    }

    /// <summary>The buttons shown on this level that have not been pressed yet; leaving a cave and looking around open no screen.</summary>
    private IEnumerable<Button> Unopened() =>
        new Button?[] { UI._hud.GetComponentsInChildren<Button>().FirstOrDefault(button => button.Name == "Settings"), UI._items._inventoryButton,
                UI._questsButton, UI._albumButton, UI._crewButton, UI._shopButton, UI._housingButton, UI._worldMapButton }
            .OfType<Button>().Where(button => Thumb.CanPress(button) && !_opened.Contains(button));
}
