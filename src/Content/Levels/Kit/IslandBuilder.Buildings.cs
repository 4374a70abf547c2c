/*
 * Puts up the island's buildings as construction sites: plain buildings, a bridge, storages,
 * factories and the kitchen. Most methods pick a look and go through Plot, which takes the ground
 * and sets the trigger, walls and standing spots; Footbridge does that part itself, since its deck
 * is floor and not solid. Both paths end in Raise, which turns the costs into build steps and
 * hangs a hidden "Finished" object on the last one. The methods then furnish that object through
 * Finished(), so Raise must have run first, and what they add stays out of sight until the
 * building is complete.
 */
namespace Tidehaven.Content;

// Buildings, and the stores, machines and kitchen that they house.
internal sealed partial class IslandBuilder
{
    /// <summary>How far a building's trigger reaches beyond its walls.</summary>
    private const float BuildingReach = 1.7f;

    /// <summary>
    /// Distance from the footprint's edge to the spots where builders stand. Keep it below
    /// BuildingReach: at 1.1 against 1.7 the spots lie inside the building's trigger.
    /// </summary>
    private const float SpotDistance = 1.1f;

    /// <summary>A building that houses nothing. Its key is its saved identity: never change it once the island has shipped.</summary>
    public BuildingInteractableManual Building(string key, string title, BuildingLook look, Place at, params BuildCost[] steps)
    {
        var building = Plot(key, title, look, at, steps);
        building.Finished().AddModel(look.Ranks[0]);
        return building;
    }

    /// <summary>A bridge 10 long that is raised like a building, from either end. It runs north unless turned.</summary>
    public BuildingInteractableManual Footbridge(string key, Place at, float yaw, params BuildCost[] steps)
    {
        var look = BuildingModels.Footbridge;
        var (half, width) = (look.Footprint.Y / 2f, look.Footprint.X);
        // A point 1 past the northern end, turned with the yaw. When no height is given, the
        // bridge takes the ground height there, because its centre usually hangs over a gap. The
        // height is never below 0.
        var ahead = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward * (half + 1f);
        var site = Add(key, (at.X, at.Y ?? MathF.Max(HeightAt(at.X + ahead.X, at.Z + ahead.Z), 0f), at.Z), yaw);
        Claim(key, site.Transform, look.Footprint + new Vector2(2f * BuildingReach));
        site.AddTrigger(look.Footprint + new Vector2(2f * BuildingReach));
        // The floor is 0.5 longer than the deck at either end, so that it overlaps the banks and
        // leaves no gap to the ground.
        site.AddFloor(new Vector2(width + 0.6f, look.Footprint.Y + 1f));

        // Three spots at each end, so that it can be built from both banks. With a length of 10,
        // half is 5 and the spots lie at z -6.1 and 6.1.
        var spots = from end in new[] { -1f, 1f } from x in new[] { -1.1f, 0f, 1.1f } select new Vector2(x, end * (half + SpotDistance));
        var building = Raise(site, key, "Bridge", look, site.AddSpots(spots), steps);
        // The deck is baked as ground from the start, and fenced off for as long as any scaffolding shows.
        foreach (var stage in building._buildSteps.SelectMany(step => step._wipSteps))
            stage.AddSolid(new Vector2(width + 1f, look.Footprint.Y));
        building.Finished().AddModel(look.Ranks[0]);
        return building;
    }

