/*
 * Joins a prefix to a message and hands the line to the Log method that fits its LogType, so that
 * callers such as Ads.Log and Analytics.Log differ only in their prefix.
 */
namespace Tidehaven.Scripts;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>The log routine behind the prefixed lines of the game and of each service.</summary>
internal static class PrefixedLog
{
    public static void Write(string prefix, string message, LogType logType)
    {
        switch (logType)
        {
            case LogType.Error:
                Log.Error(prefix + message);
                break;
            case LogType.Warning:
                Log.Warning(prefix + message);
                break;
            case LogType.Log:
                Log.Info(prefix + message);
                break;
            // Accepted, but writes nothing.
            case LogType.Assert:
                break;
            // Throws instead of logging, so no caller may pass this type with a message.
            case LogType.Exception:
                throw new NotSupportedException("An exception cannot be logged as a message.");
            default:
                throw new ArgumentOutOfRangeException(nameof(logType), logType, null);
        }
    }
}
