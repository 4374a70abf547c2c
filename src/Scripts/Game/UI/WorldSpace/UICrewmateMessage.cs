namespace Tidehaven.Scripts;

/// <summary>A speech bubble: it pops in, types its line out, and closes after a pause or on a tap.</summary>
public sealed class UICrewmateMessage : Component
{
    private const float PopDuration = 0.2f;
    private const float ClosedScale = 0.7f;
    private const float ReadingTime = 1.5f;
    private const float ArrowDrop = 8f;

    internal Label _nameText = null!;
    internal ShapeGraphic _nameBackground = null!;
    internal Image _arrowBackground = null!;
    internal Typewriter _messageText = null!;
    internal ShapeGraphic? _arrow;

    private Vector3 _startScale;
    private bool _isMainCharacter;
    private RoutineHandle _routineHandle;
    private Tween? _pop;
    private Tween? _arrowBob;
    private Vector2 _arrowRest;
    private bool _staleTouch;
    private UIReadOn _readOn;

    public CanvasGroup CanvasGroup => field ??= GetComponent<CanvasGroup>()!;
    public LayoutGroup? LayoutGroup => field ??= GetComponentInParent<LayoutGroup>(includeInactive: true);

    /// <summary>The speaker, whose name and colours go on the tag.</summary>
    public CrewmateCharacter Character
    {
        set => SetAuthor(value.Data);
    }

    public string Message
    {
        set => _messageText.Show(value);
    }

    protected override void Awake()
    {
        CanvasGroup.Alpha = 0f;
        _startScale = Transform.LocalScale;
        _arrowRest = _arrow?.RectTransform.AnchoredPosition ?? default;
    }

    protected override void OnEnable() => _messageText.Enabled = true;

    protected override void OnDisable()
    {
        _messageText.Enabled = false;
        StopArrow();
    }

    /// <summary>Shows a line in place of any other. The handle finishes when the bubble has closed.</summary>
    public RoutineHandle ShowWorldspace(string message, bool waitForInteraction, bool showAuthorName = true, bool showAuthorArrow = true)
    {
        _routineHandle.Kill();
        _nameBackground.SetActive(showAuthorName && !_isMainCharacter);
        _arrowBackground.SetActive(showAuthorArrow);
        _arrow!.SetActive(false);
        StopArrow();
        return _routineHandle = Run(Speak(message, waitForInteraction));
    }

    private void SetAuthor(CrewmateData author)
    {
        _nameText.Text = author.DisplayedName;
        _isMainCharacter = author.UnlockType == CrewmateData.Unlock.MainCharacter;
        _nameBackground.SetActive(!_isMainCharacter);
        if (_isMainCharacter)
            return;

        _nameBackground.Gradient = new Gradient(author.UIColor2, author.UIColor);
        _nameBackground.OutlineColor = author.UIColor;
        _arrow?.Gradient = _nameBackground.Gradient;
        _arrow?.OutlineColor = author.UIColor;
    }

    private IEnumerator<Wait> Speak(string message, bool waitForInteraction)
    {
        Enabled = true;
        Message = message;
        Transform.LocalScale = _startScale * ClosedScale;
        CanvasGroup.Alpha = 0f;
        PopTo(scale: 1f, alpha: 1f);

        _staleTouch = Input.IsPointerHeld;
        _readOn.Listen();
        while (!_messageText.IsComplete && !(waitForInteraction && IsFreshTouch))
            yield return Wait.Frame;

        yield return waitForInteraction ? Wait.For(WaitForTap()) : Wait.Seconds(ReadingTime);

        PopTo(ClosedScale, alpha: 0f);
        yield return Wait.Seconds(0.5f);
        Enabled = false;
    }

    private IEnumerator<Wait> WaitForTap()
    {
        if (!_messageText.IsComplete)
        {
            // The touch that has shown the whole line must be lifted before another can close the bubble.
            _messageText.Skip();
            _pop?.Kill(complete: true);
            _staleTouch = true;
        }

        _arrow!.SetActive(true);
        _arrowBob = _arrow.RectTransform.TweenAnchoredPositionY(_arrowRest.Y - ArrowDrop, 0.75f)
            .Looped(-1, LoopType.Restart)
            .LinkedTo(Object);
        while (!IsFreshTouch)
            yield return Wait.Frame;
        StopArrow();
    }

    /// <summary>
    /// Whether a finger is down that was not already down when the bubble opened or showed its whole line, or Space or Enter has
    /// been pressed since.
    /// </summary>
    private bool IsFreshTouch
    {
        get
        {
            // The key is taken even when a finger reads on, or a press that came with the finger would read on at the next wait.
            _staleTouch &= Input.IsPointerHeld;
            var isKeyed = _readOn.TryRead();
            return (!_staleTouch && Input.IsPointerHeld) || isKeyed;
        }
    }

    private void PopTo(float scale, float alpha)
    {
        _pop?.Kill();
        _pop = Tweens.Sequence()
            .Append(Transform.TweenScale(_startScale * scale, PopDuration))
            .Join(CanvasGroup.TweenAlpha(alpha, PopDuration))
            .LinkedTo(Object);
    }

    private void StopArrow()
    {
        _arrowBob?.Kill();
        _arrow.OrNull()?.RectTransform.AnchoredPosition = _arrowRest;
    }
}
