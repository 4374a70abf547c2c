/*
 * Defines what can be harvested and turns a definition into a scene object. A SupplyKind holds the
 * look, item, job and numbers; its Create builds a detached site with an outer trigger, a smaller
 * target, one object per stage and the model that is left at the end, and hands them all to a
 * SupplyInteractable. Supplies is the catalogue: each property makes its kind on first use through
 * one of the helpers at the bottom, which set health, drop and refill time for a way of
 * harvesting. Kinds are shared, while Create gives a new object at each call.
 */
using Job = Tidehaven.Scripts.CrewmateCharacter.Action;

namespace Tidehaven.Content;

/// <summary>A kind of supply. With the right tool a hit takes about one health, and the drop is spread over the hits.</summary>
internal sealed record SupplyKind(
    SupplyLook Look, RawItemData Item, Job Job, int Chips, int Health = 6, int Drop = 6, float RefillSeconds = 20f)
{
    /// <summary>
    /// Taken from the mesh of the first stage, so a look needs at least one stage.
    /// </summary>
    public string Name => Look.Stages[0].Name;

    /// <summary>
    /// Both the target's trigger and Reach are built on this, so widening the target also moves out
    /// the spot where a body starts to work. A look of radius 0.5 gives 0.75.
    /// </summary>
    private float TargetRadius => Look.Radius + 0.25f;

    /// <summary>
    /// The trigger takes in a body wherever its swing, facing the supply, lands on the supply's target: a body that stops
    /// where it could hit is always set to work, and never stands idle with the supply within its swing.
    /// </summary>
    private float Reach => CharacterTemplates.SwingAhead + CharacterTemplates.SwingRadius + TargetRadius - CharacterController.DefaultRadius;

    /// <summary>A fresh detached supply, to be added to a parent at the origin. The variant turns and sizes it.</summary>
    public SupplyInteractable Create(int tier = 1, int variant = 0)
    {
        // The seed depends on the variant alone, 13 for variant 0 and 7932 for variant 1, so a
        // variant looks the same at every build. The yaw is drawn before the scale; swapping the
        // two draws would change how existing supplies look.
        var random = new RandomStream(variant * 7919 + 13);
        var (yaw, scale) = (random.Range(0f, 360f), random.Range(0.92f, 1.1f));
        var site = new SceneObject(Item.Name);
        site.AddTrigger(Reach);
        site.AddVoice();
        // A child of its own keeps the target's small trigger apart from the wide one on the site,
        // which only has to notice a body.
        var target = site.AddChild("Target");
        target.AddTrigger(TargetRadius);

        return site.AddComponent<SupplyInteractable>(supply =>
        {
            (supply._item, supply._action, supply._tier) = (Item, Job, tier);
            (supply._healthPoint, supply._baseDrop, supply._refillTime) = (Health, Drop, RefillSeconds);
            (supply._playerNeedHold, supply._forceLookAt) = (true, true);
            supply._actionRangeTarget = target.AddComponent<ActionRangeTarget>();
            // Added to every supply, because it is not known here whether the parent will put it
            // under a locked tile. Scenery made by IslandBuilder.Prop gets it only on a tile's
            // cell.
            supply._hiddenByTerraformable = site.AddComponent<HiddenByTerraformable>();
            supply._headTrackingTargets = [site.AddChild("Eye level", Vector3.Up).Transform];
            // The steps keep the order of the look's stages, from untouched to nearly used up,
            // since Stage activates index 0 alone.
            supply._steps = [.. Look.Stages.Select(Stage)];
            // Shares the stages' yaw and scale, so that what is left lines up with what stood
            // there. It gets no solid and starts hidden.
            supply._endStep = site.AddModel(Look.End, yaw: yaw, scale: scale).Hidden();
            (supply._hitFX, supply._endFX, supply._particleYOffset) = (Effects.Chips(Chips), Effects.Poof, 0.9f);
            // Shaken trees let their items fall from the crown; for other jobs the items start at
            // the height of the particles.
            supply._itemDropYOffset = Job == Job.TreeShaking ? 2.4f : 0.9f;
            // Gathering and tree shaking share the last case, and so would any job added later.
            supply._actionSFXClips = Job switch { Job.Mining => Sounds.Mine, Job.WoodCutting => Sounds.Chop, _ => Sounds.Rustle };
            supply._collectingItemsAudioClips = Sounds.Collect;
        });

        // Each stage blocks the way by itself, so that what is left can be walked over.
        SceneObject Stage(Mesh mesh, int index)
        {
            // The yaw sits on the stage and the scale on the model below it, while the end model,
            // which is not animated, takes both.
            var stage = site.AddChild("Stage", default, yaw);
            // Only mined supplies get the plain toon material; trees count as foliage along with
            // bushes and crops.
            stage.AddModel(mesh, scale: scale, material: Job == Job.Mining ? Materials.Toon : Materials.Foliage)
                .AddRestingAnimator(PropAnimators.Supply);
            // Narrower than the target, so a body can stand close enough to hit: a radius of 0.5
            // blocks 0.4 and can be hit within 0.75. The variant's scale does not change it.
            stage.AddSolid(Look.Radius * 0.8f);
            stage.SetActive(index == 0);
            return stage;
        }
    }
}

