namespace Tidehaven.Scripts;

/// <summary>Merges static geometry when it starts: the listed objects, or else everything below its own.</summary>
public sealed class CombineMeshes : Component
{
    internal SceneObject[] ObjectsToCombine = [];

    protected override void Start()
    {
        var combiner = Object.AddComponent<MeshCombiner>();
        combiner.SearchRoots = ObjectsToCombine.Length > 0 ? [.. ObjectsToCombine] : [Object];
        combiner.CombineAll();
    }
}
