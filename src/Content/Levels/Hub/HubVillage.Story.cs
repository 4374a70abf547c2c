/*
 * Gives the hub's story scenes the buildings, characters, markers and quests they act on. Tell
 * runs after Raise, because it reads the finished Buildings record, and hands each scene to
 * hub.Story with a callback that fills its fields. The main quests form a chain across the scenes:
 * CutsceneHubTownHall starts NewHome, three later scenes complete its objectives 0, 1 and 2, and
 * CutsceneHubDock starts FirstBeacon. From there each stele activation completes one quest's
 * objective and starts the next quest, up to GrandFeast.
 */
namespace Tidehaven.Content;

internal sealed partial class HubVillage
{
    private static void Tell(HubBuilder hub, Buildings village)
    {
        hub.Story<TutorialHub>(guide =>
        {
            (guide._townHall, guide._shop) = (village.TownHall, village.Shop);
            (guide._dock, guide._laboratory) = (village.Harbor.Transform, village.Laboratory.Transform);
        });
        TellRebuilding(hub, village);
        TellNights(hub, village);
    }

    /// <summary>
    /// The number in this pair is the index of an objective, counted from 0, whereas in item prices
    /// the same type holds an amount.
    /// </summary>
    private static DataCount<GenericQuestData> Objective(GenericQuestData quest, int index) => new(quest, index);

    /// <summary>
    /// The objective indexes of NewHome tie these scenes together: shop site 0, shop 1, laboratory
    /// 2. Reordering the quest's objectives means changing the numbers here as well.
    /// </summary>
    private static void TellRebuilding(HubBuilder hub, Buildings village)
    {
        hub.Story<CutsceneHubStart>(scene =>
        {
            (scene._lilyData, scene._billyData) = (Cast.Lily, Cast.Billy);
            scene._buildings =
                [village.Shop.Transform, village.Joinery.Transform, village.TownHall.Transform, village.Laboratory.Transform];
            (scene._townhall, scene._harbor) = (village.TownHall.Transform, village.Harbor.Transform);
            scene._targetCrewmatePosition = hub.Marker((1f, 2.6f), Facing.South);
            scene._targetBillyPosition = hub.Marker((-1.6f, 19.4f), Facing.South);
        });

        hub.Story<CutsceneHubTownHall>(scene =>
        {
            (scene._townHall, scene._orderBoard, scene._lilyData, scene._billyData) =
                (village.TownHall, village.OrderBoard, Cast.Lily, Cast.Billy);
            scene._playerWarpPosition = hub.Marker((-0.5f, 17f));
            (scene._lilyWarpPosition, scene._lilyPosition01) = (hub.Marker((3.5f, 13.5f)), hub.Marker((2.2f, 18f), -50f));
            scene._billyWarpPosition = hub.Marker((0f, 20f), 150f);
            scene._questsToStart = [MainQuests.NewHome];
        });

        hub.Story<CutsceneHubBuildNateShop>(scene =>
        {
            (scene._nateData, scene._shopBuilding, scene._dockInteractable) = (Cast.Nate, village.Shop, village.Harbor);
            (scene._prefabContextualButton, scene._buildIcon) = (ContextualButtonsTemplate.Stack, Symbols.Hammer);
            (scene._playerWarpPosition, scene._nateWarpPosition) = (hub.Marker((12.4f, 1.8f)), hub.Marker((14.8f, 2.4f)));
            // The zone stands at the shop's own position, so it follows if Raise moves the shop.
            // It is switched off from the start and notices nobody until it is activated.
            var zone = hub.Add("Shop site", village.Shop.Transform.Position).Hidden();
            // Adding 5 to both sides of the footprint lets the trigger reach 2.5 units past each
            // edge of the shop.
            zone.AddTrigger(HubModels.Shop.Footprint + new Vector2(5f));
            scene._shopTrigger = zone.AddComponent<CutsceneTrigger>();
            scene._questObjectivesToComplete = [Objective(MainQuests.NewHome, 0)];
        });

        hub.Story<CutsceneHubShop>(scene =>
        {
            (scene._shop, scene._townHall, scene._dockInteractable) = (village.Shop, village.TownHall, village.Harbor);
            (scene._nateData, scene._markData) = (Cast.Nate, Cast.Mark);
            scene._playerWarpPosition = hub.Marker((13f, -0.4f));
            (scene._natePosition01, scene._natePosition02) = (hub.Marker((15.5f, 3.4f), Facing.South), hub.Marker((14.4f, 1.6f)));
            (scene._markWarpPosition, scene._minerPosition) = (hub.Marker((5f, 3f), Facing.East), hub.Marker((11.4f, 2f)));
            scene._questObjectivesToComplete = [Objective(MainQuests.NewHome, 1)];
        });

        hub.Story<CutsceneHubLaboratory>(scene =>
        {
            (scene._laboratory, scene._professorData) = (village.Laboratory, Cast.Professor);
            (scene._pickaxeToolData, scene._rewards) = (Tools.Pickaxe, Bundles.Laboratory);
            scene._playerWarpPosition = hub.Marker((-14f, 3.4f));
            scene._professorPosition01 = hub.Marker((-10.4f, 6.4f), Facing.West);
            scene._professorPosition02 = hub.Marker((-12.8f, 5.8f), 205f);
            scene._questObjectivesToComplete = [Objective(MainQuests.NewHome, 2)];
        });

        hub.Story<CutsceneHubDock>(scene =>
        {
            (scene._lilyData, scene._dockInteractable) = (Cast.Lily, village.Harbor);
            (scene._playerWarpPosition, scene._lilyWarpPosition) = (hub.Marker((-0.8f, -13.4f), 30f), hub.Marker((0.8f, -11.2f), 210f));
            scene._questsToStart = [MainQuests.FirstBeacon];
        });

        // _townHall takes the upgrader in this scene, not the building that the other scenes
        // receive under the same field name.
        hub.Story<CutsceneHubTownHallLvl2>(scene =>
        {
            (scene._townHall, scene._andyData) = (village.Upgrader, Cast.Andy);
            (scene._playerWarpPosition, scene._andyWarpPosition) = (hub.Marker((-0.6f, 17.4f)), hub.Marker((1.6f, 18.2f)));
            scene._andyPosition01 = hub.Marker((2f, 15.4f));
        });
    }

