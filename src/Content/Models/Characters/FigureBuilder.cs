namespace Tidehaven.Content;

/// <summary>Dresses a skeleton, part by part. Everything is smooth, and follows the bone that was last named.</summary>
internal sealed partial class FigureBuilder(MeshBuilder mesh, Skeleton skeleton)
{
    private const float TrunkDepth = 0.86f;

    private static readonly Paint Leather = new(0x4A2C1E, 0x7C4E30);

    public Skeleton Skeleton => skeleton;

    /// <summary>The mesh, ready for parts that follow a bone.</summary>
    public MeshBuilder On(string bone)
    {
        (mesh.Smooth, mesh.Bone) = (true, Array.IndexOf(Bones.All, bone));
        return mesh;
    }

    /// <summary>Builds a part of the right side, then its mirror image on the matching left bone.</summary>
    public FigureBuilder OnBoth(string rightBone, Action<MeshBuilder> build)
    {
        build(On(rightBone));
        using (mesh.At(0f, scale: (-1f, 1f, 1f)))
            build(On(rightBone.Replace("Right", "Left")));
        return this;
    }

    /// <summary>Adds to the trunk, in the measures of an average one: a radius of 0.3 between heights 0.5 and 1.05.</summary>
    public FigureBuilder OnTrunk(Action<MeshBuilder> build)
    {
        using (mesh.At(0f, scale: (skeleton.Girth, 1f, skeleton.Girth * TrunkDepth)))
            build(On(Bones.Torso));
        return this;
    }

    /// <summary>Trunk, arms and legs. Sleeves and trousers are short unless said otherwise.</summary>
    public FigureBuilder Body(Paint skin, Paint top, Paint bottom, Paint? shoes = null, bool sleeves = false, bool trousers = false,
        Paint? gloves = null)
    {
        var (hip, limb) = (skeleton.Hip, MathF.Sqrt(skeleton.Girth));
        OnTrunk(m => m.Lathe(0f,
            [(0f, 0.52f), (0.315f, 0.53f), (0.325f, 0.6f), (0.305f, 0.8f), (0.27f, 0.98f), (0.17f, 1.09f), (0f, 1.12f)], top, 14));
        On(Bones.Hips).Ball(hip.WithX(0f), (0.295f * skeleton.Girth, 0.15f, 0.25f * skeleton.Girth), bottom, 12);
        OnBoth(Bones.RightLeg, m =>
        {
            m.Capsule(hip.WithY(0.36f), hip, 0.125f * limb, bottom);
            m.Capsule(hip.WithY(0.14f), hip.WithY(0.34f), (trousers ? 0.112f : 0.088f) * limb, trousers ? bottom : skin);
            m.Ball(hip.WithY(0.085f).WithZ(0.05f), (0.125f * limb, 0.095f, 0.18f), shoes ?? Leather);
        });
        OnBoth(Bones.RightArm, m => m.Capsule(skeleton.Elbow + Vector3.Up * 0.04f, skeleton.Shoulder, 0.098f * limb, top, 0.108f * limb));
        OnBoth(Bones.RightForearm, m =>
            m.Capsule(skeleton.Hand + Vector3.Up * 0.06f, skeleton.Elbow, (sleeves ? 0.092f : 0.074f) * limb, sleeves ? top : skin));
        return OnBoth(Bones.RightHand, m =>
        {
            m.Ball(skeleton.Hand, new Vector3(0.1f, 0.115f, 0.11f) * limb, gloves ?? skin, 8);
            m.Ball(skeleton.Hand + new Vector3(-0.03f, 0.03f, 0.09f) * limb, 0.05f * limb, gloves ?? skin, 6);
        });
    }

