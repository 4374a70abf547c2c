namespace Tidehaven.Scripts;

public sealed partial class CaveLevel
{
    /// <summary>The run in progress.</summary>
    public sealed class GameProfile
    {
        /// <summary>The template picked for each floor of the run.</summary>
        public List<int> SelectedFloorIndexes = [];

        public int CurrentFloorLevelIndex;
        public int CurrentFloorSeed;
        public bool CaveWasAlreadyCompleted;

        public bool IsEmpty => SelectedFloorIndexes.Count == 0;

        public void Clear()
        {
            CurrentFloorLevelIndex = 0;
            CurrentFloorSeed = 0;
            SelectedFloorIndexes.Clear();
        }
    }

    public sealed class SupplySpawnRate
    {
        public ItemData? Supply;
        public float SpawnRate;
    }

    /// <summary>A band of floors that ends on a safe floor with a chest.</summary>
    public sealed class Stage
    {
        public CaveFloor? SafeFloor;
        public Rewards StageReward = new();
        public Rewards AlreadyCompletedStageReward = new();
        public List<SupplySpawnRate> SupplySpawnRates = [];

        /// <summary>The share of a floor's rocks that stay.</summary>
        public float RockSpawnRate = 1f;

        /// <summary>The share of a floor's enemies that stay.</summary>
        public float MonsterSpawnRate = 1f;

        /// <summary>Drops empty rates and scales each cave item type's rates down to a sum of 1; true when anything changed.</summary>
        public bool CheckAndFixIntegrity()
        {
            var changed = SupplySpawnRates.RemoveAll(rate => rate.Supply is null) > 0;
            foreach (var rates in SupplySpawnRates.GroupBy(rate => rate.Supply!.Type).Where(group => group.Key.IsCaveItem()))
            {
                var sum = rates.Sum(rate => rate.SpawnRate);
                if (sum <= 1f)
                    continue;

                changed = true;
                foreach (var rate in rates)
                    rate.SpawnRate /= sum;
            }

            return changed;
        }
    }
}
