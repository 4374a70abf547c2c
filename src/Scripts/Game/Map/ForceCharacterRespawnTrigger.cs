namespace Tidehaven.Scripts;

/// <summary>Sends whoever falls into it back to safety.</summary>
public sealed class ForceCharacterRespawnTrigger : Component
{
    /// <summary>While a level loads, bodies are still wherever the last one left them.</summary>
    private const int GraceFrames = 3;

    private int _awakeFrameCount;

    protected override void Awake() => _awakeFrameCount = Time.Frame;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.Frame - _awakeFrameCount < GraceFrames || !other.TryGetComponent<CrewmateCharacter>(out var body)) return;
        if (body.IsPlayer()) Game.Instance.Player.Respawn(true);
        else if (body.AI.Enabled) body.AI.WarpToDestination(false);
    }
}
