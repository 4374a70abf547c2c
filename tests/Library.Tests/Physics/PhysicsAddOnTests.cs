/*
 * Checks physics and rendering helpers by their effect in a running world: a computed launch
 * velocity is flown, a cone is probed with tiny overlap spheres, and shader values are read back
 * through the renderers.
 */
using static Tidehaven.Testing.Scenery;

namespace Tidehaven.Library.Tests;

public class PhysicsAddOnTests : WorldTest
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.8f, 1f)]
    [InlineData(0.8f, 2f)]
    public void A_body_launched_at_a_target_gets_there_on_time(float drag, float gravityMultiplier)
    {
        FrameTime = 1f / 300;
        var target = new Vector3(10, 2, -4);
        var body = Place("Stone", Vector3.Zero).AddComponent<RigidBody>(stone => stone.Drag = drag);
        var plus = body.Object.AddComponent<RigidbodyPlus>(extra => extra._gravityMultiplier = gravityMultiplier);

        // Drag and gravity multiplier must match those set on the body, since the velocity is
        // solved for them; the flight then has to end at the target after the same 2 seconds.
        body.AddVelocity(RigidbodyUtils.GetVelocityToHitTargetAtTime(Vector3.Zero, target, 2, drag, gravityMultiplier));
        Advance(2);
        AssertNear(target, body.Transform.Position, 0.1f);
        // With a multiplier of 1 there is no extra gravity to add, and the component is expected
        // to be switched off.
        Assert.Equal(gravityMultiplier != 1, plus.Enabled);
    }

    [Fact]
    public void A_cone_covers_its_slice_and_grows_when_set()
    {
        var cone = Place("Cone", Vector3.Zero).AddComponent<ConeCollider>();
        var mesh = cone.GetComponent<MeshCollider>()!.Mesh!;
        Assert.Equal((8, 36, true), (mesh.Vertices.Length, mesh.Indices.Length, cone.IsTrigger));
        Assert.Equal((true, false, false), (Covers(0, 1.5f), Covers(1, 1.5f), Covers(0, 2.5f)));

        cone.Angle = 30;
        // Changing the angle reshapes the existing mesh instead of replacing it.
        Assert.Same(mesh, cone.GetComponent<MeshCollider>()!.Mesh);
        cone.Set(90, 3);
        // Point (1, 1.5) lies about 34 degrees off the axis, inside the 45 to each side that an
        // angle of 90 gives.
        Assert.Equal((true, true, false), (Covers(1, 1.5f), Covers(0, 2.5f), Covers(0, -0.5f)));

        static bool Covers(float x, float z) => Physics.OverlapSphere(new Vector3(x, 0, z), 0.01f, new Collider[1]) == 1;
    }

    [Fact]
    public void Renderers_that_share_a_material_keep_their_own_shader_values()
    {
        var renderers = new[] { 0.25f, 0.75f }.Select(value =>
        {
            var renderer = Place("Prop", Vector3.Zero).AddComponent<MeshRenderer>();
            renderer.Object.AddComponent<ShaderFloatPropertySetter>(setter =>
                (setter._renderer, setter._key, setter._value) = (renderer, "_Alpha", value));
            return renderer;
        }).ToList();

        Step();
        Assert.Equal([0.25f, 0.75f], renderers.Select(renderer => renderer.Resolve(Shader.PropertyId("_Alpha")).X));
    }
}