    /// <summary>The crew gathers only what a built storage accepts. One whose first item is an ingredient becomes a pantry.</summary>
    public Site<Storage> Storage(string key, Place at, RawItemData[] accepts, params BuildCost[] steps)
    {
        // Throws on an empty array. In a mixed list the order matters, as the later items have no
        // say in the look or the title.
        var isPantry = accepts[0].Type == ItemType.MealIngredient;
        var look = isPantry ? BuildingModels.Pantry : BuildingModels.Storage;
        var building = Plot(key, isPantry ? "Pantry" : "Storage", look, at, steps, IslandBuildings.Storages);
        var store = building.Finished().AddChild("Store");

        // The crew walks to the trigger's own position, so that lies in front, while the volume goes all around.
        var front = look.Footprint.Y / 2f + SpotDistance;
        var counter = store.AddChild("Counter", new Vector3(0f, 0f, -front));
        // The offset undoes the counter's shift. With a footprint 4 deep, front is 3.1: the
        // counter stands at z -3.1, and the volume, moved 3.1 forward, is centred on the building
        // again.
        var trigger = counter.AddTrigger(look.Footprint + new Vector2(2f * BuildingReach), new Vector2(0f, front));
        // The stock has an id of its own, made from the key and "/stock", so that it doesn't
        // collide with the building's, which Raise makes from the bare key.
        return new(building, store.AddComponent<Storage>(storage =>
        {
            (storage._eGuid, storage._acceptedItems, storage._storageBuildingData) =
                (Id(key + "/stock"), [.. accepts], IslandBuildings.Storages);
            storage._capacityPerRank = [100, 200, 350, 500];
            storage._interactable = counter.AddComponent<DelegatePlayerHoldInteractable>(hold => hold._trigger = trigger);
            // Adding 8 to the full size reaches 4 past each wall, so the popup's zone begins well
            // before the counter's trigger, which reaches 1.7.
            storage._popup =
                store.AddAt(WorldPopups.Storage(store.AddChild("Near").AddTrigger(look.Footprint + new Vector2(8f))), (0f, 3.4f, 0f));
            storage._storageRankModels = RankModels<StorageRankModel>(store, look, model =>
            {
                var floor = model.Object.AddChild("Piles", new Vector3(0f, 0.3f, -0.4f));
                model._container = floor.Transform;
                model._boxCollider = floor.AddComponent<BoxCollider>(box => (box.Size, box.Enabled) = (new Vector3(2.4f, 1f, 1.2f), false));
                // The items share a strip 3 wide. Two items get 1.5 each, centred at x -0.75 and
                // 0.75, with 2 columns of models. Five get 0.6 each, which rounds down to 0
                // columns, so Math.Max keeps one.
                var width = 3f / accepts.Length;
                model._dynamicStorageItems =
                [
                    .. accepts.Select((item, i) => new Storage.DynamicStorageItem
                    {
                        _itemData = item,
                        _linkedObjects = Pile(floor.AddChild(item.Name, Vector3.Right * ((i + 0.5f) * width - 1.5f)), item,
                            Math.Max((int)(width / 0.7f), 1)),
                    }),
                ];
            });
        }));
    }

    /// <summary>The factory that makes the tools which tiles cost.</summary>
    public Site<Factory> Workshop(Place at, params BuildCost[] steps) =>
        Factory("workshop", Scripts.Factory.Type.Workshop, Items.Tool, at, steps);

    /// <summary>
    /// The product's name is part of the key, so an island can have a sawmill for each product. Two
    /// for the same product would share their ids, and renaming a product changes the saved
    /// identity of its sawmill.
    /// </summary>
    public Site<Factory> Sawmill(MadeItemData product, Place at, params BuildCost[] steps) =>
        Factory("sawmill/" + product.Name, Scripts.Factory.Type.Sawmill, product, at, steps);

    public Site<Factory> StoneCutter(MadeItemData product, Place at, params BuildCost[] steps) =>
        Factory("stonecutter/" + product.Name, Scripts.Factory.Type.StoneCutter, product, at, steps);

    public Site<Factory> Loom(MadeItemData product, Place at, params BuildCost[] steps) =>
        Factory("loom/" + product.Name, Scripts.Factory.Type.Loom, product, at, steps);

