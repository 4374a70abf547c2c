/*
 * Shows each message in a widget copied from the template and reused once inactive. A widget still
 * fading out is active, so CreateMessage passes over it and adds another if none is free.
 */
namespace Tidehaven.Scripts;

/// <summary>The HUD's column of notifications, newest first.</summary>
public sealed class UIGameNotification : Component
{
    internal UIGameNotificationMessage _messageTemplate = null!;

    private readonly List<UIGameNotificationMessage> _messagePool = [];

    protected override void Awake() => _messageTemplate.SetActive(false);

    public void Add(GameNotificationMessage message) => CreateMessage().Show(message);

    public void Remove(int id) => _messagePool.Find(widget => widget.Object.ActiveSelf && widget.Message?.Id == id)?.Hide();

    public UIGameNotificationMessage CreateMessage()
    {
        var widget = _messagePool.FindLast(candidate => !candidate.Object.ActiveSelf);
        if (widget is null)
            _messagePool.Add(widget = Instantiate(_messageTemplate, Transform, keepWorldPose: false));

        // A reused widget still has the offset that Hide gave it, so its place is reset before
        // Show slides it in.
        widget.Transform.LocalPosition = _messageTemplate.Transform.LocalPosition;
        widget.Transform.SiblingIndex = 0;
        return widget;
    }
}
