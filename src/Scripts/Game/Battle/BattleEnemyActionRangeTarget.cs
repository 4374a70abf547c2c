namespace Tidehaven.Scripts;

/// <summary>The part of an enemy that a crewmate's swing can reach.</summary>
public sealed class BattleEnemyActionRangeTarget : ActionRangeTarget
{
    internal BattleEnemy _battleEnemy = null!;

    public BattleEnemy BattleEnemy => _battleEnemy;
}
