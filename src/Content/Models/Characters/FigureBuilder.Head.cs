namespace Tidehaven.Content;

internal sealed partial class FigureBuilder
{
    private const int ShellColumns = 24;
    private const int ShellRows = 7;

    private static readonly Paint Pupil = Paint.Flat(Palette.Ink);

    /// <summary>Adds to the head, measured from its centre; a person's has a radius of about 0.48.</summary>
    public FigureBuilder OnHead(Action<MeshBuilder> build)
    {
        using (mesh.At(skeleton.HeadCentre))
            build(On(Bones.Head));
        return this;
    }

    /// <summary>A round head with ears, a nose, rosy cheeks and a face that can act.</summary>
    public FigureBuilder Head(Paint skin, Paint brows, float nose = 1f, float browWeight = 1f, bool lashes = false)
    {
        var blush = Paint.Flat(Color.Lerp(skin.Top, Color.Hex(0xFF5E6C), 0.36f));
        On(Bones.Head).Ball(skeleton.HeadCentre, skeleton.HeadRadius, skin, 18);
        mesh.Ball(skeleton.OnHead(0f, -10f), new Vector3(0.056f, 0.046f, 0.05f) * nose, Color.Lerp(skin.Top, blush.Top, 0.55f), 8);
        mesh.Mirrored(() => mesh.Ball(skeleton.OnHead(88f, -8f), (0.07f, 0.1f, 0.075f), skin, 8));
        return Cheeks(blush).Eyes(lashes: lashes).Brows(brows, browWeight).Mouth();
    }

    public FigureBuilder Cheeks(Paint paint) => OnBoth(Bones.Head, _ => Patch(42f, -16f, (0.085f, 0.058f, 0.022f), paint, 0.975f));

    public FigureBuilder Eyes(float size = 1f, bool lashes = false) => OnBoth(Bones.Eyes, _ =>
    {
        Patch(Skeleton.EyeYaw, Skeleton.EyePitch, new Vector3(0.06f, 0.088f, 0.036f) * size, Pupil, 0.985f);
        mesh.Ball(skeleton.OnHead(Skeleton.EyeYaw, Skeleton.EyePitch) + new Vector3(0.018f, 0.032f, 0.02f) * size, 0.02f * size,
            Paint.Flat(0xFFFFFF).Glowing, 6);
        if (lashes)
            mesh.Rod(skeleton.OnHead(Skeleton.EyeYaw + 3f, 3f, 1.02f), skeleton.OnHead(Skeleton.EyeYaw + 12f, 7f, 1.02f), 0.018f, Pupil,
                0.006f, 4);
    });

    public FigureBuilder Brows(Paint paint, float weight = 1f) => OnBoth(Bones.RightBrow, m =>
    {
        m.Tube([At(-7f, 1.5f), At(0f, 2.5f), At(8f, -1.5f)], 0.019f * weight, paint, 0.013f * weight, sides: 5);

        Vector3 At(float yaw, float pitch) => skeleton.OnHead(Skeleton.EyeYaw + yaw, Skeleton.BrowPitch + pitch);
    });

    /// <summary>A thin smile, which opens when its bone is stretched.</summary>
    public FigureBuilder Mouth()
    {
        var lips = Paint.Flat(0x7A2638);
        On(Bones.Mouth).Dome(skeleton.OnHead(0f, Skeleton.MouthPitch + 1f, 1.01f), (0.075f, 0.03f, 0.03f), lips, 10, (0f, 0f, 180f));
        On(Bones.Head).Tube([.. from yaw in new[] { -14f, -8f, 0f, 8f, 14f } select (Xyz)Lip(yaw)], 0.014f, lips, sides: 4);
        return this;

        Vector3 Lip(float yaw) => skeleton.OnHead(yaw, Skeleton.MouthPitch + yaw * yaw / 32f, 1.005f);
    }

    /// <summary>Hair that hugs the head down to a hairline, given in degrees above the eyes' level at the front, sides and back.</summary>
    public FigureBuilder Hair(Paint paint, float front = 36f, float side = 2f, float back = -42f, float volume = 1.09f)
    {
        var points =
            from row in Enumerable.Range(-1, ShellRows + 2)
            from column in Enumerable.Range(0, ShellColumns)
            let yaw = 360f * column / ShellColumns
            let round = MathF.Abs(Maths.DeltaAngle(0f, yaw))
            let line = round < 90f ? Maths.SmoothStep(front, side, (round - 35f) / 50f) : Maths.SmoothStep(side, back, (round - 90f) / 45f)
            // The row before the first is tucked into the head, which gives the edge its thickness.
            select skeleton.OnHead(yaw, Maths.Lerp(line, 90f, (float)row / ShellRows) - (row < 0 ? 3f : 0f), row < 0 ? 0.94f : volume);
        var triangles =
            from row in Enumerable.Range(0, ShellRows + 1)
            from column in Enumerable.Range(0, ShellColumns)
            let a = row * ShellColumns + column
            let b = row * ShellColumns + (column + 1) % ShellColumns
            from index in new[] { a, b, b + ShellColumns, a, b + ShellColumns, a + ShellColumns }
            select index;
        On(Bones.Head).Part(points, triangles, paint);
        return this;
    }

