namespace Tidehaven.Scripts;

/// <summary>The countdown to the next cave ticket. It stays on only while the crew has no cave energy.</summary>
public sealed class UICaveEntranceTimer : Component
{
    internal UIEtaDuration _closedEtaDuration = null!;

    private int _displayedClosedDuration = -1;

    private static bool IsExhausted => Game.Instance.Crew.CaveEnergy <= 0f;

    protected override void OnEnable() => _closedEtaDuration.Enabled = Enabled = IsExhausted;

    protected override void Update()
    {
        var timeLeft = Game.Instance.Player.Inventory.CaveTicketRefillTimeLeft;
        if ((int)timeLeft != _displayedClosedDuration)
            _closedEtaDuration.SetDuration(_displayedClosedDuration = (int)timeLeft);
        _closedEtaDuration.SetPercent(timeLeft / PlayerInventory.CaveTicketRefillTime);
        Enabled = IsExhausted;
    }

    protected override void OnDisable() => _closedEtaDuration.Enabled = false;
}
