using System.Diagnostics.CodeAnalysis;

namespace ZelvoGames.Talvoc;

/// <summary>The store of tuning values. The stand-in has no back end, so it starts empty and every default applies.</summary>
public static class Config
{
    public static bool initialized { get; internal set; } = true;

    internal static Dictionary<string, object> Values { get; } = [];
}

/// <summary>Reads tuning values of one type, by keys such as "I_INVENTORY_MAXIMUM".</summary>
public static class DynamicVariable<T>
{
    public static bool TryGet(string key, [MaybeNullWhen(false)] out T value)
    {
        if (Config.initialized && Config.Values.GetValueOrDefault(key) is T stored)
        {
            value = stored;
            return true;
        }
        value = default;
        return false;
    }

    public static T Get(string key, T defaultValue)
    {
        if (TryGet(key, out var value))
            return value;
        Log.Warning($"The tuning variable \"{key}\" has no value, so it is \"{defaultValue}\".");
        return defaultValue;
    }
}
