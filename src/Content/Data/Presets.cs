namespace Tidehaven.Content;

/// <summary>The saves that the debug screen can jump to, recorded from a real playthrough by <c>Playtest play --record</c>.</summary>
internal sealed class Presets : ProfilePresetSource
{
    public override GameProfile Create(string name) =>
        SaveJson.Deserialize<GameProfile>(Json(name) ?? throw new ArgumentException($"There is no preset {name}.", nameof(name)));

    public static string? Json(string name)
    {
        using var stream = typeof(Presets).Assembly.GetManifestResourceStream($"Presets/{name}.json");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
