using System.Reflection;

namespace Tidehaven.Scripts;

/// <summary>The version a migration brings a profile to.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameProfileMigrationVersionAttribute(string value) : Attribute
{
    public string Value => value;
}

/// <summary>
/// Repairs a profile read from an older file. A migration's own fields mirror the old layout and are read from the same text.
/// </summary>
public abstract class GameProfileMigration
{
    public static void CheckAndResolve(GameProfile profile, string jsonText)
    {
        Game.Log($"Checking save version '{profile.Version}' ...");
        ResolveIfOlder<GameProfileMigration_0_6>(profile, jsonText);
        ResolveIfOlder<GameProfileMigration_0_6_5>(profile, jsonText);
        ResolveIfOlder<GameProfileMigration_0_6_7>(profile, jsonText);
        ResolveIfOlder<GameProfileMigration_0_7_2>(profile, jsonText);
    }

    public abstract void Resolve(GameProfile profile);

    private static void ResolveIfOlder<T>(GameProfile profile, string jsonText) where T : GameProfileMigration, new()
    {
        var target = typeof(T).GetCustomAttribute<GameProfileMigrationVersionAttribute>()?.Value;
        if (target is null || VersionUtils.Compare(profile.Version, target) >= 0)
            return;

        Game.Log($"START Upgrading version '{profile.Version}' -> '{target}'...");
        SaveJson.Deserialize<T>(jsonText).Resolve(profile);
        Game.Log($"END Upgrading version '{profile.Version}' -> '{target}'...");
        profile.Version = target;
    }
}
