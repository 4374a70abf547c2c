/*
 * Wraps the device's local notifications in a singleton that registers its one channel on waking
 * and clears what is already displayed. Reminders are scheduled and cancelled by a hash of the
 * caller's id, while permission is asked for separately through a task that callers share.
 */
namespace Tidehaven.Scripts;

/// <summary>Schedules reminders on the device.</summary>
public sealed class Notification : Singleton<Notification>
{
    private const string Channel = "general";

    private Task<bool>? _permissionRequest;

    public bool PermissionRequested { get; private set; }
    public bool PermissionGranted { get; private set; }

    protected override bool UseDontDestroyOnLoad => true;

    protected override void OnAwake()
    {
        LocalNotifications.RegisterChannel(Channel, "General", " ");
        RemoveAllDisplayed();
    }

    public static void Log(string message, LogType logType = LogType.Log) => PrefixedLog.Write("NOTIFICATION ► ", message, logType);

    public static void RemoveAllDisplayed() => LocalNotifications.ClearDisplayed();

    /// <summary>
    /// The delay becomes a fixed time, counted from Clock.Now at the call. RemoveScheduled hashes
    /// the same id to find the reminder; a null or empty id passes null instead of a hash.
    /// </summary>
    public void Schedule(string title, string message, TimeSpan delay, string? id = null) =>
        LocalNotifications.Schedule(new(Channel, title, message, Clock.Now + delay), string.IsNullOrEmpty(id) ? null : StableHash.Of(id));

    public void RemoveScheduled(string id) => LocalNotifications.Cancel(StableHash.Of(id));

    /// <summary>Asks the player once per run; every later call shares that answer.</summary>
    public Task<bool> RequestPermission() => _permissionRequest ??= AskForPermission();

    private async Task<bool> AskForPermission()
    {
        Log("Requesting notification permission...");
        LocalNotifications.RequestPermission();
        while (LocalNotifications.Permission == NotificationPermission.Pending)
            await Tasks.NextFrame();

        Log($"Permission request status: {LocalNotifications.Permission}");
        // Set only after the answer, so it stays false while the player is deciding.
        PermissionRequested = true;
        return PermissionGranted = LocalNotifications.Permission == NotificationPermission.Allowed;
    }
}