    /// <summary>The cooking pot and its table. An island has one at most.</summary>
    public Site<CookingPotInteractable> Kitchen(Place at, params BuildCost[] steps)
    {
        const float DishScale = 0.42f;
        var look = BuildingModels.Kitchen;
        var building = Plot("kitchen", "Cooking Pot", look, at, steps, IslandBuildings.CookingPot);
        var kitchen = building.Finished().AddChild("Kitchen");
        kitchen.AddTrigger(0.5f);
        kitchen.AddVoice();
        kitchen.AddModel(PropModels.WorkMat, (-1.5f, 0f, -2.3f));

        // The stove and the zone that shows the popup both hang under this object, which the pot
        // receives, so that they can be switched together.
        var interactions = kitchen.AddChild("Interactions");
        var stove = interactions.AddChild("Stove", new Vector3(-1.5f, 0f, 0f));
        // In the kitchen's space this covers x from -4.1 to 0.3, the side on which the pot stands.
        stove.AddTrigger(new Vector2(4.4f, 5.8f), new Vector2(-0.4f, 0f));
        var counter = kitchen.AddAt(WorldPopups.CookingPot(), (1f, 2f, 0f));
        // The cooking screen is built on the popup, so the popup has to exist before it.
        stove.AddComponent<CookingGameInteractable>(game => game._uiCookingMinigame = kitchen.Add(CookingScreen.Build(counter)));
        ShowWhenNear(interactions, counter, look.Footprint + new Vector2(8f));

        return new(building, kitchen.AddComponent<CookingPotInteractable>(pot =>
        {
            (pot._interactions, pot._cookingPotBuildingData) = (interactions, IslandBuildings.CookingPot);
            (pot._eatingAudioClips, pot._sucessfulMealAudioClips) = (Sounds.Eat, Sounds.MealCooked);
            // The eating spots all have an x of 0.8 or more, clear of the stove's trigger, which
            // ends at 0.3.
            pot._eatingNavPositionGroup = kitchen.AddSpots(new Vector2(0.8f, -2.4f), new(2.3f, -2.4f), new(3.6f, -0.3f), new(1.4f, 2.4f));
            pot._upgradeRankModels = RankModels<CookingPotRankModel>(kitchen, look, model =>
            {
                var cauldron = model.Object.AddChild("Pot", new Vector3(-1.5f, 1.2f, 0f));
                model._potTransform = cauldron.Transform;
                model._mealStackTransform = model.Object.AddChild("Table", new Vector3(-0.2f, 0.85f, -0.75f)).Scaled(DishScale).Transform;
                // The table's transform is scaled by 0.42, which shrinks whatever is placed under
                // it. Dividing by the same number cancels that: a size of 1 becomes about 2.38,
                // and 2.38 * 0.42 is 1 again.
                model._mealObjectSize /= DishScale;
                model._fireFX = Unlit(cauldron.AddCopy(Effects.CookingFire, (0f, -0.9f, 0f)));
                model._fireEndFX = Unlit(cauldron.AddCopy(Effects.Steam));
                model._failFX = Unlit(cauldron.AddCopy(Effects.BurntSmoke));
            });
        }));

        // Keeps an effect from starting by itself when its rank's model is activated, and from
        // being removed when it stops, so that it can be played again.
        static ParticleSystem Unlit(ParticleSystem effect)
        {
            (effect.PlayOnEnable, effect.StopAction) = (false, ParticleStopAction.None);
            return effect;
        }
    }

