namespace Tidehaven.Content;

/// <summary>The saves that the debug screen can jump to, recorded from a real playthrough by <c>Playtest play --record</c>.</summary>
internal sealed class Presets : ProfilePresetSource
{
    public const string CrowdedVillage = "HousingPerfs";

    public override GameProfile Create(string name)
    {
        var profile = SaveJson.Deserialize<GameProfile>(Json(name) ?? throw new ArgumentException($"There is no preset {name}.", nameof(name)));

        // Otherwise the years since the recording would count as time away.
        profile.SaveDate.SaveNow();
        return profile;
    }

    public static string? Json(string name)
    {
        if (name == CrowdedVillage) return SaveJson.Serialize(Crowd(SaveJson.Deserialize<GameProfile>(Json("0307")!)));

        using var stream = typeof(Presets).Assembly.GetManifestResourceStream($"Presets/{name}.json");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }

    /// <summary>Fills the village's meadow, plot by plot, with houses and every kind of decoration.</summary>
    private static GameProfile Crowd(GameProfile profile)
    {
        const int Side = 5, PlotSize = 5, West = -42, South = 23;
        var plots = Enumerable.Range(0, Side * Side).Select(i => (
            Kind: i % 3 == 0 ? HubBuildings.House : (HubBuildingData)HubBuildings.Decorations[(i - i / 3) % HubBuildings.Decorations.Count],
            Place: new Housing.HousingBuildingInfo(West + i % Side * PlotSize, South + i / Side * PlotSize, default)));

        (profile.CurrentLevel, profile.Hub.Housing) = (Levels.Hub, new());
        foreach (var kind in plots.GroupBy(plot => plot.Kind, plot => plot.Place))
        {
            var row = new Housing.HousingBuildingProfile { HubBuildingData = kind.Key, CountBought = kind.Count(), TotalCountPlaced = kind.Count() };
            foreach (var place in kind) row.RegisterBuildingInfo(kind.Key, place);
            row.Save();
            profile.Hub.Housing.HousingBuildings.Add(row);
        }

        return profile;
    }
}
