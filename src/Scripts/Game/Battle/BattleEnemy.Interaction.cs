namespace Tidehaven.Scripts;

public sealed partial class BattleEnemy
{
    private const float FightingSpeedMultiplier = 0.4f;

    /// <summary>How many enemies are inside each action range that this enemy listens to.</summary>
    private readonly Dictionary<ActionRange, int> _targetCounts = [];

    /// <summary>Above every other target: nobody mines while a monster is on them.</summary>
    public override int Priority => 100;

    public override bool CanInteract(IInteractor interactor) =>
        CanBeAttacked && interactor is CrewmateCharacter { BattleCharacter.Enabled: true };

    public override void OnBeginInteract(IInteractor interactor)
    {
        var fighter = (CrewmateCharacter)interactor;
        fighter.ActionAnimationHit += OnSwing;
        if (fighter.ActionRange.OrNull() is not { } range)
            return;

        // Re-arm the range so that targets already inside report again.
        range.SetActive(false);
        range.SetActive(true);
        range.TargetEntered += OnTargetEntered;
        range.TargetExited += OnTargetExited;
    }

    public override void OnEndInteract(IInteractor interactor)
    {
        var fighter = (CrewmateCharacter)interactor;
        fighter.ActionAnimationHit -= OnSwing;
        if (fighter.ActionRange.OrNull() is not { } range)
            return;

        // Its targets leave while we still listen, which puts the weapon away.
        range.SetActive(false);
        range.TargetEntered -= OnTargetEntered;
        range.TargetExited -= OnTargetExited;
        range.SetActive(true);
    }

    private static void OnSwing(CrewmateCharacter fighter)
    {
        var self = fighter.BattleCharacter;
        var hit = new BattleHitInfo(self, fighter.ActualFightingPower, self.WeaponTier, fighter.Transform.Position);

        // A kill re-arms the range, hence the copy.
        foreach (var target in fighter.ActionRange!.Targets.OfType<BattleEnemyActionRangeTarget>().ToList())
            target.BattleEnemy.OnHit(hit);
    }

    private static void SetFighting(ActionRange range, bool isFighting)
    {
        if (range.GetComponentInParent<CrewmateCharacter>(true) is not { } fighter)
            return;

        fighter.CurrentAction = isFighting ? CrewmateCharacter.Action.Fighting : CrewmateCharacter.Action.None;
        fighter.MoveSpeedMultiplier = isFighting ? FightingSpeedMultiplier : 1f;
    }

    private void OnTargetEntered(ActionRange range, ActionRangeTarget target)
    {
        if (target is BattleEnemyActionRangeTarget && (_targetCounts[range] = _targetCounts.GetValueOrDefault(range) + 1) == 1)
            SetFighting(range, true);
    }

    private void OnTargetExited(ActionRange range, ActionRangeTarget target)
    {
        if (target is not BattleEnemyActionRangeTarget || !_targetCounts.ContainsKey(range) || --_targetCounts[range] > 0)
            return;

        _targetCounts.Remove(range);
        SetFighting(range, false);
    }
}
