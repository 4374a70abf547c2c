/*
 * Charges the party's cave energy for the player's mining and ends the visit when it runs out.
 * SupplyInteractableHit takes the cost, announces it and calls CheckExhaustion, which starts
 * Collapse at zero or below.
 */
namespace Tidehaven.Scripts;

public sealed partial class CaveLevel
{
    private const float MiningCost = 0.004f;
    private const float MiningCostInterval = 0.2f;
    private const float LowEnergy = 0.1f;

    private float _latestMiningEnergySpendTime = float.NegativeInfinity;
    private RoutineHandle _exhaustion;

    public static event Library.EventHandler<CaveLevel>? MiningEnergySpent;

    public void CheckExhaustion()
    {
        if (Game.Instance.Crew.CaveEnergy <= 0f && !_exhaustion.IsRunning)
            _exhaustion = Run(Collapse());
    }

    private void SupplyInteractableHit(SupplyInteractable supply, CrewmateCharacter miner, int dropCount)
    {
        // Hits within 0.2 seconds of the last charge are free, so fast mining costs at most 0.02 a
        // second.
        if (!miner.IsPlayer() || Time.Now - _latestMiningEnergySpendTime < MiningCostInterval)
            return;

        var crew = Game.Instance.Crew;
        crew.CaveEnergy -= MiningCost;
        _latestMiningEnergySpendTime = Time.Now;
        MiningEnergySpent?.Invoke(this);
        if (crew.CaveEnergy < LowEnergy)
            GameUI.Instance.CaveEnergyBar.Shake();
        CheckExhaustion();
    }

    private IEnumerator<Wait> Collapse()
    {
        Game.Instance.Player.DisableMoveInput = true;
        // The copy keeps the loop valid if the party changes during the waits.
        foreach (var crewmate in Game.Instance.Crew.CavePartyCrewmates.ToList())
        {
            crewmate.InstantiatedCharacter.OrNull()?.BattleCharacter.IsStunned = true;
            yield return Wait.Seconds(0.4f);
        }

        yield return Wait.Seconds(3f);
        // With no energy left, the screen opens without its close button.
        ExitCave();
    }
}
