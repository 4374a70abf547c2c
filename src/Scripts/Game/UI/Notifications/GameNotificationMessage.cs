/*
 * Wraps one saved row by reference, so its getters read the row's current values.
 */
namespace Tidehaven.Scripts;

/// <summary>One in-game notification: its saved row and the icon it is shown with.</summary>
public sealed class GameNotificationMessage
{
    private GameProfile _profile = new();

    public Sprite? Icon { get; private set; }
    public int Id => _profile.Id;
    public GameNotificationActionType ActionType => _profile.ActionType;
    public string Parameter1 => _profile.Parameter1;
    public string Parameter2 => _profile.Parameter2;

    public void LoadProfile(GameProfile profile)
    {
        // Must come before GetIcon, which reads ActionType back through this row.
        _profile = profile;
        Icon = Game.Instance.GameNotification.GetIcon(this);
    }

    public sealed class GameProfile
    {
        public int Id;
        public GameNotificationActionType ActionType;
        public string Parameter1 = "";
        public string Parameter2 = "";
        /// <summary>
        /// Below 0, so a row never times out unless a timeout is given.
        /// </summary>
        public float Timeout = -1f;
    }
}
