/*
 * Derives a crewmate's speeds, working powers and travel abilities from his ratings, the upgrade
 * ranks of the shared tools and the crew's food stage. UpdateStats does the whole computation and
 * stores the results in the properties, so they stay as they were until it is called again. It
 * asks GamePlayer whether this body is the driven one, so control must have changed hands before
 * the call.
 */
namespace Tidehaven.Scripts;

public sealed partial class CrewmateCharacter
{
    private const float PlayerMoveSpeed = 6f;
    private const float PlayerTurnSpeed = 3600f;

    internal ToolData _axeToolData = null!;
    internal ToolData _pickaxeToolData = null!;
    internal ToolData _hammerToolData = null!;
    internal ToolData _shovelToolData = null!;
    internal ToolData _swordToolData = null!;
    internal ToolData _swimToolData = null!;
    internal ToolData _paragliderToolData = null!;

    public float ActionSpeedMultiplier { get; set; } = 1f;
    public float ActualMiningPower { get; set; } = 1f;
    public float ActualWoodCuttingPower { get; set; } = 1f;
    public float ActualGatheringPower { get; set; } = 1f;
    public float ActualBuildingPower { get; set; } = 1f;
    public float ActualBuildingAverageSpeed { get; set; } = 1f;
    public float ActualTerraformingAverageSpeed { get; set; } = 1f;
    public float ActualFactoryPower { get; set; } = 1f;
    public float ActualFightingPower { get; set; } = 1f;

    /// <summary>
    /// Each rating step adds a quarter: value 0 gives 0.5 and value 2 gives 0.5 + 0.25 * 2 = 1. An
    /// undefined rating throws.
    /// </summary>
    public static float GetStatsMultiplier(CrewmateStatRating statRating) => Enum.IsDefined(statRating)
        ? 0.5f + 0.25f * (int)statRating
        : throw new ArgumentOutOfRangeException(nameof(statRating), statRating, null);

    public static float GetActionSpeedMultiplier(int foodEnergyStage) => GetPace(foodEnergyStage).Action;

    /// <summary>Recomputes speeds, powers and abilities from the ratings, the player's tools and the crew's food.</summary>
    public void UpdateStats()
    {
        BattleCharacter.WeaponTier = _swordToolData.UpgradeRank;
        if (GamePlayer.IsPlayer(this))
        {
            // Only the driven body gets these abilities refreshed, and its pace does not depend on
            // food.
            UpdateAbilities();
            (MoveSpeed, TurnSpeed, ActionSpeedMultiplier) = (PlayerMoveSpeed, PlayerTurnSpeed, 1f);
        }
        else
        {
            (MoveSpeed, TurnSpeed, var action) = GetPace(Game.Instance.Crew.FoodEnergyStage);
            // On an expedition the food pace varies by up to about 5 percent, so a crew does not
            // work in step; at stage 4 that is roughly 1.43 to 1.58.
            ActionSpeedMultiplier = GameLevel.Current is ExpeditionLevel ? action * Rng.Range(0.95f, 1.05f) : 1f;
        }

        var ratings = Data.StatsPerRank[0];
        ActualMiningPower = GetStatsMultiplier(ratings.MiningPower);
        ActualWoodCuttingPower = GetStatsMultiplier(ratings.ChoppingPower);
        ActualGatheringPower = GetStatsMultiplier(ratings.GatheringPower);
        ActualBuildingPower = GetStatsMultiplier(ratings.BuildingPower);
        // Needs ActualBuildingPower from the line before, as does the terraforming speed below.
        ActualBuildingAverageSpeed = ActualBuildingPower * WorkPerHit(_hammerToolData) / BuildBaseDuration;
        ActualTerraformingAverageSpeed = ActualBuildingPower * WorkPerHit(_shovelToolData) / TerraformingBaseDuration;
        ActualFactoryPower = GetStatsMultiplier(ratings.CraftingPower);
        ActualFightingPower = GetStatsMultiplier(ratings.FightingPower);
        CurrenToolSkinInstantiator?.UpdateSkin();
    }

    private void UpdateAbilities()
    {
        StaminaCharacter.MaxStamina = StaminaCharacter.BaseMaxStamina;
        BuoyantCharacter.CanSwim = _swimToolData.UpgradeRank > 0;
        BuoyantCharacter.SwimSpeedMultiplier = TravelSpeed(_swimToolData);
        // Ruled out during a cave run even with the tool unlocked; with no cave level at all, the
        // rank alone decides.
        ParagliderCharacter.Enabled = _paragliderToolData.UpgradeRank > 0 && CaveLevel.Current is not { IsRunInProgress: true };
        ParagliderCharacter.MoveSpeedMultiplier = TravelSpeed(_paragliderToolData);
    }

    /// <summary>
    /// Doubles with each rank: rank 1 gives 1, rank 3 gives 4.
    /// </summary>
    private static float WorkPerHit(ToolData tool) => MathF.Pow(2f, tool.UpgradeRank - 1);

    /// <summary>
    /// Rank 1 gives 0.8 and each further rank adds 0.1, so rank 3 travels at 1.
    /// </summary>
    private static float TravelSpeed(ToolData tool) => 0.8f + (tool.UpgradeRank - 1) * 0.1f;

    /// <summary>
    /// Only stages 0 to 4 exist; a new stage needs a row here or UpdateStats throws for crew
    /// members.
    /// </summary>
    private static (float Move, float Turn, float Action) GetPace(int foodEnergyStage) => foodEnergyStage switch
    {
        0 => (2f, 180f, 0.75f),
        1 => (4f, 360f, 0.75f),
        2 => (4f, 360f, 1f),
        3 => (5f, 540f, 1.25f),
        4 => (6f, 720f, 1.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(foodEnergyStage), foodEnergyStage, null),
    };
}
