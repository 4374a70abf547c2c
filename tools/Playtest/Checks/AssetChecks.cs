using System.Reflection;

namespace Tidehaven.Playtest;

/// <summary>The rules for data, models and sounds.</summary>
internal static class AssetChecks
{
    public static void Run(Action<string> report)
    {
        foreach (var (name, clip) in Catalogue.Of<AudioClip>())
        {
            float peak = clip.Samples.Select(MathF.Abs).DefaultIfEmpty().Max();
            if (!(peak is > 0.01f and < 1f)) report($"the sound {name} peaks at {peak}");
        }

        foreach (var (name, mesh) in Catalogue.Of<Mesh>())
        {
            if (mesh.Indices.Length == 0 || mesh.Vertices.Any(vertex => !float.IsFinite(vertex.LengthSquared()))) report($"the model {name} is empty or broken");
        }

        using var sitting = Tour.Open(Levels.Hub);
        var registry = GameResources.Instance;
        foreach (var twins in registry.ItemDatas.GroupBy(item => Convert.ToBase64String(item.Icon.Texture.Pixels)).Where(group => group.Count() > 1))
            report($"{string.Join(" and ", twins.Select(item => item.Name))} share an icon");

        // Badges are lit by comparing the starts of ids.
        IEnumerable<IData>[] categories = [registry.CrewmateDatas, registry.MealDatas, registry.ToolDatas, registry.ExpeditionBuildingDatas, registry.AchievementQuestDatas];
        foreach (string[] ids in categories.Select(category => category.Select(data => data.Id).Order(StringComparer.Ordinal).ToArray()))
        {
            foreach (var (first, next) in ids.Zip(ids.Skip(1)).Where(pair => pair.Second.StartsWith(pair.First, StringComparison.Ordinal)))
                report($"the id {first} is the start of {next}");
        }

        foreach (var flag in typeof(CutsceneProgression).GetFields().Where(flag => typeof(Cutscene).Assembly.GetType($"{typeof(Cutscene).Namespace}.{flag.Name}") is null))
            report($"the story flag {flag.Name} has no scene");
    }
}

/// <summary>Finds what the content's static catalogues hold.</summary>
internal static class Catalogue
{
    public static IEnumerable<(string Name, T Value)> Of<T>() where T : class =>
        from type in typeof(Items).Assembly.GetTypes().OrderBy(type => type.Name, StringComparer.Ordinal)
        where type is { IsAbstract: true, IsSealed: true, IsNested: false }
        from property in type.GetProperties(BindingFlags.Public | BindingFlags.Static)
        where Holds<T>(property.PropertyType)
        from value in Unpack<T>(property.GetValue(null))
        select ($"{type.Name}.{property.Name}", value);

    private static bool Holds<T>(Type type) =>
        type == typeof(T) || type == typeof(T[]) || (typeof(T) == typeof(Mesh) && (type == typeof(SupplyLook) || type == typeof(BuildingLook)));

    private static IEnumerable<T> Unpack<T>(object? value) => (value switch
    {
        SupplyLook supply => [.. supply.Stages, supply.End],
        BuildingLook building => [.. building.Stages, .. building.Ranks],
        object[] many => many,
        _ => (object?[])[value],
    }).OfType<T>();
}
