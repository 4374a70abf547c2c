/*
 * Builds small scenes in code and checks how level dressing, fog and camera limits come out. The
 * first two tests run frames before they read the renderers or the mesh, while the third queries
 * the bounds as soon as they are in the world.
 */
namespace Tidehaven.Tests;

public sealed class DressingTests : WorldTest
{
    [Fact]
    public void A_level_variant_swaps_materials_and_reaches_the_tiles_before_they_choose()
    {
        var level = new SceneObject("Level");
        var rock = level.AddChild("Rock").AddComponent<MeshRenderer>();
        SpriteRenderer Tile(float x, float z)
        {
            var tile = level.AddChild("Tile", new Vector3(x, 0f, z));
            tile.AddComponent<RandomizeTile>(random => (random._checkerboard, random._tileSprites) = (true, [ParticleSprites.Disc]));
            return tile.AddComponent<SpriteRenderer>();
        }
        // In steps of 5, x and z add up to 0 and 2 for the first two tiles, which go, and to 1 and
        // -1 for the last two, which stay. The tile halfway, at 2.5, goes too.
        SpriteRenderer[] tiles = [Tile(0f, 0f), Tile(5f, 5f), Tile(2.5f, 0f), Tile(5f, 0f), Tile(-5f, 0f)];
        level.AddChild("Snow").AddComponent<EnvironmentOverrides>(snow =>
        {
            snow._overrides = [new(Materials.Toon, Materials.Glow)];
            (snow._groundTileOverrideColor, snow._groundTileOverrideSprites) = (Color.Blue, [ParticleSprites.Sparkle]);
        });

        World.Add(level);
        Step();

        Assert.Same(Materials.Glow, rock.SharedMaterial);
        Assert.Equal([true, true, true, false, false], tiles.Select(tile => tile.IsDestroyed));
        Assert.Equal((Color.Blue, ParticleSprites.Sparkle), (tiles[3].Color, tiles[3].Sprite));
    }

    [Fact]
    public void A_modifier_digs_a_cone_into_the_fog()
    {
        var hole = Scenery.Place("Hole", Vector3.Zero).AddComponent<DynamicFogHeightModifier>(hole =>
            (hole.RadiusMultiplier, hole.HeightMultiplier) = (3.2f, 4f));
        var sheet = Scenery.Place("Fog", Vector3.Up * 7f).AddComponent<MeshRenderer>();
        sheet.Object.AddComponent<DynamicFog>(fog => (fog._waveAmplitude, fog._heightModifiers) = (Vector3.Zero, [hole]));

        Step(2);

        // Row 15, column 15 of a grid 31 wide. With the waves off only the hole moves vertices:
        // depths of 4, 2 and 0 fit a straight-sided cone of radius 3.2 sampled every 1.6.
        const int Middle = 15 * 31 + 15;
        Assert.Equal([-4f, -2f, 0f, 0f], sheet.Mesh!.Vertices[Middle..(Middle + 4)].Select(vertex => MathF.Round(vertex.Y, 3)));
    }

    [Theory]
    [InlineData(1f, 1f, 8f)]
    [InlineData(-4f, -4f, 3f)]
    [InlineData(-20f, -5f, 3f)]
    public void Camera_bounds_pick_the_highest_rectangle_around_a_point_or_the_nearest_edge(float x, float clampedX, float height)
    {
        var root = new SceneObject("Bounds");
        // These reach 5, 2 and 3 units from the origin. The point at 1 is inside all three, so 8
        // wins though it is neither first nor last; -4 is only in the widest, and -20 is outside
        // and lands on its edge at -5.
        foreach (var (y, size) in new[] { (3f, 10f), (8f, 4f), (5f, 6f) })
            root.AddChild("Rectangle", Vector3.Up * y).AddComponent<CameraBounds>().Transform.LocalScale = new Vector3(size);
        World.Add(root.AddComponent<CameraBoundsGroup>());

        Assert.Equal(new Vector3(clampedX, height, 0f), CameraBoundsGroup.Current!.GetClosestPoint(new Vector3(x, 50f, 0f)));
    }
}
