/*
 * Supplies RemoteConfig with values from a list of texts, converting each to the type asked for,
 * and reports itself ready after half a second of real time.
 */
using System.Globalization;

namespace Tidehaven.Scripts;

/// <summary>The development adapter: reads its values from a list authored in the scene.</summary>
public sealed class DummyRemoteConfig : RemoteConfig
{
    private const float FakeFetchSeconds = 0.5f;

    internal List<KeyValuePair<string, string?>> _testConfig = [];

    public override bool IsReady => Time.RealNow > FakeFetchSeconds;

    protected override T GetValue<T>(string key, T defaultValue)
    {
        // A missing key finds a default pair whose value is null, so it is treated like an entry
        // without text. Among duplicates the first wins.
        if (_testConfig.Find(entry => entry.Key == key).Value is not { } text)
            return Defaulting(key, "key not found", defaultValue);

        Log($"\"{key}\" => \"{text}\"");
        try
        {
            return (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            Log($"Error on {typeof(T).Name} value \"{text}\": {error.Message}", LogType.Error);
            return defaultValue;
        }
    }
}
