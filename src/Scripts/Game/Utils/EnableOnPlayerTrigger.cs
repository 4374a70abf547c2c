namespace Tidehaven.Scripts;

/// <summary>Enables one component while the player's body is inside this trigger.</summary>
public sealed class EnableOnPlayerTrigger : Component
{
    public Component Behaviour = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GamePlayer.IsPlayer(other))
            Behaviour.Enabled = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GamePlayer.IsPlayer(other))
            Behaviour.Enabled = false;
    }

    protected override void OnDisable() => Behaviour.Enabled = false;
}
