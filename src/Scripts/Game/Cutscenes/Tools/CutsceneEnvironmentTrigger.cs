namespace Tidehaven.Scripts;

/// <summary>Keeps the storm's look on between the first and the second twin beacon.</summary>
public sealed class CutsceneEnvironmentTrigger : Component
{
    internal EnvironmentCameraTrigger _environmentTrigger = null!;

    protected override void Start() =>
        EnableEnvironment(Game.Instance.CutsceneProgression is { Cutscene0305TwinBeacon: true, Cutscene0307TwinBeacon: false });

    public void EnableEnvironment(bool enable) => _environmentTrigger.Enabled = enable;
}
