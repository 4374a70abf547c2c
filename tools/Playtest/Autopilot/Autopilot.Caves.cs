/*
 * Plays a cave floor one turn at a time. On an island, WantsToDescend and EnterCave decide on and
 * make the way in; inside, PlayCave lists what the floor holds and tries the possible actions in
 * order of urgency. Each helper returns false when it declines, which passes the turn to the next,
 * and true once it has used the turn, whether or not it succeeded. The flag _needsCaveItems links
 * the two halves: EnterCave sets it and PlayCave clears it.
 */
namespace Tidehaven.Playtest;

// A cave floor: fight what attacks, mine the ores while there is energy to spare, then take the chest or the hole.
internal sealed partial class Autopilot
{
    private const float FightRange = 6f, SpareEnergy = 0.6f;

    private bool _needsCaveItems;

    private CaveEntranceInteractable? CaveMouth() => Island?.GetComponentInChildren<CaveEntranceInteractable>() is { } mouth && CanReach(mouth.Trigger) ? mouth : null;

    /// <summary>Down to the bottom once, and again from outside only for what a cost still lacks.</summary>
    private bool WantsToDescend()
    {
        int chapter = sitting.Level!.Data.ChapterNumber;
        // A deepest floor equal to the floor count still counts as unexplored: with 5 floors, 5
        // passes and 6 does not. Without cave data for the chapter the comparison with null is
        // false.
        bool isUnexplored = Game.GetDeepestCaveFloorReached(chapter) <= GameResources.Instance.GetCaveLevel(chapter)?.FloorLevelCount;
        return Held(Items.CaveTicket) > 0 && (isUnexplored || (_needsCaveItems && sitting.Level is ExpeditionLevel));
    }

    private bool EnterCave(ExpeditionLevel island)
    {
        if (CaveMouth() is not { } mouth) return false;
        Begin($"entering the cave of {island.Name}");
        // Set before the walk, so that a visit that fails leaves the wish standing and
        // WantsToDescend still asks for the cave on a later turn.
        _needsCaveItems = true;
        if (Visit(mouth)) Stand(1.5f);
        return true;
    }

    private void PlayCave(CaveLevel cave)
    {
        _needsCaveItems = false;
        // Waits while there is no floor, the body is in the air or the map is still being built,
        // since a search would then find an incomplete floor.
        if (cave.CurrentFloor.OrNull() is not { } floor || !Body.Navigator.IsGrounded || floor.GetComponent<MapBuilder>()!.IsBuilding) return;

        // The first floor's lesson covers the joystick without taking control away.
        if (floor.GetComponentInChildren<UITutorialPopup>() is { } lesson)
        {
            Begin($"reading {lesson.Name}");
            Stand(1f);
            _thumb.Press(lesson._button);
            return;
        }

        var enemies = Nearest(floor.GetComponentsInChildren<BattleEnemy>()).Where(enemy => enemy.IsAlive).ToArray();
        var supplies = Nearest(floor.GetComponentsInChildren<SupplyInteractable>()).Where(supply => !supply.IsDepleted).ToArray();
        var chest = floor.GetComponentInChildren<CaveChestInteractable>();
        var hole = floor.GetComponentsInChildren<CaveHole>(includeInactive: true).MinBy(candidate => Vector3.Distance(candidate.Transform.Position, Here));
        // Leftover supplies are later mined in order of distance from here, so that the digging
        // works its way toward the exit: the chest if there is one, else the nearest hole, else
        // the floor's origin.
        var goal = (chest?.Transform ?? hole?.Transform ?? floor.Transform).Position;

        // Any and || stop at the first action that returns true, so the order is the priority and
        // at most one action uses the turn. Enemies out of range are fought just when a chest is
        // there but not yet open to use. The last line mines whatever is left, without regard to
        // energy.
        bool busy = enemies.Where(IsThreat).Any(Fight)
            || floor.GetComponentsInChildren<Cutscene>().Any(WalkInto)
            || supplies.Where(supply => supply.ItemData.Type.IsCaveItem() && Game.Crew.CaveEnergy > SpareEnergy).Any(Mine)
            || (chest && (chest.Enabled && chest.Trigger.Enabled ? OpenCaveChest(chest) : enemies.Any(Fight)))
            || (hole && hole.Object.ActiveInHierarchy && DropThrough(hole))
            || supplies.OrderBy(supply => Vector3.Distance(supply.Transform.Position, goal)).Any(Mine);
        if (busy) return;

        Begin("looking for the way down");
        Wander();
    }

    private bool IsThreat(BattleEnemy enemy) =>
        enemy && enemy.AttackTarget && !IsShunned(enemy) && Vector3.Distance(enemy.Transform.Position, Here) < FightRange;

    private bool Mine(SupplyInteractable supply)
    {
        if (!CanReach(supply.Trigger)) return false;
        Begin($"mining {supply.ItemData.Name}");
        var enemies = CaveLevel.Current!.GetComponentsInChildren<BattleEnemy>();
        // A threat counts as enough, which breaks off the mining so that the next turn can fight.
        Harvest(supply, () => enemies.Any(IsThreat));
        // Ore that is left over though no enemy interrupted is set aside for a while, so that the
        // next turn does not pick the same one again.
        if (supply && !supply.IsDepleted && !enemies.Any(IsThreat)) Shun(supply.Trigger, 10f);
        return true;
    }

    private bool Fight(BattleEnemy enemy)
    {
        if (IsShunned(enemy) || !IsWalkable(Here, enemy.Transform.Position)) return false;

        Begin($"fighting {enemy.Name}");
        // Walks to within 2.5 and then closes in by steering until the body starts an action,
        // which shows that the enemy is in reach of a blow.
        WalkTo(enemy.Transform.Position, () => IsOver() || Vector3.Distance(enemy.Transform.Position, Here) < 2.5f);
        if (!IsOver()) HeadFor(enemy.Transform.Position, 0.6f, () => IsOver() || Body.CurrentAction != CrewmateCharacter.Action.None);
        // Falling HP is the sign of progress. A fight without it is shunned briefly, and both
        // IsThreat and Fight then pass this enemy over.
        if (!StandWhileChanging(() => enemy.HP, IsOver, patience: 1.2f)) Shun(enemy, 1f);
        return true;

        // The enemy itself is tested first, so that IsAlive is not read once it is gone.
        bool IsOver() => !enemy || !enemy.IsAlive;
    }

    private bool OpenCaveChest(CaveChestInteractable chest)
    {
        if (!CanReach(chest.Trigger)) return false;
        Begin($"opening the chest with {Game.Crew.CaveEnergy:P0} energy");
        Visit(chest);
        return true;
    }

    private bool DropThrough(CaveHole hole)
    {
        var centre = hole.Transform.Position;
        if (!IsWalkable(Here, centre)) return false;

        Begin($"dropping through the hole with {Game.Crew.CaveEnergy:P0} energy");
        // The hole's disappearance ends the walk early, which is why its centre was read
        // beforehand.
        WalkTo(centre, () => !hole);
        Stand(2f);
        return true;
    }
}