/// <summary>Everything that can be chopped, mined, shaken or picked. Vary one with <c>with</c>.</summary>
internal static class Supplies
{
    /// <summary>
    /// Colours of the flying chips that several kinds share; a kind with a colour of its own passes
    /// it as a literal.
    /// </summary>
    private const int Splinters = 0xE8BE7C, Grit = 0xB4BED0, Greenery = 0x7FD650, Frost = 0xDCF2FF;

    // Wood, rock and leaves, in each biome's look.
    public static SupplyKind Oak => field ??= Chopped(SupplyModels.Oak, Items.Wood);
    public static SupplyKind AutumnOak => field ??= Chopped(SupplyModels.AutumnOak, Items.Wood);
    public static SupplyKind SnowyOak => field ??= Chopped(SupplyModels.SnowyOak, Items.Wood);
    public static SupplyKind JungleTree => field ??= Chopped(SupplyModels.JungleTree, Items.Wood);
    public static SupplyKind Rock => field ??= Mined(SupplyModels.Rock, Items.Rock, Grit);
    public static SupplyKind SnowyRock => field ??= Mined(SupplyModels.SnowyRock, Items.Rock, Grit);
    public static SupplyKind MossyRock => field ??= Mined(SupplyModels.MossyRock, Items.Rock, Grit);
    public static SupplyKind LeafBush => field ??= Picked(SupplyModels.LeafBush, Items.Leaves);
    public static SupplyKind DryBush => field ??= Picked(SupplyModels.DryBush, Items.Leaves, 0xD8C468);
    public static SupplyKind FrostBush => field ??= Picked(SupplyModels.FrostBush, Items.Leaves, Frost);

    // Chapter 1.
    public static SupplyKind BerryBush => field ??= Picked(SupplyModels.BerryBush, Items.Berry);
    public static SupplyKind CoconutPalm => field ??= Shaken(SupplyModels.CoconutPalm, Items.Coconut);
    public static SupplyKind AppleTree => field ??= Shaken(SupplyModels.AppleTree, Items.Apple);

    // Chapter 2.
    public static SupplyKind Pine => field ??= Chopped(SupplyModels.Pine, Items.Pinewood);
    public static SupplyKind Sandstone => field ??= Mined(SupplyModels.Sandstone, Items.Sandstone, 0xEDB074);
    public static SupplyKind Flax => field ??= Picked(SupplyModels.Flax, Items.Flax);
    public static SupplyKind Mushrooms => field ??= Picked(SupplyModels.Mushrooms, Items.Mushroom, 0xF0DCC0);
    public static SupplyKind Carrots => field ??= Picked(SupplyModels.Carrots, Items.Carrot);

