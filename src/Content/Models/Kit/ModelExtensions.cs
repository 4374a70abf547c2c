namespace Tidehaven.Content;

public static class ModelExtensions
{
    /// <summary>A detached object that draws the mesh, named like it.</summary>
    public static SceneObject ToObject(this Mesh mesh, Material? material = null)
    {
        var model = new SceneObject(mesh.Name);
        model.AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (mesh, material ?? Materials.Toon));
        return model;
    }

    /// <summary>Adds a child that draws the mesh.</summary>
    public static SceneObject AddModel(this SceneObject parent, Mesh mesh, Xyz at = default, float yaw = 0f, float scale = 1f, Material? material = null)
    {
        var model = mesh.ToObject(material);
        model.Layer = parent.Layer;
        (model.Transform.LocalPosition, model.Transform.LocalEulerAngles, model.Transform.LocalScale) = (at, new(0f, yaw, 0f), new(scale));
        return parent.Add(model);
    }
}
