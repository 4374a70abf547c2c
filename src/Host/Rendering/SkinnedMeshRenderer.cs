namespace Tidehaven.Host;

/// <summary>Draws, in one go, a mesh whose vertices each follow one bone.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 64;

    /// <summary>How far a pose may reach beyond the mesh at rest, as a share of the mesh's longest side.</summary>
    private const float PoseReach = 0.5f;

    /// <summary>The bones that <see cref="MeshData.Bones"/> indexes.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>
    /// For each bone, the matrix from mesh space to the bone at rest. Empty when vertices are already in their bone's space.
    /// </summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public override Bounds Bounds
    {
        get
        {
            var rest = base.Bounds;
            var longest = MathF.Max(rest.Size.X, MathF.Max(rest.Size.Y, rest.Size.Z));
            return new Bounds(rest.Center, rest.Size + new Vector3(longest * PoseReach));
        }
    }

    /// <summary>Takes <paramref name="bones"/> as they stand now for the pose in which the mesh was modelled.</summary>
    public void Bind(Transform[] bones)
    {
        Bones = bones;
        BindPoses = Array.ConvertAll(bones, bone =>
            Matrix4x4.Invert(bone.LocalToWorld, out var worldToBone) ? Transform.LocalToWorld * worldToBone : Matrix4x4.Identity);
    }

    /// <summary>The matrix that takes a bone's vertices from mesh space to the world.</summary>
    public Matrix4x4 SkinMatrix(int bone) =>
        bone < BindPoses.Length ? BindPoses[bone] * Bones[bone].LocalToWorld : Bones[bone].LocalToWorld;
}
