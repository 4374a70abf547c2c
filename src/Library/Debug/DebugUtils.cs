/*
 * Draws temporary line shapes and reports analytics events, both depending on whether this is a
 * development build. DrawCross and DrawRect take two half-diagonals from Diagonals, turn them into
 * segments and hand each to DrawLine, which does nothing outside development builds. Send stands
 * apart: it either runs the event callback and logs its result, or logs the name alone.
 */
namespace Tidehaven.Library;

/// <summary>Outlines for looking into a problem. They show only in development builds.</summary>
public static class DebugUtils
{
    public static void DrawCross(Vector3 center, float size, Color color, Vector3? normal = null, float duration = 0f, bool depthTest = false)
    {
        var (a, b) = Diagonals(new(size), normal);
        DrawLine(center + a, center - a, color, duration, depthTest);
        DrawLine(center + b, center - b, color, duration, depthTest);
    }

    public static void DrawRect(Vector3 center, Vector3 size, Color color, Vector3? normal = null, float duration = 0f, bool depthTest = false)
    {
        var (a, b) = Diagonals(size, normal);
        // Starting and ending at a closes the outline with four segments. Size (2, 0, 2) without a
        // normal gives the corners (1, 0, 1), (1, 0, -1), (-1, 0, -1), (-1, 0, 1) and (1, 0, 1)
        // again.
        Vector3[] corners = [a, -b, -a, b, a];
        for (int i = 1; i < corners.Length; i++) DrawLine(center + corners[i - 1], center + corners[i], color, duration, depthTest);
    }

    /// <summary>
    /// Builds the half-diagonals in the XZ plane, then tilts them so that up meets the normal. The
    /// Y size is ignored.
    /// </summary>
    private static (Vector3, Vector3) Diagonals(Vector3 size, Vector3? normal)
    {
        var tilt = Quaternion.FromToRotation(Vector3.Up, normal ?? Vector3.Up);
        return (tilt * new Vector3(size.X / 2f, 0f, size.Z / 2f), tilt * new Vector3(-size.X / 2f, 0f, size.Z / 2f));
    }

    private static void DrawLine(Vector3 from, Vector3 to, Color color, float duration, bool depthTest)
    {
        if (!Application.IsDevelopmentBuild) return;

        var holder = SceneObject.Create("Debug line");
        if (!depthTest) holder.Layer = Layers.NameToLayer("UI");
        var line = holder.AddComponent<LineRenderer>();
        (line.StartColor, line.EndColor) = (color, color);
        line.SetPoints(from, to);
        Entity.Destroy(holder, duration);
    }
}

/// <summary>Sends an analytics event and logs how it went. Development builds send only when the preference asks for it.</summary>
public static class AnalyticsEventUtils
{
    public const string SendAnalyticsKey = "Debug.SendAnalytics";

    public enum Result { Ok, NotInitialized, Disabled, InvalidData }

    public static void Send(Func<Result> eventCall, string eventName)
    {
        if (Application.IsDevelopmentBuild && Preferences.GetInt(SendAnalyticsKey) == 0)
        {
            // This branch returns without calling eventCall, so there is no Result to report.
            Log.Info($"<color=cyan><b>ANALYTICS</b> ►</color> {eventName}");
            return;
        }

        var result = eventCall();
        Log.Info(result == Result.Ok ? $"ANALYTICS ► {eventName}" : $"ANALYTICS FAILED ({result}) ► {eventName}");
    }
}
