/*
 * Turns layer names into numbers when the class is initialised, so other code need not repeat the
 * strings. It holds two kinds of int that the compiler cannot tell apart: a layer index, and a
 * mask with one bit per layer. IsLayerInMask links the two. The names must match the engine's
 * layer settings exactly, since nothing checks them at compile time.
 */
namespace Tidehaven.Scripts;

/// <summary>The physics layers and masks the game relies on, looked up once by name.</summary>
public static class Layer
{
    /// <summary>
    /// From here on, plain indexes. Index 8 corresponds to the mask value 256, so passing one where
    /// the other is expected selects the wrong layers.
    /// </summary>
    public static readonly int Default = Layers.NameToLayer("Default");
    public static readonly int TransparentFX = Layers.NameToLayer("TransparentFX");
    public static readonly int CharacterPhysicDefault = Layers.NameToLayer("CharacterPhysic.Default");
    public static readonly int CharacterPhysicPassCharacter = Layers.NameToLayer("CharacterPhysic.PassCharacter");
    public static readonly int CharacterPhysicPassCharacterPitObstacle = Layers.NameToLayer("CharacterPhysic.PassCharacterPitObstacle");
    public static readonly int CharacterPhysicPassPitObstacle = Layers.NameToLayer("CharacterPhysic.PassPitObstacle");
    public static readonly int CharacterPhysicPassLowObstacle = Layers.NameToLayer("CharacterPhysic.PassLowObstacle");
    public static readonly int CharacterPhysicPassAll = Layers.NameToLayer("CharacterPhysic.PassAll");
    public static readonly int ObstaclePhysicPit = Layers.NameToLayer("ObstaclePhysic.Pit");
    public static readonly int ObstaclePhysicLow = Layers.NameToLayer("ObstaclePhysic.Low");
    public static readonly int ObstaclePhysicHigh = Layers.NameToLayer("ObstaclePhysic.High");
    public static readonly int HitEffectPhysic = Layers.NameToLayer("HitEffectPhysic");
    public static readonly int FXPhysic = Layers.NameToLayer("FXPhysic");
    public static readonly int EnvironmentReflection = Layers.NameToLayer("Environment.Reflection");
    public static readonly int UI = Layers.NameToLayer("UI");
    public static readonly int UICinematic = Layers.NameToLayer("UI.Cinematic");
    public static readonly int TerrainGround = Layers.NameToLayer("Terrain.Ground");
    public static readonly int CharacterSight = Layers.NameToLayer("CharacterSight");
    public static readonly int CharacterHitEffectTrigger = Layers.NameToLayer("CharacterHitEffectTrigger");

    /// <summary>
    /// From here on, masks, each combining the bits of the layers named.
    /// </summary>
    public static readonly int MaskCharacterPhysic = Layers.Mask(
        "CharacterPhysic.Default", "CharacterPhysic.PassPitObstacle", "CharacterPhysic.PassLowObstacle",
        "CharacterPhysic.PassAll", "CharacterPhysic.PassCharacter");
    /// <summary>
    /// The mask above without PassAll and PassCharacter.
    /// </summary>
    public static readonly int MaskCharacterPhysicNoPassCharacter = Layers.Mask(
        "CharacterPhysic.Default", "CharacterPhysic.PassPitObstacle", "CharacterPhysic.PassLowObstacle");
    /// <summary>
    /// A mask of one layer, not to be confused with the index ObstaclePhysicPit.
    /// </summary>
    public static readonly int MaskObstaclePhysicPit = Layers.Mask("ObstaclePhysic.Pit");
    public static readonly int MaskObstaclePhysicLowHigh = Layers.Mask("ObstaclePhysic.Low", "ObstaclePhysic.High");
    public static readonly int MaskObstaclePhysicHigh = Layers.Mask("ObstaclePhysic.High");
    public static readonly int MaskObstaclePhysicPitLow = Layers.Mask("ObstaclePhysic.Pit", "ObstaclePhysic.Low");
    /// <summary>
    /// The masks are spelled out by name and not built from one another. A new obstacle layer must
    /// therefore be added here and in each other mask that should include it.
    /// </summary>
    public static readonly int MaskObstaclePhysicAll = Layers.Mask("ObstaclePhysic.Pit", "ObstaclePhysic.Low", "ObstaclePhysic.High");
    public static readonly int MaskTerrainGround = Layers.Mask("Terrain.Ground");
    public static readonly int MaskTerrainGroundObstaclePhysicAll = Layers.Mask(
        "Terrain.Ground", "ObstaclePhysic.Pit", "ObstaclePhysic.Low", "ObstaclePhysic.High");
    public static readonly int MaskCharacterHitEffectTrigger = Layers.Mask("CharacterHitEffectTrigger");
    /// <summary>
    /// The three obstacle layers plus the hit effect trigger, without the ground.
    /// </summary>
    public static readonly int MaskObstaclesAndEffects = Layers.Mask(
        "ObstaclePhysic.Pit", "ObstaclePhysic.Low", "ObstaclePhysic.High", "CharacterHitEffectTrigger");
    /// <summary>
    /// Pits are left out, while water is included. Terrain.Water and NavMeshOnly have no index
    /// field in this class.
    /// </summary>
    public static readonly int MaskNavMeshBuilding = Layers.Mask(
        "Terrain.Ground", "Terrain.Water", "ObstaclePhysic.Low", "ObstaclePhysic.High", "NavMeshOnly");
    public static readonly int MaskUIAll = Layers.Mask("UI", "UI.Cinematic");
    public static readonly int MaskUICinematic = Layers.Mask("UI.Cinematic");
    public static readonly int MaskHeadTrackingTarget = Layers.Mask("HeadTrackingTarget");

    /// <summary>
    /// Shifts 1 to the layer's bit and tests it. Layer 5 gives 32, which is in mask 40 (bits 3 and
    /// 5); layer 4 gives 16, which is not. The layer must be 0 to 31, as C# uses only the low five
    /// bits of the shift: 32 would test bit 0 and -1 bit 31. The test is != 0 because bit 31 makes
    /// the result negative.
    /// </summary>
    public static bool IsLayerInMask(int layer, int layerMask) => (layerMask & (1 << layer)) != 0;
}