    /// <summary>Locks that hang over the forehead, swept to one side by an angle.</summary>
    public FigureBuilder Fringe(Paint paint, float sweep = 25f, int locks = 4)
    {
        On(Bones.Head);
        for (var i = 0; i < locks; i++)
        {
            var yaw = Maths.Lerp(-44f, 44f, i / (locks - 1f));
            mesh.Ball(skeleton.OnHead(yaw, 42f, 1.03f), (0.15f, mesh.Vary(0.17f), 0.085f), paint, 8, (-42f, yaw, sweep));
        }

        return this;
    }

    /// <summary>Pointed tufts that stand out from the head, each at its (yaw, pitch).</summary>
    public FigureBuilder Tufts(Paint paint, float length, params (float Yaw, float Pitch)[] places)
    {
        foreach (var (yaw, pitch) in places)
            On(Bones.Head).Capsule(skeleton.OnHead(yaw, pitch, 0.95f), skeleton.OnHead(yaw, pitch + 10f, 1.05f + mesh.Vary(length, 0.2f)),
                0.14f, paint, 0.035f);
        return this;
    }

    /// <summary>A plait of beads from a point, measured from the head's centre, along a step.</summary>
    public FigureBuilder Plait(Paint paint, Paint ribbon, Vector3 from, Vector3 step, int beads = 4) => OnHead(m =>
    {
        for (var i = 0; i < beads; i++)
            m.Ball(from + step * i, 0.125f - 0.012f * i, paint, 8);
        m.Ball(from + step * (beads - 0.4f), (0.085f, 0.05f, 0.085f), ribbon, 8);
    });

    public FigureBuilder Moustache(Paint paint, float curl = -18f) => OnBoth(Bones.Head, m =>
        m.Ball(skeleton.OnHead(12f, -16f, 1.03f), (0.115f, 0.048f, 0.05f), paint, 8, (0f, 14f, curl)));

    /// <summary>A beard round the jaw that leaves the mouth free.</summary>
    public FigureBuilder Beard(Paint paint, float length = 0.16f) => OnBoth(Bones.Head, m =>
    {
        m.Ball(skeleton.OnHead(66f, -22f, 0.93f), (0.12f, 0.18f, 0.14f), paint, 8);
        m.Ball(skeleton.OnHead(42f, -39f, 0.95f), (0.15f, 0.15f, 0.14f), paint, 8);
        m.Ball(skeleton.OnHead(11f, -44f, 0.98f) + new Vector3(0f, 0.12f - length, 0.02f), (0.17f, length, 0.14f), paint, 8);
    });

    /// <summary>Round glasses on the eyes or, with lenses, goggles pushed up to a pitch.</summary>
    public FigureBuilder Glasses(Paint frame, Paint? lens = null, float pitch = Skeleton.EyePitch, float reach = 1.07f) =>
        OnBoth(Bones.Head, m =>
    {
        var at = skeleton.OnHead(Skeleton.EyeYaw - 2f + pitch / 10f, pitch, reach);
        m.Torus(at, 0.135f, lens is null ? 0.02f : 0.042f, frame, 12, (90f - pitch, 16f, 0f));
        m.Rod(skeleton.OnHead(0f, pitch + 2f, reach), skeleton.OnHead(8f, pitch + 2f, reach), 0.02f, frame, sides: 4);
        if (lens is { } glass)
            m.Ball(at, (0.125f, 0.125f, 0.04f), glass, 8, (-pitch, 16f, 0f));
    });

    /// <summary>Adds a hat, measured from the crown's band and pushed back so that the face shows from above.</summary>
    public FigureBuilder Hat(Action<MeshBuilder> build, float tilt = 0f) => OnHead(m => Wear(m, build, tilt));

    public static void Wear(MeshBuilder mesh, Action<MeshBuilder> hat, float tilt = 0f)
    {
        mesh.Smooth = true;
        using (mesh.At((0f, 0.2f, -0.06f), (-20f, 0f, tilt)))
            hat(mesh);
    }

    /// <summary>A flattened ball that lies on the head.</summary>
    public void Patch(float yaw, float pitch, Xyz radius, Paint paint, float reach = 1f) =>
        mesh.Ball(skeleton.OnHead(yaw, pitch, reach), radius, paint, 8, (-pitch, yaw, 0f));
}
