/*
 * Shows a rating with colours looked up in GameResources; the two-rating form builds on the single
 * one and then overrides part of it.
 */
namespace Tidehaven.Scripts;

/// <summary>One rating from F to S in its own colours, alone or as a step from the previous one.</summary>
public sealed class UICrewmateStat : Component
{
    internal Label _ratingText = null!;
    internal Label _previousRatingText = null!;
    internal SceneObject _arrow = null!;
    internal Image _backgroundImage = null!;

    public Label RatingText => _ratingText;
    public Label PreviousRatingText => _previousRatingText;
    public SceneObject Arrow => _arrow;

    public void SetRating(CrewmateStatRating rating, bool isPreviousStatVisible)
    {
        _previousRatingText.SetActive(isPreviousStatVisible);
        _arrow.SetActive(isPreviousStatVisible);
        _ratingText.Text = $"{rating}";
        (_ratingText.Color, _backgroundImage.Color) = GameResources.Instance.GetCrewmateStatRatingColor(rating);
    }

    public void SetRating(CrewmateStatRating rating, CrewmateStatRating nextRating)
    {
        SetRating(nextRating, isPreviousStatVisible: true);
        // Must follow SetRating, which has just painted the background for the next rating. Going
        // from C to B, the main label reads B in B's colour, while the previous label and the
        // background take C's.
        SetBackgroundColorToUpgraded(rating);
        _previousRatingText.Text = $"{rating}";
    }

    public void SetBackgroundColorToUpgraded(CrewmateStatRating rating) =>
        (_previousRatingText.Color, _backgroundImage.Color) = GameResources.Instance.GetCrewmateStatRatingColor(rating);
}
