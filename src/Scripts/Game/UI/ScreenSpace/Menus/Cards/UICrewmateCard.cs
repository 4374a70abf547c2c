/*
 * Fills a card from a crewmate's data and the ratings of the first rank, then recolours the flower
 * and the label depending on whether the crewmate is a guest.
 */
namespace Tidehaven.Scripts;

/// <summary>A crewmate's card with a guest or rank label and five ratings.</summary>
public sealed class UICrewmateCard : UICard
{
    private static readonly Color IconFlowerGuestColor = Color.Hex(0xECECEC);
    private static readonly Color StatusLabelGuestColor = Color.Hex(0xCFC8C8);

    internal UICrewmateStats _stats = null!;
    internal Image _iconFlowerImage = null!;
    internal Image _statusLabelImage = null!;

    private (Color Flower, Color Label)? _defaultColors;

    public UICrewmateStats Stats => _stats;

    public void SetCrewmateData(CrewmateData crewmateData)
    {
        Preview = crewmateData.Icon;
        DisplayedName = crewmateData.DisplayedName;
        Rarity = crewmateData.Rarity;

        var isGuest = Game.Instance.Crew.IsGuest(crewmateData);
        // The colours are read once, before the first overwrite. Reading them on each call would
        // take the guest colours for the defaults as soon as a guest had been shown on this card.
        _defaultColors ??= (_iconFlowerImage.Color, _statusLabelImage.Color);
        (_iconFlowerImage.Color, _statusLabelImage.Color) = isGuest ? (IconFlowerGuestColor, StatusLabelGuestColor) : _defaultColors.Value;
        _rankText.Text = isGuest ? "Guest" : "Rank 1";

        _stats.DisplayStats(crewmateData.StatsPerRank[0], isPreviousStatsVisible: false);
        ShowStars();
    }

    protected override string FormatRank(int rank) => $"RANK {rank}";
}
