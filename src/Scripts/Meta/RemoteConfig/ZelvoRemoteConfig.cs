using ZelvoGames.Talvoc;

namespace Tidehaven.Scripts;

/// <summary>Reads the publisher's tuning variables, whose keys are a type letter and the upper-case name.</summary>
public sealed class ZelvoRemoteConfig : RemoteConfig
{
    public override bool IsReady => Config.initialized;

    protected override T GetValue<T>(string key, T defaultValue)
    {
        var typeLetter = defaultValue switch
        {
            bool => 'B',
            int => 'I',
            double => 'D',
            _ => 'S',
        };
        if (!DynamicVariable<T>.TryGet($"{typeLetter}_{key.ToUpperInvariant()}", out var value))
            return Defaulting(key, IsReady ? "key not found" : "SDK not ready", defaultValue);

        Log($"\"{key}\" => \"{value}\"");
        return value;
    }
}
