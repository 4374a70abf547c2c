/*
 * Holds the ground templates and translates between a template, its identity, its edge value and a
 * placed copy. The renderer asks GetTemplate for a piece to place and GetTileMesh to recognise a
 * copy. Pieces maps templates to values, while Specials covers the shapes that share one template
 * and differ in name and yaw. Recognition rests on names, so renaming a template or a placed copy
 * changes how existing ground is read.
 */
namespace Tidehaven.Scripts;

/// <summary>The fourteen templates from which <see cref="TileMeshRenderer"/> builds ground with a closed rim.</summary>
public sealed class TileMeshData : Asset
{
    /// <summary>Where an empty cell lies as seen from a filled neighbour; upper is +z and right is +x.</summary>
    [Flags]
    public enum CornerEdge
    {
        None = 0, UpperLeft = 1, Upper = 2, UpperRight = 4, Left = 8, Right = 16, LowerLeft = 32, Lower = 64, LowerRight = 128,
    }

    /// <summary>
    /// An inner corner is named for the corner of the empty cell where two filled sides meet. Lower
    /// means a filled cell above and Right one to the left, so together (64 + 16 = 80) they meet at
    /// the upper left.
    /// </summary>
    public const CornerEdge InnerUpperLeftCornerEdge = CornerEdge.Lower | CornerEdge.Right;
    public const CornerEdge InnerUpperRightCornerEdge = CornerEdge.Lower | CornerEdge.Left;
    public const CornerEdge InnerLowerLeftCornerEdge = CornerEdge.Upper | CornerEdge.Right;
    public const CornerEdge InnerLowerRightCornerEdge = CornerEdge.Upper | CornerEdge.Left;
    public const CornerEdge SpecialFullCornerEdge = InnerUpperLeftCornerEdge | InnerLowerRightCornerEdge;
    /// <summary>
    /// Each U lacks the side it is named after. Without Left (90 - 8 = 82), the neighbour at +x is
    /// empty and the other three are filled.
    /// </summary>
    public const CornerEdge SpecialULeftCornerEdge = SpecialFullCornerEdge & ~CornerEdge.Left;
    public const CornerEdge SpecialUUpperCornerEdge = SpecialFullCornerEdge & ~CornerEdge.Upper;
    public const CornerEdge SpecialURightCornerEdge = SpecialFullCornerEdge & ~CornerEdge.Right;
    public const CornerEdge SpecialULowerCornerEdge = SpecialFullCornerEdge & ~CornerEdge.Lower;

    /// <summary>The five shapes that the special template serves.</summary>
    internal static readonly (string Name, CornerEdge Value, float Yaw)[] Specials =
    [
        ("SpecialULeft", SpecialULeftCornerEdge, 90f),
        ("SpecialUUpper", SpecialUUpperCornerEdge, 180f),
        ("SpecialURight", SpecialURightCornerEdge, 270f),
        ("SpecialULower", SpecialULowerCornerEdge, 0f),
        ("SpecialFull", SpecialFullCornerEdge, 0f),
    ];

    /// <summary>
    /// The templates must be assigned before a lookup, as GetTileMesh reads their names in turn and
    /// would fail on one left null.
    /// </summary>
    internal SceneObject _centerMesh = null!;
    internal SceneObject _outerUpperLeftMesh = null!;
    internal SceneObject _outerUpperMesh = null!;
    internal SceneObject _outerUpperRightMesh = null!;
    internal SceneObject _outerLeftMesh = null!;
    internal SceneObject _outerRightMesh = null!;
    internal SceneObject _outerLowerLeftMesh = null!;
    internal SceneObject _outerLowerMesh = null!;
    internal SceneObject _outerLowerRightMesh = null!;
    internal SceneObject _innerUpperLeftMesh = null!;
    internal SceneObject _innerUpperRightMesh = null!;
    internal SceneObject _innerLowerLeftMesh = null!;
    internal SceneObject _innerLowerRightMesh = null!;
    internal SceneObject _specialMesh = null!;

    public SceneObject Center => _centerMesh;
    public SceneObject OuterUpperLeft => _outerUpperLeftMesh;
    public SceneObject OuterUpper => _outerUpperMesh;
    public SceneObject OuterUpperRight => _outerUpperRightMesh;
    public SceneObject OuterLeft => _outerLeftMesh;
    public SceneObject OuterRight => _outerRightMesh;
    public SceneObject OuterLowerLeft => _outerLowerLeftMesh;
    public SceneObject OuterLower => _outerLowerMesh;
    public SceneObject OuterLowerRight => _outerLowerRightMesh;
    public SceneObject InnerUpperLeft => _innerUpperLeftMesh;
    public SceneObject InnerUpperRight => _innerUpperRightMesh;
    public SceneObject InnerLowerLeft => _innerLowerLeftMesh;
    public SceneObject InnerLowerRight => _innerLowerRightMesh;
    public SceneObject SpecialULeft => _specialMesh;
    public SceneObject SpecialUUpper => _specialMesh;
    public SceneObject SpecialURight => _specialMesh;
    public SceneObject SpecialULower => _specialMesh;
    public SceneObject SpecialFull => _specialMesh;

    /// <summary>
    /// Center shares its value with SpecialFull, and the special template is listed with one of its
    /// five shapes. Lookups by value or name therefore have to try Specials first.
    /// </summary>
    private (SceneObject Template, CornerEdge Value)[] Pieces =>
    [
        (OuterUpperLeft, CornerEdge.UpperLeft), (OuterUpper, CornerEdge.Upper), (OuterUpperRight, CornerEdge.UpperRight),
        (OuterLeft, CornerEdge.Left), (OuterRight, CornerEdge.Right),
        (OuterLowerLeft, CornerEdge.LowerLeft), (OuterLower, CornerEdge.Lower), (OuterLowerRight, CornerEdge.LowerRight),
        (InnerUpperLeft, InnerUpperLeftCornerEdge), (InnerUpperRight, InnerUpperRightCornerEdge),
        (InnerLowerLeft, InnerLowerLeftCornerEdge), (InnerLowerRight, InnerLowerRightCornerEdge),
        (_specialMesh, SpecialULeftCornerEdge), (Center, SpecialFullCornerEdge),
    ];

    /// <summary>The identity of a template; their names are unique.</summary>
    public static int IdOf(SceneObject template) => StableHash.Of(template.Name);

    public bool IsCenter(int id) => id == IdOf(Center);

    public CornerEdge GetCornerEdge(SceneObject template) => Pieces.First(piece => piece.Template == template).Value;

    /// <summary>Recognises a placed copy by its name.</summary>
    public TileMeshRenderer.TileMesh GetTileMesh(SceneObject copy)
    {
        var name = copy.Name.Replace("(Clone)", "");
        // A special copy bears its shape's name, not the template's, so Specials is searched
        // first. Array.Find returns a default tuple when nothing matches, hence the test for a
        // null name.
        if (Array.Find(Specials, special => special.Name == name) is { Name: not null } shape)
            return new TileMeshRenderer.TileMesh(IdOf(_specialMesh), copy, shape.Value);
        var (template, value) = Array.Find(Pieces, piece => piece.Template.Name == name);
        // An unknown name gives identity 0 and the value None, which MendRim treats as stale.
        return new TileMeshRenderer.TileMesh(template is null ? 0 : IdOf(template), copy, value);
    }

    /// <summary>The outer or inner piece of a value.</summary>
    internal SceneObject GetTemplate(CornerEdge value) => Pieces.First(piece => piece.Value == value).Template;
}
