/*
 * Plays a message in and out and turns clicks into calls on the saved list. A dismissal goes
 * through Game.Instance.GameNotification, which drops the row and has the HUD column call Hide
 * here, so Hide alone would leave the row saved.
 */
namespace Tidehaven.Scripts;

/// <summary>One notification on the HUD: its icon runs the action, its cross dismisses it.</summary>
public sealed class UIGameNotificationMessage : Component
{
    private const float AnimationTime = 0.3f;

    internal Image _icon = null!;
    internal Button _iconButton = null!;
    internal Button _closeButton = null!;
    internal CanvasGroup _canvasGroup = null!;

    /// <summary>None while the widget fades out.</summary>
    public GameNotificationMessage? Message { get; private set; }

    protected override void Awake()
    {
        _closeButton.Clicked.Add(Remove);
        _iconButton.Clicked.Add(Trigger);
    }

    public void Show(GameNotificationMessage message)
    {
        Message = message;
        _icon.Sprite = message.Icon;
        SetActive(true);
        _canvasGroup.TweenAlpha(1f, AnimationTime).From(0f).LinkedTo(Object);
        // Slides from -100 to the X that the widget has at this call, so it must be positioned
        // beforehand.
        Tweens.Value(-100f, Transform.LocalPosition.X, AnimationTime, x => Transform.LocalPosition = Transform.LocalPosition.WithX(x))
            .LinkedTo(Object);
    }

    public void Hide()
    {
        // Cleared first, so that clicks during the fade do nothing.
        Message = null;
        Routines.Kill(Object);
        Transform.TweenLocalPositionY(20f, AnimationTime).Relative().LinkedTo(Object);
        // Deactivating is what frees the widget for reuse, hence only after the fade.
        _canvasGroup.TweenAlpha(0f, AnimationTime).LinkedTo(Object).OnComplete(() => SetActive(false));
    }

    public void Remove()
    {
        if (Message is not null)
            Game.Instance.GameNotification.Remove(Message.Id);
    }

    private void Trigger()
    {
        if (Message is null)
            return;
        Game.Instance.GameNotification.TriggerAction(Message);
        // Comes last because it leads to Hide, which clears Message.
        Remove();
    }
}
