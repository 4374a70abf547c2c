/*
 * Owns the notifications as two parallel lists: saved rows in the profile and messages that wrap
 * them. Add and LoadProfile both pass through Show, which appends the message and hands it to the
 * HUD, while Remove takes it out of both lists and then off the HUD. Update counts the timeouts
 * down in the saved rows themselves, so the time left is part of the profile.
 */
namespace Tidehaven.Scripts;

public enum GameNotificationActionType { OpenCraftReportPopup }

/// <summary>The saved list of in-game notifications, each of which the HUD shows until it is used, closed or timed out.</summary>
public sealed class GameNotification : Component
{
    private static int _nextId;

    internal Sprite _craftReportIcon = null!;

    // Message i wraps row i of the saved list.
    private readonly List<GameNotificationMessage> _messages = [];
    private GameProfile _profile = new();

    protected override void Update()
    {
        for (var i = 0; i < _messages.Count; i++)
        {
            var row = _profile.Messages[i];
            // A row that starts at 0 or below is skipped and never expires. Remove shifts later
            // rows down by one, so i steps back to avoid passing over the next.
            if (row.Timeout > 0f && (row.Timeout -= Time.Delta) <= 0f)
                Remove(_messages[i--].Id);
        }
    }

    public static int GetNewId() => _nextId++;

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        _messages.Clear();
        foreach (var row in profile.Messages)
        {
            // Keeps new ids clear of loaded ones: after rows 3 and 7 the next id is at least 8.
            _nextId = Math.Max(_nextId, row.Id + 1);
            Show(row);
        }
    }

    /// <summary>Posts a notification. A timeout that is not above 0 means never.</summary>
    public void Add(GameNotificationActionType actionType, string parameter1, string parameter2, float timeout)
    {
        var row = new GameNotificationMessage.GameProfile
        {
            Id = GetNewId(),
            ActionType = actionType,
            Parameter1 = parameter1,
            Parameter2 = parameter2,
            Timeout = timeout,
        };
        // The row is appended here and its message in Show, both at the end, which keeps the
        // indexes aligned.
        _profile.Messages.Add(row);
        Show(row);
    }

    public void Remove(int id)
    {
        var index = GetIndex(id);
        if (index < 0)
        {
            Log.Warning($"Can't remove game notification #{id}: not found");
            return;
        }

        _messages.RemoveAt(index);
        _profile.Messages.RemoveAt(index);
        GameUI.Instance.GameNotification.Remove(id);
    }

    public int GetIndex(int id) => _messages.FindIndex(message => message.Id == id);

    public bool Contains(GameNotificationActionType actionType) => _messages.Exists(message => message.ActionType == actionType);

    public Sprite? GetIcon(GameNotificationMessage message) =>
        message.ActionType == GameNotificationActionType.OpenCraftReportPopup ? _craftReportIcon : null;

    public void TriggerAction(GameNotificationMessage message)
    {
        if (message.ActionType == GameNotificationActionType.OpenCraftReportPopup)
            GameUI.Instance.CraftReportPopup.Show();
    }

    public void Warp(string parameter1)
    {
        // Any other value does nothing.
        if (parameter1 == "Hub")
            Game.Instance.CurrentLevel = GameResources.Instance.HubLevelData;
    }

    private void Show(GameNotificationMessage.GameProfile row)
    {
        var message = new GameNotificationMessage();
        message.LoadProfile(row);
        _messages.Add(message);
        GameUI.Instance.GameNotification.Add(message);
    }

    public sealed class GameProfile
    {
        public List<GameNotificationMessage.GameProfile> Messages = [];
    }
}
