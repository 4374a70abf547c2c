namespace Tidehaven.Scripts;

/// <summary>Anything that can take a blow.</summary>
public interface IBattleActor
{
    void OnHit(BattleHitInfo hitInfo);
}

/// <summary>One blow: who deals it, from where, how hard, and with what tier of weapon.</summary>
public readonly record struct BattleHitInfo(IBattleActor Source, float Damage, int Tier, Vector3 Position)
{
    /// <summary>The damage factor for the attacker's tier minus the defender's.</summary>
    public static float TierBonusMalus(int tierDelta) => tierDelta switch
    {
        < -2 => 0.34f,
        -2 => 0.5f,
        -1 => 0.67f,
        0 => 1f,
        1 => 1.5f,
        2 => 2f,
        _ => 3f,
    };

    public static float GetFlashIntensity(float damage) => Math.Clamp(0.40625f + 0.28125f * damage, 0.5f, 1.25f);

    public float DamageAgainst(int defenderTier) => Damage * TierBonusMalus(Tier - defenderTier);
}
