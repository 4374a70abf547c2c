namespace Tidehaven.Content;

/// <summary>How a model is photographed. Yaw 0 looks at its front (+z); the zoom and focus crop it, as a portrait does.</summary>
public sealed record Shot(int Size = 160, float Yaw = -30f, float Pitch = 25f, float Roll = 0f)
{
    public float Zoom { get; init; } = 1f;

    /// <summary>The height that is centred, from 0 at the model's foot to 1 at its top.</summary>
    public float Focus { get; init; } = 0.5f;

    /// <summary>The width of the ink outline, as a share of the picture's.</summary>
    public float Outline { get; init; } = 0.028f;
}

/// <summary>
/// Icons, portraits and cards, rendered from the models without a window: ahead on a worker for the icons of a scene on show,
/// otherwise when they are first shown.
/// </summary>
public static class Snapshots
{
    public static Sprite Icon(this Mesh mesh, Shot? shot = null) => Icon(mesh.Name, () => mesh.Data, shot ?? new());

    /// <summary>
    /// Of the tree's active meshes, as they are posed when the picture is painted. That may be on a worker thread, so the tree must
    /// be a detached template that the game leaves as it is.
    /// </summary>
    public static Sprite Icon(this SceneObject model, Shot? shot = null)
    {
        // The icon may be painted on a worker, which must only read the model's poses: they are worked out here, once.
        foreach (var transform in model.GetComponentsInChildren<Transform>(includeInactive: true))
            _ = transform.LocalToWorld;
        return Icon(model.Name, () => Flatten(model), shot ?? new());
    }

    /// <summary>Pictures side by side on a plain ground, for looking over a set of models.</summary>
    public static Texture Sheet(IReadOnlyList<Sprite> pictures, int columns = 8)
    {
        int cell = pictures.Max(picture => Math.Max(picture.Width, picture.Height));
        var sheet = new Texture("Sheet", cell * columns, cell * ((pictures.Count + columns - 1) / columns));
        ReadOnlySpan<byte> ground = [0xC9, 0xE4, 0xD8, 0xFF];
        for (int i = 0; i < sheet.Pixels.Length; i++) sheet.Pixels[i] = ground[i % 4];

        foreach (var (index, picture) in pictures.Index())
        {
            byte[] source = picture.Texture.Pixels;
            for (int pixel = 0; pixel < picture.Width * picture.Height; pixel++)
            {
                int to = 4 * ((index / columns * cell + pixel / picture.Width) * sheet.Width + index % columns * cell + pixel % picture.Width);
                for (int c = 0; c < 3; c++) sheet.Pixels[to + c] = (byte)Maths.Lerp(ground[c], source[pixel * 4 + c], source[pixel * 4 + 3] / 255f);
            }
        }

        return sheet;
    }

    /// <summary>The tree's active meshes in its root's space, with skinned ones posed.</summary>
    public static MeshData Flatten(SceneObject model)
    {
        Matrix4x4.Invert(model.Transform.LocalToWorld, out var toRoot);
        List<Vector3> vertices = [], normals = [];
        List<Color> colors = [];
        List<int> indices = [];
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer is not { Enabled: true, Mesh.Data: var data }) continue;

            indices.AddRange(data.Indices.Select(index => vertices.Count + index));
            for (int i = 0; i < data.VertexCount; i++)
            {
                var matrix = (renderer is SkinnedMeshRenderer skin ? skin.SkinMatrix(data.Bones?[i] ?? 0) : renderer.Transform.LocalToWorld) * toRoot;
                vertices.Add(Vector3.Transform(data.Vertices[i], matrix));
                normals.Add(Vector3.TransformNormal(data.NormalAt(i), matrix).Normalized);
                colors.Add(data.ColorAt(i));
            }
        }

        return new() { Vertices = [.. vertices], Normals = [.. normals], Colors = [.. colors], Indices = [.. indices] };
    }

    private static Sprite Icon(string name, Func<MeshData> model, Shot shot) => new(name, shot.Size, shot.Size, () => new Rasteriser(shot).Draw(model()));
}
