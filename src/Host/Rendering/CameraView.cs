/*
 * Freezes a camera's position, axes, bend and projection into one value, which does not follow the
 * camera afterwards. The constructor joins view and projection into a single matrix, and the
 * frustum takes its six planes from it. Sees bends a box first and then tests it against those
 * planes.
 */
namespace Tidehaven.Host;

/// <summary>A snapshot of where a camera looks, for projecting and culling.</summary>
public readonly struct CameraView
{
    private readonly Frustum _frustum;

    public CameraView(Camera camera)
        : this(camera.Transform.Position, camera.Transform.Rotation, ProjectionOf(camera), RenderScene.Current.BendFor(camera)) { }

    public CameraView(Vector3 position, Quaternion rotation, Matrix4x4 projection, Bend bend = default)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Bend = bend;
        // Vectors are rows here, so the factors apply from left to right: move to the camera, undo
        // its rotation, project. The conjugate is the inverse only for a unit quaternion.
        ViewProjection =
            Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * projection;
        _frustum = new Frustum(ViewProjection);
    }

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Bend Bend { get; }

    /// <summary>From the world to clip space, where all three axes run from -1 to 1.</summary>
    public Matrix4x4 ViewProjection { get; }

    /// <summary>
    /// Centres the depth range on zero and then scales it: with near 1 and far 300, depth 1 becomes
    /// (1 - 150.5) * 2 / 299 = -1. Near and far must differ.
    /// </summary>
    public static Matrix4x4 Orthographic(Vector2 halfSize, float near, float far) =>
        Matrix4x4.CreateTranslation(0f, 0f, -(far + near) * 0.5f)
            * Matrix4x4.CreateScale(1f / halfSize.X, 1f / halfSize.Y, 2f / (far - near));

    /// <summary>Whether any of an unbent box is in view once it is bent.</summary>
    public bool Sees(in Bounds bounds) => _frustum.Touches(Bend.Apply(bounds));

    private static Matrix4x4 ProjectionOf(Camera camera)
    {
        var (half, near, far) = (camera.HalfSizeAt(1f), camera.NearClip, camera.FarClip);
        // Used by the perspective case, where M34 copies the depth into W for the later division:
        // with near 1 and far 300, depth 1 gives 1.0067 - 2.0067 = -1, and depth 300 gives 1.
        var (depthScale, depthShift) = ((far + near) / (far - near), 2f * far * near / (near - far));
        return camera.IsOrthographic
            ? Orthographic(half, near, far)
            : new Matrix4x4 { M11 = 1f / half.X, M22 = 1f / half.Y, M33 = depthScale, M34 = 1f, M43 = depthShift };
    }

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Frustum
    {
        private Vector4 _plane;

        public Frustum(Matrix4x4 viewProjection)
        {
            var columns = Matrix4x4.Transpose(viewProjection);
            for (var axis = 0; axis < 3; axis++)
            {
                // A point is in view while -W <= axis <= W, so each plane is positive on its inner
                // side.
                this[2 * axis] = columns.W + columns[axis];
                this[2 * axis + 1] = columns.W - columns[axis];
            }
        }

        public readonly bool Touches(in Bounds box)
        {
            var (center, extents) = (new Vector4(box.Center, 1f), new Vector4(box.Size * 0.5f, 0f));
            foreach (var plane in this)
            {
                // Tests the corner furthest along the plane's inner side; if even that is
                // negative, the whole box is outside. A box near a frustum corner can pass
                // although it is out of view.
                if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0f)
                    return false;
            }
            return true;
        }
    }
}
