/*
 * Awake measures how far two opposite corners lie from those of the root canvas and moves the
 * rectangle's offsets by that much.
 */
namespace Tidehaven.Library;

/// <summary>Stretches its rectangle over the whole root canvas, once, whatever its anchors.</summary>
public class ExpandFullscreen : Component
{
    protected override void Awake() => Stretch(RectTransform);

    internal static void Stretch(RectTransform rect)
    {
        Span<Vector3> root = stackalloc Vector3[4], own = stackalloc Vector3[4];
        Canvas.Holding(rect)!.Root.RectTransform.GetWorldCorners(root);
        rect.GetWorldCorners(own);
        // Both gaps are measured before either offset changes, because moving one could shift the
        // local space.
        var lowerLeft = rect.InverseTransformPoint(root[0]) - rect.InverseTransformPoint(own[0]);
        var upperRight = rect.InverseTransformPoint(root[2]) - rect.InverseTransformPoint(own[2]);
        rect.OffsetMin += lowerLeft.XY;
        rect.OffsetMax += upperRight.XY;
    }
}
