namespace Tidehaven.Scripts;

/// <summary>Makes the saves that the debug page can jump to, only when one is asked for.</summary>
public abstract class ProfilePresetSource : Asset
{
    /// <summary>The save at the start of an island, a hub visit or a cave: "0102", "Hub01", "01Cave".</summary>
    public abstract GameProfile Create(string name);
}
