namespace Tidehaven.Host;

public enum HapticPreset { None, Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact }

/// <summary>A desktop cannot vibrate, so this only logs, and only in development builds.</summary>
public static class Haptics
{
    public static bool Enabled { get => State.HapticsEnabled; set => State.HapticsEnabled = value; }

    private static PlatformState State => World.Current.System<PlatformState>();

    public static void Initialize() => Log.Info("HAPTICS ► No vibration device.");
    public static void Light() => Play(HapticPreset.LightImpact);
    public static void Medium() => Play(HapticPreset.MediumImpact);

    public static void Play(HapticPreset preset)
    {
        if (Enabled && preset != HapticPreset.None && Application.IsDevelopmentBuild) Log.Info($"HAPTICS ► {preset}");
    }
}

public enum NotificationPermission { NotRequested, Pending, Allowed, Denied }

public sealed record ScheduledNotification(string Channel, string Title, string Text, DateTime FireTime)
{
    public int Id { get; init; }
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
}

/// <summary>Records what would be shown as a system notification.</summary>
public static class LocalNotifications
{
    public static IReadOnlyList<ScheduledNotification> Scheduled => State.Notifications;
    public static IReadOnlyList<string> Channels => State.Channels;
    public static NotificationPermission Permission => NotificationPermission.Allowed;

    private static PlatformState State => World.Current.System<PlatformState>();

    public static void RequestPermission() => Log.Info("Notification permission granted.");
    public static void Cancel(int id) => State.Notifications.RemoveAll(notification => notification.Id == id);
    public static void CancelAll() => State.Notifications.Clear();

    /// <summary>Removes those whose time has come.</summary>
    public static void ClearDisplayed() => State.Notifications.RemoveAll(notification => notification.FireTime <= Clock.Now);

    public static void RegisterChannel(string id, string name, string description = "")
    {
        if (!State.Channels.Contains(id)) State.Channels.Add(id);
        Log.Info($"Notification channel {id}: {name} {description}".TrimEnd());
    }

    /// <summary>Replaces an earlier notification of the same id, and returns the id.</summary>
    public static int Schedule(ScheduledNotification notification, int? id = null)
    {
        id ??= ++State.LastNotificationId;
        Cancel(id.Value);
        State.Notifications.Add(notification with { Id = id.Value });
        return id.Value;
    }
}

/// <summary>There is no store to rate the game in, so a request completes at once.</summary>
public static class StoreReview
{
    public static Task Request()
    {
        Log.Info("Store rating requested.");
        return Task.CompletedTask;
    }
}