    // Chapter 3.
    public static SupplyKind FrostPine => field ??= Chopped(SupplyModels.FrostPine, Items.Frostwood);
    /// <summary>
    /// Mined in the open, so unlike a Vein it grows back, after 25 seconds.
    /// </summary>
    public static SupplyKind Ice => field ??= Mined(SupplyModels.Ice, Items.Ice, Frost);
    public static SupplyKind SnowCotton => field ??= Picked(SupplyModels.SnowCotton, Items.SnowCotton, Frost);
    public static SupplyKind Cloudberries => field ??= Picked(SupplyModels.Cloudberries, Items.Cloudberry);
    /// <summary>
    /// Counts as picked, so fishing uses the Gathering job, the foliage material and the rustling
    /// sound.
    /// </summary>
    public static SupplyKind FishingHole => field ??= Picked(SupplyModels.FishingHole, Items.Fish, 0x8FD8F8);

    // Chapter 4.
    public static SupplyKind Bamboo => field ??= Chopped(SupplyModels.Bamboo, Items.Bamboo);
    public static SupplyKind Basalt => field ??= Mined(SupplyModels.Basalt, Items.Basalt, 0x5C5868);
    public static SupplyKind Vines => field ??= Picked(SupplyModels.Vines, Items.Vine);
    public static SupplyKind BananaPlant => field ??= Shaken(SupplyModels.BananaPlant, Items.Banana);
    /// <summary>
    /// The copy changes only the drop, from 6 to 3; health stays 4 and the refill 20 seconds. The
    /// same goes for pineapples.
    /// </summary>
    public static SupplyKind Watermelons => field ??= Picked(SupplyModels.Watermelons, Items.Watermelon) with { Drop = 3 };
    public static SupplyKind Pineapples => field ??= Picked(SupplyModels.Pineapples, Items.Pineapple) with { Drop = 3 };

    // The caves.
    public static SupplyKind Coal => field ??= Vein(SupplyModels.Coal, Items.Coal, 0x3E3A4C);
    public static SupplyKind CopperOre => field ??= Vein(SupplyModels.CopperOre, Items.CopperOre, 0xFFAE6A);
    public static SupplyKind Amethyst => field ??= Vein(SupplyModels.Amethyst, Items.Amethyst, 0xE0A4FF);
    public static SupplyKind Sulphur => field ??= Vein(SupplyModels.Sulphur, Items.Sulphur, 0xFFF468);
    public static SupplyKind IronOre => field ??= Vein(SupplyModels.IronOre, Items.IronOre, 0xE8B4A4);
    public static SupplyKind Ruby => field ??= Vein(SupplyModels.Ruby, Items.Ruby, 0xFF7C8C);
    public static SupplyKind BlueEmber => field ??= Vein(SupplyModels.BlueEmber, Items.BlueEmber, 0x8AE4FF);
    public static SupplyKind SilverOre => field ??= Vein(SupplyModels.SilverOre, Items.SilverOre, 0xEEF3FA);
    public static SupplyKind Moonstone => field ??= Vein(SupplyModels.Moonstone, Items.Moonstone, 0xC8DCFF);

    /// <summary>
    /// Keeps the record's defaults: 6 health and 6 items, so about one item a hit, back after 20
    /// seconds.
    /// </summary>
    private static SupplyKind Chopped(SupplyLook look, RawItemData item) => new(look, item, Job.WoodCutting, Splinters);

    private static SupplyKind Mined(SupplyLook look, RawItemData item, int chips) => new(look, item, Job.Mining, chips, RefillSeconds: 25f);

    private static SupplyKind Shaken(SupplyLook look, RawItemData item) => new(look, item, Job.TreeShaking, Greenery, Health: 4, Drop: 4);

    /// <summary>
    /// Six items over 4 health come to 1.5 a hit on average, so picking yields more per hit than
    /// chopping or shaking.
    /// </summary>
    private static SupplyKind Picked(SupplyLook look, RawItemData item, int chips = Greenery) =>
        new(look, item, Job.Gathering, chips, Health: 4, Drop: 6);

    /// <summary>What is mined in a cave does not grow back.</summary>
    private static SupplyKind Vein(SupplyLook look, RawItemData item, int chips) =>
        new(look, item, Job.Mining, chips, Health: 4, Drop: 3, RefillSeconds: float.PositiveInfinity);
}
