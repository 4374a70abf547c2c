namespace Tidehaven.Content;

/// <summary>Where a run begins: the boot scene, whose loader opens the game scene.</summary>
public static class Boot
{
    private const string BuildNumber = "1";

    /// <summary>
    /// Builds ahead what every start shows, whatever the save: the hero's figure, whose model is otherwise built while the first
    /// level loads. It touches no world, so it may run on another thread before the first one.
    /// </summary>
    public static void BuildHeroAhead() => _ = Figures.Hero.Mesh.Data;

    /// <param name="world">The running world.</param>
    /// <param name="gameScene">Builds the game scene; by default the one of a new game, which a save file then overrides.</param>
    public static void Start(World world, Func<SceneObject>? gameScene = null)
    {
        ContentService.Texts[VersionInfos.FileName] =
            SaveJson.Serialize(new BuildInfos { Version = Application.Version, Number = BuildNumber });

        var boot = new SceneObject("Boot");
        boot.AddComponent<LoadAddressableScene>(loader => loader._scene = new(gameScene ?? (() => GameScene.Build(NewGame.Profile()))));
        world.Add(boot);
    }
}
