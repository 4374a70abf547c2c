namespace Tidehaven.Content;

/// <summary>Where a run begins: the boot scene, whose loader opens the game scene.</summary>
public static class Boot
{
    private const string BuildNumber = "1";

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
