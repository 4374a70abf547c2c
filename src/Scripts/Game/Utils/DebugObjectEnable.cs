namespace Tidehaven.Scripts;

/// <summary>Logs whenever its object is enabled or disabled.</summary>
public sealed class DebugObjectEnable : Component
{
    protected override void OnEnable() => Report("Enabled");

    protected override void OnDisable() => Report("Disabled");

    private void Report(string change) => Log.Info($"{Name} {change} | id:{Object.GetHashCode()} | hierarchy:{Transform.GetFullPath()}");
}
