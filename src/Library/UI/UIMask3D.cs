/*
 * Counts the objects of the whole tree every late update and masks again when the total has
 * changed, so objects added later are picked up. The renderers below get the masked shader and the
 * image a new material with the mask shader; both carry the same stencil number, which ties them
 * together.
 */
namespace Tidehaven.Library;

/// <summary>Gives the image on its object and the 3D objects under it the stencil shaders that clip the objects to the image.</summary>
public class UIMask3D : Component
{
    private const string Stencil = "_Stencil";

    internal Shader _maskShader = null!;
    internal Shader _maskedShader = null!;
    internal float _stencilId;

    /// <summary>
    /// Starts at 0 while a count is at least 1, so the first late update masks.
    /// </summary>
    private int _hierarchyCount;

    protected override void LateUpdate()
    {
        var count = CountObjects(Transform.Root);
        if (count == _hierarchyCount) return;
        _hierarchyCount = count;
        MaskChildren();
    }

    private static int CountObjects(Transform node)
    {
        var count = 1;
        for (var i = 0; i < node.ChildCount; i++) count += CountObjects(node.GetChild(i));
        return count;
    }

    private void MaskChildren()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Material.Shader == _maskedShader) continue;
            renderer.Material.Shader = _maskedShader;
            renderer.Material.SetFloat(Stencil, _stencilId);
        }

        var image = GetComponent<Image>()!;
        image.Material = new Material(_maskShader) { RenderQueue = RenderQueues.Opaque };
        image.Material.SetFloat(Stencil, _stencilId);
        image.Color = Color.Clear;
    }
}
