/*
 * Queues cards and reveals them on one real-time routine that every caller shares. DisplayCard
 * adds a card and starts Reveal if it is not running; Reveal takes cards off the end of the list
 * and waits for Present to play each one. Present sets the stage, plays the entrance, waits for a
 * tap and flies the parts to the album button. Continue is the link to the player: setting it
 * completes whichever sequence is running and also releases the wait.
 */
namespace Tidehaven.Scripts;

/// <summary>Reveals new cards one at a time, last queued first, and flies each into the album button. It runs on real time.</summary>
public sealed class UICardUnlock : UIMenu
{
    private const float FadeTime = 0.5f;
    private const float FlightTime = 0.4f;

    internal UICard _uiCard = null!;
    internal SceneObject _tapToContinue = null!;
    internal Image _newBackground = null!;
    internal Label _newText = null!;

    private readonly List<ICard> _cardsToDisplay = [];
    /// <summary>
    /// Every sequence made by Animate carries this object, so a tap can complete the running one
    /// without knowing which it is.
    /// </summary>
    private readonly object _displayCardTweenTarget = new();
    /// <summary>
    /// Resting positions are recorded once in Awake, before a flight can move the parts.
    /// </summary>
    private (RectTransform Rect, Vector2 Home)[] _flyingParts = [];
    private RoutineHandle _displayCardsRoutineHandle;
    private bool _hasStoppedTime;

    public override bool DisableMainCamera => false;
    public bool IsPlaying { get; private set; }

    /// <summary>Set by a tap: it completes the running animation, or sends a waiting card on its way.</summary>
    public bool Continue
    {
        get;
        set
        {
            field = value;
            if (value)
                Tweens.Complete(_displayCardTweenTarget);
        }
    }

    private static Image WorldFade => GameCamera.Instance.OverlayObjectsFade;

    protected override void Awake()
    {
        base.Awake();
        RectTransform[] parts = [_uiCard.CardRect, _newBackground.RectTransform, _newText.RectTransform];
        _flyingParts = [.. parts.Select(part => (part, part.AnchoredPosition))];
    }

    public bool TryDisplayCards(IEnumerable<ICard> cards, out RoutineHandle handle, bool stopTime = false)
    {
        // With no cards the handle stays default and the result is false. Otherwise the last
        // handle stands for them all, as cards queued during a run join the same routine.
        handle = default;
        var any = false;
        foreach (var card in cards)
            (handle, any) = (DisplayCard(card, stopTime), true);
        return any;
    }

    public RoutineHandle DisplayCard(ICard card, bool stopTime = false)
    {
        Time.Scale = stopTime ? 0f : 1f;
        // Once one request has stopped time, this stays set until the reveal ends, so Reveal knows
        // it must restore the scale.
        _hasStoppedTime |= stopTime;
        // A card still waiting is not queued twice. The one being shown has already left the list,
        // so it can be queued again.
        if (!_cardsToDisplay.Contains(card))
            _cardsToDisplay.Add(card);

        if (!_displayCardsRoutineHandle.IsRunning)
        {
            SetActive(true);
            _displayCardsRoutineHandle = Run(Reveal(), Segment.RealTime);
        }

        return _displayCardsRoutineHandle;
    }

    private IEnumerator<Wait> Reveal()
    {
        var ui = GameUI.Instance;
        Game.Instance.Player.DisableMoveInput = true;
        ui.IsHUDHidden = true;
        IsPlaying = true;
        Continue = false;
        yield return Wait.Frame;

        Show();
        _tapToContinue.SetActive(true);
        // Read before the first card changes the fade, so that the closing fade returns to the
        // alpha the world had.
        var alphaBefore = WorldFade.Color.A;
        while (_cardsToDisplay.Count > 0)
        {
            var card = _cardsToDisplay[^1];
            _cardsToDisplay.RemoveAt(_cardsToDisplay.Count - 1);
            yield return Wait.For(Present(card));

            // A card queued during this closing fade takes the loop round again.
            if (_cardsToDisplay.Count == 0)
                yield return Animate().Append(WorldFade.TweenAlpha(alphaBefore, FadeTime));
        }

        IsPlaying = Continue = false;
        _tapToContinue.SetActive(false);
        if (_hasStoppedTime)
            Time.Scale = 1f;
        _hasStoppedTime = false;
        Hide();

        // Closing any screen brings the HUD back, but a story scene or a reward sequence around this reveal still holds it.
        ui.IsHUDHidden = Game.Instance.Player.DisableMoveInput = ui.InCinematicMode || ui.Rewards.IsOpening;
    }

    private IEnumerator<Wait> Present(ICard card)
    {
        SetStage(card);
        // Left alone this takes 2.3 seconds: 0.5 + 0.5 + 0.2 + 0.1 + 0.5 + 0.5, with the
        // illustration fading alongside the name. A tap completes this sequence only; the "new"
        // label that follows needs another.
        yield return Animate()
            .Append(WorldFade.TweenAlpha(0.5f, FadeTime))
            .Append(_uiCard.CardRect.TweenScale(Vector3.One, 0.5f).Eased(Ease.OutBack))
            .Append(_uiCard.StarsRect.TweenScale(Vector3.One, 0.2f))
            .AppendInterval(0.1f)
            .Append(_uiCard.NameText.TweenAlpha(1f, FadeTime))
            .Join(_uiCard.Illustration.TweenAlpha(1f, FadeTime))
            .AppendInterval(0.5f);

        _uiCard.Glow();
        yield return Animate().Append(_newBackground.TweenAlpha(1f, FadeTime)).Join(_newText.TweenAlpha(1f, FadeTime)).AppendInterval(0.5f);

        // A tap during the entrance hurries it along, but never skips the card.
        Continue = false;
        while (!Continue)
        {
            CanvasGroup.BlocksRaycasts = true;
            GraphicRaycaster?.Enabled = true;
            yield return Wait.Frame;
        }

        // Cleared again so that the check after the flight sees only a tap made during it, which
        // skips the button's punch.
        Continue = false;
        var album = GameUI.Instance.AlbumButton.Transform;
        var flight = Animate();
        foreach (var (part, _) in _flyingParts)
            flight.Insert(0f, part.TweenPosition(album.Position, FlightTime)).Insert(0f, part.TweenScale(Vector3.Zero, FlightTime));
        yield return flight.AppendInterval(0.5f);

        if (!Continue)
            album.PunchScale(new Vector3(0.2f), 0.3f, vibrato: 1, elasticity: 1f).RealTime();
    }

    private void SetStage(ICard card)
    {
        // The last flight left the parts shrunk to nothing at the album button. This must come
        // before the card's scale is set to zero below, or the card would start at full size.
        foreach (var (part, home) in _flyingParts)
            (part.AnchoredPosition, part.LocalScale) = (home, Vector3.One);

        _uiCard.Set(card, isGreyed: false);
        _uiCard.Refresh();
        _uiCard.ShowStars();
        _uiCard.CardRect.LocalScale = _uiCard.StarsRect.LocalScale = Vector3.Zero;
        _uiCard.Illustration.Color = _uiCard.NameText.Color = _newText.Color = Color.White.WithAlpha(0f);
        _newBackground.Alpha = 0f;
    }

    private Sequence Animate() => Tweens.Sequence().RealTime().Targeting(_displayCardTweenTarget);
}
