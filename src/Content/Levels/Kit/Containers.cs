/*
 * Fits a bare scene object with a trigger, a voice, a model and a solid, then adds the component
 * that players interact with. Both kinds of chest get their parts from FitChest and differ in the
 * component and its contents, while a crate builds its own parts around a loose lid.
 */
namespace Tidehaven.Content;

/// <summary>Turns an empty object into a chest or a crate, on an island, the hub or a cave floor.</summary>
internal static class Containers
{
    public static ChestInteractable Chest(SceneObject site, UniqueEGuid id, List<DataCount<ItemData>> items, List<MealData> meals)
    {
        var (animator, lights) = FitChest(site);
        return site.AddComponent<ChestInteractable>(chest =>
        {
            (chest._eGuid, chest._items, chest._mealDatas, chest._animator, chest._lightsFX) = (id, items, meals, animator, lights);
            (chest._openChestAudioClip, chest._collectingItemsAudioClips) = (Sounds.ChestOpen, Sounds.Collect);
        });
    }

    /// <summary>
    /// Unlike Chest, it sets no id, items or meals on the component.
    /// </summary>
    public static CaveChestInteractable CaveChest(SceneObject site)
    {
        var (animator, lights) = FitChest(site);
        return site.AddComponent<CaveChestInteractable>(chest =>
            (chest._animator, chest._lightsFX, chest._openChestAudioClip) = (animator, lights, Sounds.ChestOpen));
    }

    public static CrateInteractable Crate(SceneObject site, UniqueEGuid id, List<DataCount<ItemData>> items)
    {
        site.AddTrigger(new Vector2(4f));
        site.AddVoice(AudioMixer.Main.Rewards);
        site.AddModel(PropModels.CrateBase);
        site.AddSolid(new Vector2(1.4f), height: 1.1f);

        // The lid is an object of its own at 1.28, above the solid's top at 1.1, so it can move
        // apart from the base.
        var lid = site.AddModel(PropModels.CrateLid, (0f, 1.28f, 0f));
        lid.Layer = Layer.FXPhysic;
        lid.AddComponent<BoxCollider>(box => box.Size = new Vector3(1.6f, 0.15f, 1.6f));
        return site.AddComponent<CrateInteractable>(crate =>
        {
            (crate._eGuid, crate._items, crate._crowbarData, crate._crowbarIcon) = (id, items, Items.Crowbar, Items.Crowbar.Icon);
            // While the body is kinematic, gravity and knocks leave the lid in place.
            crate._lidRigidbody = lid.AddComponent<RigidBody>(body => body.IsKinematic = true);
            // The near zone is 8 units wide against 4 for the crate's own trigger, so it notices a
            // visitor earlier.
            crate._eventTriggerListener = site.AddNearZone(new Vector2(8f));
            // The popup needs the crate itself, so it is made inside this callback.
            crate._uiCratePopup = site.AddAt(WorldPopups.Crate(crate), (0f, 2.6f, 0f));
            crate._lightsFX = site.AddCopy(Effects.TreasureGlow, (0f, 0.8f, 0f));
            (crate._openChestAudioClip, crate._collectingItemsAudioClips) = (Sounds.CrateOpen, Sounds.Collect);
        });
    }

    private static (Animator Animator, ParticleSystem Lights) FitChest(SceneObject site)
    {
        // The trigger reaches 0.9 past the solid on all four sides, so a body stopped by the chest
        // can still touch it.
        site.AddTrigger(new Vector2(3.2f, 2.8f));
        site.AddVoice(AudioMixer.Main.Rewards);
        site.AddSolid(new Vector2(1.4f, 1f), height: 1.1f);
        // The lid hangs under the base and takes the name PropAnimators.Lid, which must match what
        // the chest's animation moves.
        var model = site.AddModel(PropModels.ChestBase);
        model.AddModel(PropModels.ChestLid, (0f, 0.7f, 0.5f)).Name = PropAnimators.Lid;
        return (model.AddRestingAnimator(PropAnimators.Chest), site.AddCopy(Effects.TreasureGlow, (0f, 0.6f, 0f)));
    }
}
