/*
 * Builds the energy orb once, as a detached tree, and returns that same object on later reads. The
 * root carries the physics body, one child holds the collecting trigger, and the pictures hang
 * from a billboard child.
 */
namespace Tidehaven.Content;

internal static partial class CaveTemplates
{
    private static readonly Color OrbLight = Color.Hex(0xFFD84A);

    /// <summary>A bouncing bolt with a halo and a trail.</summary>
    public static EnergyOrb EnergyOrb => field ??= BuildEnergyOrb();

    private static EnergyOrb BuildEnergyOrb()
    {
        var root = new SceneObject("EnergyOrb") { Layer = Layer.FXPhysic };
        root.AddComponent<SphereCollider>(ball => ball.Radius = 0.45f);
        root.AddComponent<RigidBody>(body => (body.Bounciness, body.Drag, body.AngularDrag) = (0.5f, 0.6f, 8f));
        var look = root.AddChild("Look");
        look.AddComponent<Billboard>();
        return root.AddComponent<EnergyOrb>(orb =>
        {
            var reach = root.AddChild("Reach");
            // The trigger sits on its own child because its layer differs from the body's.
            reach.Layer = Layer.Default;
            reach.AddTrigger(1.4f);
            orb._collectTriggerListener = reach.AddComponent<EventTriggerListener>();
            orb._glowSpriteRenderer = AddPicture(look, Symbols.Glow, OrbLight, size: 4f, depth: 0.05f);
            orb._spriteRenderer = AddPicture(look, Symbols.Bolt, Color.White, size: 0.9f, depth: 0f);
            orb._trailRenderer = root.AddChild("Trail").AddComponent<TrailRenderer>(trail =>
                (trail.Width, trail.StartColor, trail.EndColor) = (0.35f, OrbLight, OrbLight.WithAlpha(0f)));
        });
    }

    private static SpriteRenderer AddPicture(SceneObject parent, Sprite sprite, Color tint, float size, float depth)
    {
        var frame = parent.AddChild(sprite.Name, Vector3.Forward * depth);
        // At scale 1 a sprite is Width / PixelsPerUnit units wide, so this makes it size units
        // wide whatever its resolution: 200 pixels at 100 per unit and a size of 0.9 give a scale
        // of 0.45.
        frame.Transform.LocalScale = new(size * sprite.PixelsPerUnit / sprite.Width);
        return frame.AddChild("Picture").AddComponent<SpriteRenderer>(picture => (picture.Sprite, picture.Color) = (sprite, tint));
    }
}
