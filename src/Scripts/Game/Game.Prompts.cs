/*
 * Times the popups that ask something of the player and holds each one back until the screen is
 * free. UpdatePrompts runs every frame and starts the rating and survey requests when they fall
 * due; the Facebook and completion popups wait for a caller. Each TryShow method starts one
 * routine, which waits, shows its popup and then writes the outcome to the profile.
 */
namespace Tidehaven.Scripts;

public sealed partial class Game
{
    public const int SurveyShowInterval = 3600;

    private const float FreeScreenSeconds = 3f;
    private const float ClearFadeAlpha = 0.1f;

    private RoutineHandle _ratingPrompt;
    private RoutineHandle _surveyPrompt;
    private RoutineHandle _facebookPrompt;
    private RoutineHandle _gameCompletedPrompt;

    public bool SurveyDone
    {
        get => _profile.SurveyDone;
        set => _profile.SurveyDone = value;
    }

    public bool FacebookPopupShown
    {
        get => _profile.FacebookPopupShown;
        set => _profile.FacebookPopupShown = value;
    }

    public bool GameCompletedPopupShown
    {
        get => _profile.GameCompletedPopupShown;
        set => _profile.GameCompletedPopupShown = value;
    }

    public void TryShowAppRatingRequest()
    {
        if (CanPrompt(GameUI.Instance.AppRatingRequestPopup, _ratingPrompt))
            _ratingPrompt = Run(AskForRating(GameUI.Instance));
    }

    public void TryShowSurveyPopup()
    {
        if (CanPrompt(GameUI.Instance.SurveyPopup, _surveyPrompt))
            _surveyPrompt = Run(OfferSurvey(GameUI.Instance.SurveyPopup));
    }

    public void TryShowFacebookPopup()
    {
        if (CanPrompt(GameUI.Instance.FacebookPopup, _facebookPrompt))
            _facebookPrompt = Run(WhenScreenIsFree(GameUI.Instance.FacebookPopup, () => FacebookPopupShown = true));
    }

    public void TryShowGameCompletedPopup()
    {
        if (CanPrompt(GameUI.Instance.GameCompletedPopup, _gameCompletedPrompt))
            _gameCompletedPrompt = Run(WhenScreenIsFree(GameUI.Instance.GameCompletedPopup, () => GameCompletedPopupShown = true));
    }

    /// <summary>
    /// The popup is not yet enabled while its routine waits for a free screen, so the handle is
    /// checked too. Without it, UpdatePrompts would start another routine every frame.
    /// </summary>
    private static bool CanPrompt(Component popup, RoutineHandle prompt) => !popup.Enabled && !prompt.IsRunning;

    /// <summary>
    /// The count arrives already raised by the latest refusal. From an iteration of 1, the first
    /// refusal passes 2 and waits an hour, the next passes 3 and waits two.
    /// </summary>
    private static float SecondsUntilNextRatingPrompt(int refusals) => refusals switch
    {
        <= 2 => 3600f,
        <= 4 => 7200f,
        <= 8 => 14400f,
        _ => 21600f,
    };

    /// <summary>Ends at once on a free screen; after a scene, only once the player has had a few seconds back.</summary>
    private static IEnumerator<Wait> FreeScreen()
    {
        var timeLeft = Cutscene.CanStart() ? 0f : FreeScreenSeconds;
        while (timeLeft > 0f)
        {
            yield return Wait.Frame;
            // A scene that blocks the screen again restarts the full count, so the three seconds
            // must be unbroken.
            timeLeft = Cutscene.CanStart() ? timeLeft - Time.Delta : FreeScreenSeconds;
        }
    }

    private static IEnumerator<Wait> WhenScreenIsFree(UICanvas popup, Action shown)
    {
        yield return Wait.For(FreeScreen());
        popup.Show();
        shown();
    }

    private void UpdatePrompts()
    {
        // At iteration 0 the && stops early and the countdown stands still.
        if (_profile.AppRatingRequestIteration >= 1 && (_profile.AppRatingRequestTimeLeft -= Time.UnscaledDelta) <= 0f)
            TryShowAppRatingRequest();
        if (!_profile.SurveyDone && _profile.SurveyLastShowTime.ElapsedSeconds >= SurveyShowInterval)
            TryShowSurveyPopup();
    }

    private IEnumerator<Wait> AskForRating(GameUI ui)
    {
        while (ui.FadeScreenColor.A > ClearFadeAlpha)
            yield return Wait.Frame;
        yield return Wait.For(FreeScreen());

        var hasRated = ui.AppRatingRequestPopup.Show();
        while (!hasRated.IsCompleted)
            yield return Wait.Frame;
        // Infinity never counts down to zero, so a player who rated is not asked again by the
        // timer. The iteration rises only on a refusal.
        _profile.AppRatingRequestTimeLeft =
            hasRated.Result ? float.PositiveInfinity : SecondsUntilNextRatingPrompt(++_profile.AppRatingRequestIteration);
    }

    private IEnumerator<Wait> OfferSurvey(UICanvas popup)
    {
        yield return Wait.For(FreeScreen());
        popup.Show();
        while (popup.Enabled)
            yield return Wait.Frame;
        // Stamped on closing, so the hour until the next survey excludes the time the popup stood
        // open.
        _profile.SurveyLastShowTime.SaveNow();
    }
}
