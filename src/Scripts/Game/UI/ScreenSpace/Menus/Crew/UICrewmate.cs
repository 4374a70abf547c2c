/*
 * Sums up one crewmate in a row of labels, drawn when Refresh is called; setting CrewmateAI
 * redraws nothing by itself.
 */
using static System.FormattableString;

namespace Tidehaven.Scripts;

/// <summary>A row that sums up one crewmate at work: name, hunger, speed and capacity.</summary>
public sealed class UICrewmate : Component
{
    internal Label _nameText = null!;
    internal Label _levelText = null!;
    internal Image _hungerImage = null!;
    internal Color _hungerMinColor, _hungerMaxColor;
    internal Label _speedText = null!;
    internal Label _capacityText = null!;
    internal Button _upgradeButton = null!;
    internal Label _upgradeCostText = null!;

    public CrewmateAI? CrewmateAI { get; set; }

    protected override void Awake() =>
        _upgradeButton.Clicked.Add(() =>
        {
            Log.Info("Crewmate upgrade is not implemented");
            Refresh();
        });

    public void Refresh()
    {
        _nameText.Text = CrewmateAI?.Object.Name ?? "";
        _levelText.Text = "1";
        // The energy belongs to the crew as a whole, not to this crewmate. It is clamped, so 0 or
        // less gives the minimum colour and 1 or more the maximum.
        _hungerImage.Color = Color.Lerp(_hungerMinColor, _hungerMaxColor, Maths.Clamp01(Game.Instance.Crew.FoodEnergy));
        // Invariant keeps the percent format independent of the player's culture: 1.0 becomes 100%
        // and 0.2 becomes +20%.
        _speedText.Text = _capacityText.Text = Invariant($"{1.0:0%}\n<color=green>+{0.2:0%}");
        _upgradeButton.Interactable = true;
        _upgradeCostText.Text = "100";
    }
}
