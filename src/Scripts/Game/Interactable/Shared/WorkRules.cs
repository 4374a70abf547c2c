namespace Tidehaven.Scripts;

/// <summary>What building and digging have in common: how time scales, what it costs to skip and how it is shown.</summary>
internal static class WorkRules
{
    /// <summary>With this little left, a gem skip is not offered.</summary>
    public const float MinSecondsForGems = 10f;

    /// <summary>With less than this left, a video skip on offer is withdrawn.</summary>
    public const float MinSecondsForVideo = 90f;

    private const float LongJob = 300f;
    private const int EstimatedCrew = 3;
    private const float CrewEfficiency = 0.75f;

    public static float ChapterScale => ExpeditionLevel.Current is { } island ? MathF.Pow(2f, island.Data.ChapterNumber - 1) : 1f;

    /// <summary>Jobs at least this long are worth a camera pan when they end far from the player.</summary>
    public static float PanDuration => 180f * ChapterScale;

    public static float SecondsPerHit(ToolData tool) => MathF.Pow(2f, tool.UpgradeRank - 1);

    public static int GemsToSkip(float secondsLeft, float minutesPerGem = 15f) =>
        Math.Max(Maths.CeilToInt(secondsLeft / 60f / minutesPerGem), 1);

    /// <summary>Until the shop is open, a skip that the player cannot pay would only be a tease.</summary>
    public static bool OffersGemSkip(float secondsLeft, int price) =>
        secondsLeft > MinSecondsForGems
            && (Game.Instance.Player.Inventory.Gem >= price || Game.Instance.CutsceneProgression.CutsceneHubShop);

    public static bool OffersVideoSkip(float duration, float secondsLeft, ToolData tool) =>
        duration < 300f * tool.UpgradeRank && secondsLeft >= 120f * tool.UpgradeRank;

    /// <summary>Takes the gems and runs what they buy, or sends a player who lacks them to the shop.</summary>
    public static void PayGems(int price, ResourceOrigin origin, ButtonSlot button, Action bought)
    {
        var inventory = Game.Instance.Player.Inventory;
        if (inventory.Gem < price)
        {
            GameUI.Instance.Shop.Enabled = true;
            return;
        }
        button.Withdraw();
        using (Analytics.SetResourceOrigin(origin))
        {
            inventory.RemoveGems(price);
            bought();
        }
    }

    /// <summary>How long the party's best builders would take, or the player when he is alone.</summary>
    public static float Estimate(float duration, float secondsPerHit, float playerSpeed)
    {
        var power = Game.Instance.Crew.GetBestCrewmatesPower(StatType.Building, EstimatedCrew);
        return power > 0f ? MathF.Max(duration / (power * secondsPerHit) / CrewEfficiency, 1f) : duration / playerSpeed;
    }

    /// <summary>A long job counts down time, a short one the hits still needed.</summary>
    public static void ShowProgress(
        UIBuildTerraform popup, float estimate, float duration, float secondsLeft, float secondsPerHit, bool flash)
    {
        var isLong = estimate >= LongJob;
        popup.FormatProgress = isLong ? UIBuildTerraform.FormatType.ETATimeSpan : UIBuildTerraform.FormatType.Value;
        popup.MaxProgressValue = isLong ? estimate : duration / secondsPerHit;
        popup.SetProgress(isLong ? estimate * secondsLeft / duration : secondsLeft / secondsPerHit, flash && !isLong);
    }
}
