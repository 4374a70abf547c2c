/*
 * Looks for something to photograph on every sixth frame, as the sitting steps. A new menu or line
 * of speech sets when the next picture is due; after that picture, the next waits for the play
 * interval unless a new subject comes first. Shots of the hidden hero keep a timer of their own
 * and do not delay the others.
 */
namespace Tidehaven.Playtest;

/// <summary>
/// Photographs a run as it goes: every line of a story scene, every screen that opens, the play in between now and then, and the hero
/// now and then while scenery hides them.
/// </summary>
internal sealed class Film
{
    private const double PlayInterval = 45;
    private const double HiddenInterval = 20;

    private readonly Sitting _sitting;
    private readonly string _folder;
    /// <summary>
    /// Kept after a menu closes or a line ends, so the same one seen again straight after is not a
    /// new subject.
    /// </summary>
    private object? _subject;
    private double _due = 3;
    private double _hiddenDue;
    private int _count;

    public Film(Sitting sitting, string folder)
    {
        (_sitting, _folder) = (sitting, folder);
        sitting.Stepped += OnStepped;
    }

    public void Take(string caption) => _sitting.Window!.SaveScreenshot(Path.Combine(_folder, $"{++_count:D3}-{_sitting.Level?.Name}-{caption}.png"));

    private void OnStepped()
    {
        if (Time.Frame % 6 != 0 || _sitting.Level is null) return;

        var ui = GameUI.Instance;
        var menu = ui.ActiveMenus.FirstOrDefault();
        var bubble = menu || !ui.InCinematicMode ? null : Entity.FindObjects<UICrewmateMessage>().FirstOrDefault(IsReadable);
        // Speech is compared by its text. A menu first seen at 100 seconds is due at 100.9,
        // whereas a line is taken in this same step.
        if (((object?)menu ?? bubble?._messageText.GetComponent<Label>()!.Text) is { } subject && !subject.Equals(_subject))
            (_subject, _due) = (subject, _sitting.Seconds + (menu ? 0.9 : 0));
        if (_sitting.Seconds >= _due)
        {
            _due = _sitting.Seconds + PlayInterval;
            Take(menu ? menu.GetType().Name : bubble ? "line" : "play");
        }
        else if (!menu && !ui.InCinematicMode && _sitting.Seconds >= _hiddenDue && IsHeroHidden())
        {
            _hiddenDue = _sitting.Seconds + HiddenInterval;
            Take("hidden");
        }
    }

    private static bool IsHeroHidden() =>
        Game.Instance.Player.ControlledCharacter.OrNull()?.GetComponent<Silhouette>() is { Enabled: true } silhouette
        && silhouette.CoverIn(TargetCamera.Instance.MainCamera.View) is not null;

    /// <summary>
    /// Waiting for a nearly opaque bubble with its text complete keeps half-shown lines out of the
    /// pictures.
    /// </summary>
    private static bool IsReadable(UICrewmateMessage bubble) => bubble is { Enabled: true, CanvasGroup.Alpha: > 0.9f, _messageText.IsComplete: true };
}
