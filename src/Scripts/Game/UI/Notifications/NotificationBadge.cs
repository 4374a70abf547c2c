namespace Tidehaven.Scripts;

public enum NotificationBadgeType { Dot, Upgrade }

/// <summary>One lit badge, addressed by a path such as "Shop/Daily".</summary>
public struct NotificationBadge(string keyPath, NotificationBadgeType type)
{
    public string KeyPath = keyPath;
    public NotificationBadgeType Type = type;

    public static NotificationBadge None => default;

    public readonly bool IsActive => !string.IsNullOrEmpty(KeyPath);
}