    private Site<Factory> Factory(string key, Factory.Type type, MadeItemData product, Place at, BuildCost[] steps)
    {
        // The last arm serves the workshop, but also any type added later without an arm of its
        // own, which would quietly look like a workshop.
        var (look, data) = type switch
        {
            Scripts.Factory.Type.Sawmill => (BuildingModels.Sawmill, IslandBuildings.Sawmill),
            Scripts.Factory.Type.StoneCutter => (BuildingModels.StoneCutter, IslandBuildings.StoneCutter),
            Scripts.Factory.Type.Loom => (BuildingModels.Loom, IslandBuildings.Loom),
            _ => (BuildingModels.Workshop, IslandBuildings.Workshop),
        };
        var building = Plot(key, data.DisplayedName, look, at, steps, data);
        var finished = building.Finished();

        // The factory itself stands on the mat, which is where the tutorial's arrow should send the player.
        var works = finished.AddChild("Works", new Vector3(0f, 0f, -2.3f));
        works.AddModel(PropModels.WorkMat);
        works.AddVoice();
        var bench = works.AddChild("Bench", new Vector3(0f, 0.6f, 1.2f));
        // In the building's space this spans x from -3 to 1.6. The pallet's trigger begins at 2.7,
        // so the player is never at the bench and the pallet at once.
        bench.AddTrigger(new Vector2(4.6f, 3.6f), new Vector2(-0.7f, -0.7f));
        var helper = works.AddChild("Helper", new Vector3(-1.4f, 0f, -0.2f));

        var pallet = finished.AddChild("Pallet", new Vector3(3.2f, 0f, -0.6f));
        // The pallet claims its outer strip, x 3.55 to 4.35 in the building's space, on top of the
        // ground that Plot takes for the building.
        Claim(key + "'s pallet", pallet.Transform, new Vector2(0.8f, 2.6f), new Vector2(0.75f, 0f));
        pallet.AddModel(PropModels.Pallet);
        pallet.AddTrigger(new Vector2(1.6f, 2.6f), new Vector2(0.3f, 0f));
        // Made before the factory's popup, which takes it as an argument. Its zone spans x -5.8 to
        // 8.2 and z -7.8 to 3.2 around the building's centre, and so encloses the factory popup's
        // zone, x -5 to 5 and z -6.8 to 2.2. Keep it so when changing either size.
        var stock = pallet.AddAt(WorldPopups.Storage(pallet.AddChild("Near").AddTrigger(new Vector2(14f, 11f), new Vector2(-2f, -1.7f))),
            (0.6f, 1.2f, 0f));
        var popup = works.AddAt(WorldPopups.Factory(product, stock), (-0.4f, 4.3f, 2.3f));

        var factory = works.AddComponent<Factory>(factory =>
        {
            (factory._eGuid, factory._type, factory._factoryProduct, factory._buildingData) = (Id(key + "/output"), type, product, data);
            factory._maxItemsCraftedAtOnce = 3;
            factory._craftInteractable =
                bench.AddComponent<DelegatePlayerHoldInteractable>(hold => hold._needToStartHoldingInputFirst = false);
            (factory._crewmatePosTarget, factory._crewmateTrigger) = (helper.Transform, helper.AddTrigger(0.5f));
            factory._uiEnableOnPlayerTrigger = ShowWhenNear(works, popup, new Vector2(10f, 9f));
            factory._workingFX = bench.AddCopy(Effects.Sawdust, (0f, 0.6f, 0f)).Object.Hidden();
            (factory._craftingAudioClips, factory._collectingAudioClips) = (Sounds.Craft, Sounds.Collect);
            var (mover, pivot) = BuildingModels.MoverOf(type);
            // The rank models hang on the finished object and not on the works, which stand 2.3
            // further south, so the meshes stay centred on the footprint. Each rank gets its own
            // copy of the moving part.
            factory._factoryRankModels = RankModels<FactoryRankModel>(finished, look, model =>
                model._animator = model.Object.AddModel(mover, pivot).AddRestingAnimator(PropAnimators.Spin));
        });
        // Factory and store refer to each other. The store needs the finished factory, so it is
        // made second and then assigned back; the setup of the factory above can't use it yet.
        factory._storageOut = pallet.AddComponent<FactoryStorage>(store =>
        {
            (store._factory, store._uiFactoryPopup, store._depositAudioClips) = (factory, popup, Sounds.Collect);
            // Two columns, two rows and three layers give 12 models for the product.
            var top = pallet.AddChild("Pile", Vector3.Up * 0.2f);
            store._dynamicStorages = [new() { _data = product, _jumpToTransform = top.Transform, _linkedObjects = Pile(top, product, 2) }];
        });
        return new(building, factory);
    }

    /// <summary>A building on land, solid from the start, whose finished model the caller furnishes.</summary>
    private BuildingInteractableManual Plot(
        string key, string title, BuildingLook look, Place at, BuildCost[] steps, ExpeditionBuildingData? card = null)
    {
        var site = Stand(key, at, look.Footprint, BuildingReach);
        site.AddTrigger(look.Footprint + new Vector2(2f * BuildingReach));
        site.AddSolid(look.Footprint);
        // A footprint of 6 by 5 gives x 4.1 and z 3.6: two spots in front, one at each side and
        // two behind.
        var (x, z) = (look.Footprint.X / 2f + SpotDistance, look.Footprint.Y / 2f + SpotDistance);
        var spots = site.AddSpots(new Vector2(-1.3f, -z), new(1.3f, -z), new(-x, 0f), new(x, 0f), new(-0.9f, z), new(0.9f, z));
        var building = Raise(site, key, title, look, spots, steps);
        // Raise knows nothing of the card, so it is set here. It stays null for a plain building.
        building._buildingData = card;
        return building;
    }

