/*
 * Gives names to layer numbers and answers which layers meet in physics. A name's index in Names
 * is both its layer number and its bit in a mask. Matrix holds one such mask per layer, built once
 * by BuildMatrix from groups of names, and the lookups only read these tables.
 */
namespace Tidehaven.Host;

/// <summary>The named layers, and which of them meet in physics. A mask has one bit per layer.</summary>
public static class Layers
{
    public const int Everything = ~0;

    /// <summary>
    /// Moving a name renumbers its layer. Names must also stay above Matrix, because static
    /// initializers run in textual order and BuildMatrix reads it.
    /// </summary>
    private static readonly string[] Names =
    [
        "Default", "TransparentFX",
        "CharacterPhysic.Default", "CharacterPhysic.PassCharacter", "CharacterPhysic.PassCharacterPitObstacle",
        "CharacterPhysic.PassPitObstacle", "CharacterPhysic.PassLowObstacle", "CharacterPhysic.PassAll",
        "ObstaclePhysic.Pit", "ObstaclePhysic.Low", "ObstaclePhysic.High", "HitEffectPhysic", "FXPhysic", "Environment.Reflection",
        "UI", "UI.Cinematic", "Terrain.Ground", "Terrain.Water", "CharacterSight", "CharacterHitEffectTrigger", "NavMeshOnly",
        "HeadTrackingTarget", "Overlay",
    ];

    private static readonly int[] Matrix = BuildMatrix();

    /// <summary>-1 for an unknown name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);
    public static string LayerToName(int layer) => (uint)layer < Names.Length ? Names[layer] : "";
    /// <summary>
    /// Unknown names add no bit; "Default" and "UI" give 1 | 1 &lt;&lt; 14, or 16385.
    /// </summary>
    public static int Mask(params string[] names) => names.Select(NameToLayer).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | 1 << layer);
    public static bool Collide(int a, int b) => (Matrix[a] >> b & 1) != 0;

    /// <summary>The mask of the layers that this one meets.</summary>
    public static int CollisionMask(int layer) => Matrix[layer];

    private static int[] BuildMatrix()
    {
        // One row for each bit of a mask, so a layer without a name reads as meeting nothing.
        int[] matrix = new int[32];
        int characters = Mask([.. Names.Where(name => name.StartsWith("CharacterPhysic.", StringComparison.Ordinal))]);
        int ghosts = Mask("CharacterPhysic.PassCharacter", "CharacterPhysic.PassCharacterPitObstacle", "CharacterPhysic.PassAll");
        int sensors = Mask("Default", "HitEffectPhysic", "CharacterHitEffectTrigger", "CharacterSight");
        int terrain = Mask("Terrain.Ground", "Terrain.Water");

        // Of the character layers 2 to 7, the ghosts are 3, 4 and 7, so 2, 5 and 6 meet one
        // another and themselves.
        Meet(characters & ~ghosts, characters & ~ghosts);
        Meet(characters, sensors | terrain);
        Meet(sensors, sensors | Mask("Terrain.Water"));
        Meet(Mask("ObstaclePhysic.High"), characters & ~Mask("CharacterPhysic.PassAll"));
        Meet(Mask("ObstaclePhysic.Low"), characters & ~Mask("CharacterPhysic.PassAll", "CharacterPhysic.PassLowObstacle"));
        Meet(Mask("ObstaclePhysic.Pit"), Mask("CharacterPhysic.Default", "CharacterPhysic.PassCharacter", "CharacterPhysic.PassLowObstacle"));
        Meet(Mask("FXPhysic"), terrain | Mask("ObstaclePhysic.Low", "ObstaclePhysic.High"));
        return matrix;

        void Meet(int a, int b)
        {
            // Writes both directions, which keeps Collide(a, b) equal to Collide(b, a). Each
            // product is a whole mask or 0: for masks 1 << 10 and 1 << 2, row 10 gains 4 and row 2
            // gains 1024.
            for (int layer = 0; layer < matrix.Length; layer++) matrix[layer] |= (a >> layer & 1) * b | (b >> layer & 1) * a;
        }
    }
}