    /// <summary>
    /// The local functions nest: Activation and Prestige wrap a scene's own settings and pass them
    /// to AtNight, which adds the two environments. A setting shared by a whole family of scenes
    /// belongs in its wrapper.
    /// </summary>
    private static void TellNights(HubBuilder hub, Buildings village)
    {
        // One night is built here and shared by all the stele scenes. It takes the same lamp
        // positions as the street lamps that Dress sets up, so light and posts stay together.
        var night = HubBuilder.Night(village.Stele.Transform.Position, SquareLamps);
        // Five scenes share this marker, 5.4 units south of the stele at z = 10, so moving it
        // moves the player in all of them.
        var beforeTheStele = hub.Marker((-0.8f, 4.6f));

        void AtNight<T>(Action<T> cast) where T : SteleCutscene, new() => hub.Story<T>(scene =>
        {
            (scene._environmentDay, scene._environmentNight) = (hub.Day, night);
            // The scene's own settings come last, so they can override the shared ones.
            cast(scene);
        });

        // The index 2 is fixed for all three activations, so a quest passed as ending needs an
        // objective at that index. HubEffects.Activation is built once and cached, which means the
        // three scenes hold the same particle system.
        void Activation<T>(GenericQuestData ending, GenericQuestData next, Action<T> cast) where T : CutsceneHubSteleActivation, new() =>
            AtNight<T>(scene =>
            {
                (scene._activationSystem, scene._playerPosition01) = (HubEffects.Activation, beforeTheStele);
                (scene._questObjectivesToComplete, scene._questsToStart) = ([Objective(ending, 2)], [next]);
                cast(scene);
            });

        void Prestige<T>(Action<T> cast) where T : CutsceneHubPrestige, new() => AtNight<T>(scene =>
        {
            // Each prestige scene asks for its own speaker, since this runs once per scene.
            scene._steleCharacterPrefab = CharacterTemplates.InvisibleSpeaker();
            (scene._playerPosition01, scene._playerPosition02) = (beforeTheStele, hub.Marker((2.6f, 7f), Facing.South));
            cast(scene);
        });

        Activation<CutsceneHubSteleActivation01>(MainQuests.FirstBeacon, MainQuests.MissingShopkeeper, scene =>
            (scene._island0105Data, scene._nateData, scene._townHallUpgrader) = (Levels.Island(1, 5), Cast.Nate, village.Upgrader));

        // The floe floats at water level, 8 units south of the player's marker, which faces south
        // towards it.
        Activation<CutsceneHubSteleActivation02>(MainQuests.MissingShopkeeper, MainQuests.TwinBeacons, scene =>
        {
            (scene._island0205data, scene._professorData) = (Levels.Island(2, 5), Cast.Professor);
            (scene._iceBlock, scene._icePosition) = (HubModels.IceFloe.ToObject(), hub.Marker((-7f, Terrain.WaterLevel, -24f)));
            scene._playerWarpPosition = hub.Marker((-8.6f, -16f), Facing.South);
            (scene._professorWarpPosition, scene._professorPosition01) = (hub.Marker((0f, -3f), Facing.South), hub.Marker((-6.4f, -15f)));
        });

        // The level here is number 7 of its chapter, where the first two activations take number
        // 5.
        Activation<CutsceneHubSteleActivation03>(MainQuests.TwinBeacons, MainQuests.GrandFeast, scene =>
            (scene._island0305data, scene._lilyCrewmateData, scene._crewmateWarpPosition) =
                (Levels.Island(3, 7), Cast.Lily, hub.Marker((6f, 4f))));

        // Portal counts chapters from 1, so Portal(1) takes ChapterColors[0]. Unlike Activation it
        // builds a new column on each call.
        Prestige<CutsceneHubPrestigeStart>(scene =>
            (scene._chapter01VFX, scene._steleWarp) = (HubEffects.Portal(1), village.Stele.Transform));
        Prestige<CutsceneHubPrestigeChapter01>(scene =>
            (scene._chapter02VFX, scene._island0105Data) = (HubEffects.Portal(2), Levels.Island(1, 5)));
    }
}
