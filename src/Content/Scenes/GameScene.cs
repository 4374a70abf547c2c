namespace Tidehaven.Content;

/// <summary>
/// Everything that outlasts a level: the services, the registry, the game with its player and crew, the UI and the camera.
/// </summary>
public static class GameScene
{
    /// <summary>Objects wake in this order and are torn down in the reverse, so each can rely on those above it.</summary>
    public static SceneObject Build(GameProfile newGame)
    {
        var scene = new SceneObject("Game scene");
        scene.AddChild("FileLogger").AddComponent<FileLogger>();
        scene.AddChild("Analytics").AddComponent<ZelvoAnalytics>();
        scene.AddChild("Ads").AddComponent<ZelvoAds>();
        scene.AddChild("RemoteConfig").AddComponent<ZelvoRemoteConfig>();
        scene.AddChild("Notification").AddComponent<Notification>();
        scene.AddChild("Audio").AddComponent<Audio>(audio => audio._audioMixerGroups = [.. AudioMixer.Main.Groups]);
        scene.AddChild("Navigation").AddComponent<Navigation>();
        scene.AddChild("GameResources").AddComponent<GameResources>(Registry.Fill);
        AddGame(scene.AddChild("Game"), newGame);
        scene.Add(GameUITemplate.Build(new Presets()).Object);
        scene.Add(CameraRig.Build());
        return scene;
    }

    private static void AddGame(SceneObject root, GameProfile newGame)
    {
        var game = root.AddComponent<Game>();
        root.AddComponent<Settings>(settings => settings._audioMixer = AudioMixer.Main);
        root.AddComponent<AudioSource>(source => (source.Clip, source.Group) = (Sounds.LevelSwitch, AudioMixer.Main.Master));

        var hero = Entity.Clone(Cast.Hero._character);
        hero.Name = Cast.Hero.Name;
        game._profile = newGame;
        game._player = CharacterTemplates.Player(hero);
        root.Add(game._player.Object);
        root.Add(hero.Object);
        game._crew = root.AddChild("Crew").AddComponent<Crew>();
        game._gameStats = root.AddChild("GameStats").AddComponent<GameStats>();
        game._iapPacks = root.AddChild("IAPPacks").AddComponent<IAPPacks>();
        game._gameNotification =
            root.AddChild("GameNotification").AddComponent<GameNotification>(inbox => inbox._craftReportIcon = Symbols.Anvil);
        game._hub = root.AddChild("Hub").AddComponent<Hub>(hub =>
        {
            // A new game draws its first daily quests from these.
            hub._defaultCollectDatas = [Items.Wood, Items.Rock, Items.Leaves, Items.Berry];
            hub._defaultCraftDatas = [Items.Tool, Items.Plank];
            hub._defaultCookDatas = [Meals.BerryPie, Meals.Toast];
        });
        game._aidArrow = AidArrowTemplate.Build();
        root.Add(game._aidArrow.Object);
    }
}
