/*
 * Builds the guidance arrow's object tree and wires it into AidArrow. Both arrows share one cached
 * mesh: the hero's is laid flat, while the goal's stays upright and faces the camera. The word
 * over the goal has its own canvas, which turns to the camera by itself.
 */
namespace Tidehaven.Content;

/// <summary>The guidance arrow: one shape circles the hero, the other hangs over the goal with a word.</summary>
public static class AidArrowTemplate
{
    private const float BaseHeight = 1f;

    /// <summary>Points along -y, with its tip at the origin.</summary>
    private static Mesh Arrow => field ??= MeshBuilder.Model("Aid arrow", mesh =>
    {
        (float, float)[] outline = [(0, 0), (0.8f, 0.9f), (0.32f, 0.9f), (0.32f, 1.6f), (-0.32f, 1.6f), (-0.32f, 0.9f), (-0.8f, 0.9f)];
        (float, float)[] rim = [(0, -0.17f), (1.05f, 1.01f), (0.43f, 1.01f), (0.43f, 1.71f), (-0.43f, 1.71f), (-0.43f, 1.01f),
            (-1.05f, 1.01f)];
        mesh.Prism(0, outline, 0.22f, new Paint(0xFFB01F, 0xFFEE70));
        // The ink rim is wider than the face but thinner, 0.14 against 0.22, so it shows only as a
        // border; its own tip reaches -0.17.
        mesh.Prism(0, rim, 0.14f, Paint.Flat(Palette.Ink));
    });

    public static AidArrow Build()
    {
        var root = new SceneObject("Aid arrow") { Layer = Layer.UI };
        var arrow = root.AddComponent<AidArrow>();
        arrow._playerArrowPivot = 2.6f;
        arrow._playerArrowContainer = root.AddChild("Around the hero");
        arrow._playerArrow = arrow._playerArrowContainer.AddChild("Arrow");
        // The turn about x swings the tip from -y to -z. At scale 0.85 the arrow is 1.36 long, so
        // the shift of -0.7 roughly centres it on its parent.
        arrow._playerArrow.AddModel(Arrow, (0, 0, -0.7f), scale: 0.85f, material: Materials.Glow)
            .Transform.LocalEulerAngles = new(90, 0, 0);

        arrow._tileArrowContainer = root.AddChild("Over the goal", new(0, BaseHeight, 0));
        arrow._tileArrow = arrow._tileArrowContainer.AddChild("Arrow");
        arrow._tileArrow.AddModel(Arrow, material: Materials.Glow).AddComponent<Billboard>();
        var sign = arrow._tileArrow.Add(WorldPopups.NewCanvas("Word", 0, 0, scale: 0.012f, GameUITemplate.AidArrowOrder));
        // 150 canvas units at scale 0.012 are 1.8 world units, just above the arrow's top at 1.71.
        arrow._tutorialText = sign.AddText("", TextLook.Title.In(Theme.Highlight)).At(Edge.Bottom, 0, 150);
        return arrow;
    }
}
