/*
 * Adds the sun with its ambient light and fog, the sea and the camera's limits as children of a
 * given parent. AddLighting needs only the biome; the other two read the terrain's area, so the
 * terrain must exist first. The light and the sea are returned so that the caller can adjust them,
 * as IslandBuilder does with the stamina loss in snowy water.
 */
namespace Tidehaven.Content;

/// <summary>The light, the sea and the camera's limits around a terrain, on an island or the hub.</summary>
internal static class Surroundings
{
    public static Light AddLighting(this SceneObject parent, Biome biome)
    {
        var sun = parent.AddChild("Sun");
        sun.Transform.LocalRotation = Light.DaylightRotation;
        sun.AddComponent<EnvironmentLighting>(light =>
        {
            (light.AmbientSkyColor, light.AmbientEquatorColor, light.AmbientGroundColor) = (biome.Sky, biome.Equator, biome.Bounce);
            (light.Fog, light.FogColor, light.FogStartDistance, light.FogEndDistance) = (true, biome.Haze, 95f, 190f);
        });
        return sun.AddComponent<Light>(light => light.Color = biome.Sun);
    }

    /// <summary>The water that bodies wade and swim in. Its look is the terrain's.</summary>
    public static BuoyancyArea AddSea(this SceneObject parent, Terrain terrain)
    {
        const float Depth = 12f;
        // The centre lies half the depth down, which puts the top of the box exactly at the water
        // level.
        var sea = parent.AddChild("Sea", terrain.Area.Center.OnGround(Terrain.WaterLevel - Depth / 2f));
        sea.Layer = Layers.NameToLayer("Terrain.Water");
        // The extra 200 carries the water 100 beyond the land on each side: land 60 wide gets a
        // sea 260 wide.
        sea.AddComponent<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, (terrain.Area.Size + new Vector2(200f)).OnGround(Depth)));
        return sea.AddComponent<BuoyancyArea>(water => (water._footstepSFX, water._swimstepSFX) = (Sounds.Wade, Sounds.Swim));
    }

    public static void AddCameraBounds(this SceneObject parent, Terrain terrain)
    {
        var group = parent.AddChild("Camera bounds");
        var bounds = group.AddChild("Area", terrain.Area.Center.OnGround(0f));
        // The scale carries the land's size: an area of 60 by 40 becomes (60, 1, 40).
        bounds.Transform.LocalScale = terrain.Area.Size.OnGround(1f);
        bounds.AddComponent<CameraBounds>();
        group.AddComponent<CameraBoundsGroup>();
    }
}
