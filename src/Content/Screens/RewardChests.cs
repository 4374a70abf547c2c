/*
 * Builds prize chests out of generated meshes and keeps the three sizes the game uses. Reading a
 * chest's template assembles it once and caches it, and the icon is rendered from that same model.
 * The body and lid are separate nodes named "Body" and "Lid", the names the tracks of the shared
 * opening clip use, so renaming either would stop its part from moving. The lid is a child of the
 * body and therefore follows its rocking and squashing.
 */
namespace Tidehaven.Content;

/// <summary>A prize chest: the model that opens on the reward overlay, and its picture for the shops.</summary>
public sealed class RewardChest(string name, float scale, Paint wood, Paint metal, Paint jewel)
{
    private const float HalfWidth = 1.3f, HalfDepth = 0.85f, Height = 1.15f;

    /// <summary>
    /// The lid stays shut until 0.56, just after the body's deepest squash at 0.55, so it springs
    /// up as the body rebounds. It overshoots to 122 degrees, drops to 98 and rests at 108.
    /// </summary>
    private static AnimatorController Opening => field ??= AnimatorController.Playing(new AnimationClip("Open", 1.2f)
        .Rotate("Body", (0, 0, 0, 0), (0.1f, 0, 0, 7), (0.2f, 0, 0, -8), (0.3f, 0, 0, 9), (0.4f, 0, 0, -6), (0.5f, 0, 0, 0))
        .Scale("Body", (0, 1, 1, 1), (0.42f, 1, 1, 1), (0.55f, 1.15f, 0.78f, 1.15f), (0.66f, 0.9f, 1.22f, 0.9f),
            (0.8f, 1.04f, 0.96f, 1.04f), (1, 1, 1, 1))
        .Rotate("Lid", (0, 0, 0, 0), (0.56f, 0, 0, 0), (0.7f, 122, 0, 0), (0.84f, 98, 0, 0), (1, 108, 0, 0)));

    /// <summary>Its animator starts disabled; enabling it opens the chest.</summary>
    public SceneObject Template => field ??= Assemble();

    public Sprite Icon => field ??= Template.Icon(new Shot(Size: 256, Yaw: 180, Pitch: 4));

    /// <summary>
    /// Offset, tilt and size sit on "Stand", so placing or turning the root does not overwrite
    /// them.
    /// </summary>
    private SceneObject Assemble()
    {
        var root = new SceneObject(name) { Layer = Layer.UICinematic };
        // This offset is in the root's units, which the stand's own scale does not touch, so it is
        // multiplied by hand: the small chest drops 0.64.
        var stand = root.AddChild("Stand", new(0, -0.8f * scale, 0));
        stand.Transform.LocalRotation = Quaternion.Euler(-18, 0, 0) * Quaternion.Euler(0, 20, 0);
        stand.Transform.LocalScale = new(scale);
        var body = stand.AddModel(MeshBuilder.Model("Body", BuildBody));
        // The lid's origin is the top back edge of the body, which makes that edge the hinge;
        // BuildLid therefore draws everything towards -z.
        body.AddModel(MeshBuilder.Model("Lid", BuildLid), (0, Height, HalfDepth));
        stand.AddComponent<Animator>(animator =>
            (animator.Controller, animator.UpdateMode, animator.Enabled) = (Opening, AnimatorUpdateMode.UnscaledTime, false));
        return root;
    }

    private void BuildBody(MeshBuilder mesh)
    {
        // Planks centred at 0.2, 0.56 and 0.92 meet edge to edge, each a little lighter than the
        // one below.
        for (var plank = 0; plank < 3; plank++)
            mesh.Box((0, 0.2f + plank * 0.36f, 0), (2 * HalfWidth - 0.1f, 0.36f, 2 * HalfDepth - 0.1f), wood.Shaded(0.9f + plank * 0.05f));
        mesh.Box((0, 0.1f, 0), (2 * HalfWidth + 0.08f, 0.22f, 2 * HalfDepth + 0.08f), metal);
        mesh.Box((0, Height - 0.09f, 0), (2 * HalfWidth + 0.08f, 0.18f, 2 * HalfDepth + 0.08f), metal);
        mesh.Mirrored(() => mesh.Box((0.85f, Height / 2, 0), (0.3f, Height - 0.1f, 2 * HalfDepth + 0.02f), metal));
        mesh.Box((0, Height, 0), (2 * HalfWidth - 0.3f, 0.04f, 2 * HalfDepth - 0.3f), Palette.DarkWood, bevel: 0);
        mesh.Dome((0, Height, 0), (1.08f, 0.36f, 0.62f), Palette.Gold.Shaded(0.85f));
        for (var coin = 0; coin < 46; coin++)
        {
            var (x, z) = (mesh.Spread(0.9f), mesh.Spread(0.42f));
            // Follows the dome beneath: a coin in the middle is lifted by 0.36, one at x 0.9 and z
            // 0.42 by only about 0.03.
            var heap = 0.36f * (1 - x * x) * (1 - 3 * z * z);
            mesh.Cylinder((x, Height + heap + 0.04f, z), 0.2f, 0.07f, Palette.Gold, turn: (mesh.Spread(25) - 20, 0, mesh.Spread(25)));
        }
        mesh.Box((0, Height - 0.3f, -HalfDepth - 0.04f), (0.56f, 0.62f, 0.18f), metal, bevel: 0.08f);
        mesh.Ball((0, Height - 0.3f, -HalfDepth - 0.13f), (0.17f, 0.19f, 0.1f), jewel);
    }

    private void BuildLid(MeshBuilder mesh)
    {
        Arch(0, 2 * HalfWidth - 0.08f, HalfDepth - 0.04f, wood);
        // The same 0.85 and 0.3 as the body's straps, so the metal runs on unbroken when the lid
        // is shut.
        mesh.Mirrored(() => Arch(0.85f, 0.3f, HalfDepth + 0.03f, metal));
        mesh.Box((0, 0.08f, -HalfDepth), (2 * HalfWidth + 0.08f, 0.16f, 2 * HalfDepth + 0.08f), metal);
        mesh.Box((0, 0, -HalfDepth), (2 * HalfWidth - 0.3f, 0.04f, 2 * HalfDepth - 0.3f), wood.Shaded(0.6f), bevel: 0);

        void Arch(float x, float width, float radius, Paint paint)
        {
            // Eight points from 0 to 180 degrees make a half circle flattened to nine tenths; the
            // quarter turn then lays the prism along the chest's width.
            var outline = Enumerable.Range(0, 8)
                .Select(i => (MathF.Cos(i * MathF.PI / 7) * radius, MathF.Sin(i * MathF.PI / 7) * radius * 0.9f));
            mesh.Prism((x, 0.1f, -HalfDepth), [.. outline], width, paint, turn: (0, 90, 0));
        }
    }
}

/// <summary>The three sizes of prize chest.</summary>
public static class RewardChests
{
    public static RewardChest Small { get; } = new("Small chest", 0.8f, Palette.Wood, Palette.Steel, Palette.Iron);
    public static RewardChest Medium { get; } = new("Chest", 0.92f, new(0x2366B8, 0x58B8F5), Palette.Gold, Palette.Roof);
    public static RewardChest Large { get; } = new("Large chest", 1.05f, new(0x7A2BA6, 0xD66BF2), Palette.Gold, new(0x1FB5A8, 0x8CF5E0));

    /// <summary>
    /// The rewards screen fills its chest prefabs in this order, so reordering changes which chest
    /// each index there means.
    /// </summary>
    public static RewardChest[] All => [Small, Medium, Large];
}