    /// <summary>A skirt or the tails of a coat, flaring from the waist down to a height.</summary>
    public FigureBuilder Skirt(Paint paint, float hem = 0.3f, Paint? trim = null)
    {
        using var _ = mesh.At(0f, scale: (skeleton.Girth, 1f, skeleton.Girth * 0.92f));
        On(Bones.Hips).Lathe(0f, [(0f, hem + 0.03f), (0.41f, hem), (0.42f, hem + 0.04f), (0.35f, 0.55f), (0.28f, 0.68f)], paint, 14);
        if (trim is { } edge)
            mesh.Torus((0f, hem + 0.02f, 0f), 0.4f, 0.05f, edge, 14);
        return this;
    }

    public FigureBuilder Belt(Paint? strap = null) => OnTrunk(m =>
    {
        m.Lathe(0f, [(0.31f, 0.55f), (0.345f, 0.56f), (0.345f, 0.65f), (0.3f, 0.66f)], strap ?? Leather, 14);
        m.Box((0f, 0.605f, 0.335f), (0.14f, 0.13f, 0.06f), Palette.Gold, 0.02f);
    });

    public FigureBuilder Stripes(Paint paint) => OnTrunk(m =>
    {
        foreach (var (y, radius) in new[] { (0.61f, 0.33f), (0.76f, 0.316f), (0.91f, 0.291f) })
            m.Lathe(0f, [(radius + 0.003f, y - 0.035f), (radius - 0.003f, y + 0.035f)], paint, 14);
    });

    /// <summary>A panel down the chest: a shirt front, a bib or an apron.</summary>
    public FigureBuilder Front(Paint paint, float width = 0.17f) => OnTrunk(m => m.Sheet((across, up) =>
    {
        var (y, radius) = (Maths.Lerp(0.54f, 0.95f, up), Maths.Lerp(0.335f, 0.29f, up * up));
        var x = (across * 2f - 1f) * width * Maths.Lerp(1f, 0.8f, up);
        return (x, y, MathF.Sqrt(radius * radius - x * x));
    }, 4, 3, paint));

    public FigureBuilder Buttons(Paint paint) => OnTrunk(m =>
    {
        m.Ball((0f, 0.88f, 0.315f), 0.036f, paint, 6);
        m.Ball((0f, 0.74f, 0.335f), 0.036f, paint, 6);
    });

    public FigureBuilder Dungarees(Paint paint) => Front(paint, 0.21f).OnTrunk(m =>
    {
        m.Lathe(0f, [(0.32f, 0.5f), (0.338f, 0.58f), (0.325f, 0.7f)], paint, 14);
        m.Mirrored(() =>
        {
            m.Tube([(0.13f, 0.86f, 0.27f), (0.16f, 1.03f, 0.16f), (0.17f, 1.07f, 0f), (0.15f, 1f, -0.21f), (0.1f, 0.68f, -0.31f)], 0.036f,
                paint, sides: 5);
            m.Ball((0.125f, 0.88f, 0.295f), 0.04f, Palette.Gold, 6);
        });
    });

    /// <summary>A scarf round the neck, knotted in front or with a long end flying behind.</summary>
    public FigureBuilder Scarf(Paint paint, bool flying = false) => OnTrunk(m =>
    {
        m.Torus((0f, 1.04f, 0f), 0.23f, flying ? 0.095f : 0.065f, paint);
        if (flying)
            m.Tube([(0.1f, 1.04f, -0.22f), (0.2f, 0.98f, -0.5f), (0.3f, 1.04f, -0.75f), (0.36f, 0.94f, -0.98f)], 0.08f, paint, 0.11f);
        else
            m.Cone((0f, 1.02f, 0.25f), 0.12f, 0.22f, paint, 6, (160f, 0f, 0f));
    });

    public FigureBuilder Backpack(Paint paint, Paint roll) => OnTrunk(m =>
    {
        m.Box((0f, 0.76f, -0.38f), (0.44f, 0.42f, 0.28f), paint, 0.09f);
        m.Capsule((-0.2f, 1f, -0.46f), (0.2f, 1f, -0.46f), 0.1f, roll);
    });
}