    /// <summary>Makes the site a building, sharing the look's stages out among the steps.</summary>
    private BuildingInteractableManual Raise(
        SceneObject site, string key, string title, BuildingLook look, NavigationPositionGroup spots, BuildCost[] costs)
    {
        // Steps must not be empty for another reason too: the code below reaches for the first and
        // the last one.
        Require(costs.Length > 0
            && costs.All(cost => cost is { Seconds: > 0f, Items.Length: > 0 }), $"'{key}' needs steps, each with time and items");
        // ToList makes the query run just once. Left lazy, each pass would add the models to the
        // site anew, and the changes made to the steps below would be lost.
        var steps = costs.Select((cost, i) =>
        {
            // Whole-number division spreads the stages evenly. Three stages over two steps give
            // 0..1 and 1..3. With fewer stages than steps, Math.Max still gives every step one:
            // two stages over three steps give 0..1, 0..1 and 1..2, the first stage being copied
            // twice. The look needs at least one stage.
            var first = i * look.Stages.Length / costs.Length;
            var last = Math.Max((i + 1) * look.Stages.Length / costs.Length, first + 1);
            return new BuildingInteractable.BuildStep
            {
                _duration = cost.Seconds,
                _itemsNeeded = Price(key, cost.Items),
                _wipSteps = [.. look.Stages[first..last].Select(stage => site.AddModel(stage).Hidden())],
            };
        }).ToList();
        // The first scaffolding shows from the start, so that the site can be seen before anything
        // is paid.
        steps[0]._wipSteps[0].SetActive(true);
        // This is the object that Finished() returns. It sits on the last step, whatever the
        // number of steps.
        steps[^1]._endWipStep = site.AddHiddenChild("Finished");

        return site.AddComponent<BuildingInteractableManual>(building =>
        {
            (building._eGuid, building._name, building._buildSteps, building._navPositionGroup) = (Id(key), title, steps, spots);
            (building._hammerData, building._gemIcon) = (Tools.Hammer, Symbols.Hammer);
            building._hiddenByTerraformable = site.AddComponent<HiddenByTerraformable>();
            building._uiBuilding = site.AddAt(WorldPopups.BuildPanel(), (0f, 3.4f, 0f));
            building._eventTriggerListener = site.AddNearZone(look.Footprint + new Vector2(10f));
            (building._spendingSounds, building._audioSourcePlusCollect) = (Sounds.Spend, site.AddChild("Deliveries").AddVoice());
            (building._buildingHitSounds, building._audioSourcePlusHit) = (Sounds.Hammer, site.AddChild("Hits").AddVoice());
            (building._buildStepSounds, building._audioSourcePlusBuildStep) = (Sounds.StepBuilt, site.AddChild("Steps").AddVoice());
        });
    }

    /// <summary>
    /// Makes one model per rank, in the order of look.Ranks, with the first one active. The fit
    /// callback runs for the hidden ranks too, so all are fully equipped before they are shown.
    /// </summary>
    private static List<T> RankModels<T>(SceneObject parent, BuildingLook look, Action<T> fit) where T : Component, new() =>
    [
        .. look.Ranks.Select((mesh, rank) =>
        {
            var model = parent.AddModel(mesh);
            model.SetActive(rank == 0);
            return model.AddComponent(fit);
        }),
    ];

    /// <summary>Item models stacked two deep and three high, in the order in which they appear.</summary>
    private static List<SceneObject> Pile(SceneObject parent, ItemData item, int columns) =>
    [
        .. from layer in Enumerable.Range(0, 3)
           from row in new[] { 0.35f, -0.35f }
           from column in Enumerable.Range(0, columns)
           let at = new Vector3((column - (columns - 1) / 2f) * 0.7f, layer * 0.3f, row)
           select parent.AddCopy(item.Model, at, yaw: 90f + (layer * 5 + column * 3) % 7 * 4f).Scaled(0.8f).Hidden(),
    ];

    /// <summary>
    /// The size is the whole zone, centred on the parent, and not a margin, so callers add the
    /// footprint themselves where they need it.
    /// </summary>
    private static EnableOnPlayerTrigger ShowWhenNear(SceneObject parent, Component popup, Vector2 size)
    {
        var zone = parent.AddChild("Near");
        zone.AddTrigger(size);
        return zone.AddComponent<EnableOnPlayerTrigger>(trigger => trigger.Behaviour = popup);
    }
}

/// <summary>
/// Finished works only on a building whose steps Raise has filled in, as it reads the end object of
/// the last step.
/// </summary>
internal static class BuildingParts
{
    /// <summary>The object that appears when the building is complete. Whatever is added to it appears with it.</summary>
    public static SceneObject Finished(this BuildingInteractable building) => building.BuildSteps[^1].EndWipStep!;

    /// <summary>
    /// Multiplies the scale that the model already has, so calls add up: 0.5 twice gives 0.25. It
    /// changes the object itself and returns it for chaining.
    /// </summary>
    public static SceneObject Scaled(this SceneObject model, float scale)
    {
        model.Transform.LocalScale *= scale;
        return model;
    }
}
