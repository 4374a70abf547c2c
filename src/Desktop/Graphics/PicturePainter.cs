/*
 * Redraws a picture into a destination through a fragment shader, as one triangle with no vertex
 * buffer. Smooth and Grade both end in Draw, which binds the destination and the picture and sets
 * the state. Before that, Grade picks the program for the material's keywords, building it on
 * first use, and sets its values and mask. ReadyGradings runs Grade over every combination of
 * keywords, which leaves all the grading programs built.
 */
namespace Tidehaven.Desktop;

/// <summary>The passes that redraw a whole picture: edge smoothing and colour grading.</summary>
internal sealed unsafe class PicturePainter(GpuCache cache, FrameStatistics statistics)
{
    /// <summary>
    /// A keyword's place here is its bit in the index into _gradings, so SHARPEN with VIGNETTE is 2
    /// + 4 = 6.
    /// </summary>
    private static readonly string[] Keywords = ["BLUR", "SHARPEN", "VIGNETTE"];

    private static readonly string[] GradingProperties =
    [
        "_Color", "_HueCos", "_HueSin", "_HueVector", "_Contrast", "_Brightness", "_Saturation",
        "_CentralFactor", "_SideFactor", "_Blur", "_VignetteColor", "_VignetteAmount", "_VignetteSoftness",
    ];

    private readonly uint _emptyArray = Gl.Create(Gl.GenVertexArrays);
    private readonly GlProgram _smoothing = new("picture.vert", "smooth.frag", [], "uPicture");
    private readonly GlProgram?[] _gradings = new GlProgram?[1 << Keywords.Length];

    public void Smooth(RenderTarget picture, Destination destination, bool blends) => Draw(_smoothing, picture, destination, blends);

    public void Grade(RenderTarget picture, Destination destination, Material material)
    {
        var variant = 0;
        for (var i = 0; i < Keywords.Length; i++)
            variant |= material.HasKeyword(Keywords[i]) ? 1 << i : 0;
        var program = _gradings[variant] ??=
            new GlProgram("picture.vert", "grading.frag", Keywords.Where(material.HasKeyword), "uPicture", "uMask");
        program.Use();
        foreach (var name in GradingProperties)
            program.Set(name, material.GetVector(Shader.PropertyId(name)));
        // The mask goes on unit 1 because Draw puts the picture on unit 0. With no mask set, plain
        // white takes its place.
        Gl.Bind(1, cache.Get(RenderSettings.GetGlobalTexture(Shader.PropertyId("_MaskTex")) ?? Texture.White));
        Draw(program, picture, destination, blends: false);
    }

    /// <summary>Grades <paramref name="picture"/> once in each variant, so that none is built when a camera first asks for it.</summary>
    public void ReadyGradings(RenderTarget picture, Destination destination)
    {
        var material = new Material(new Shader("Grading", ShaderKind.Grading));
        for (var variant = 0; variant < _gradings.Length; variant++)
        {
            // One material serves all rounds, so keywords are cleared as well as set: variant 5
            // sets BLUR and VIGNETTE and clears SHARPEN.
            for (var i = 0; i < Keywords.Length; i++)
                material.SetKeyword(Keywords[i], (variant & 1 << i) != 0);
            Grade(picture, destination, material);
        }
    }

    private void Draw(GlProgram program, RenderTarget picture, Destination destination, bool blends)
    {
        destination.Bind();
        Gl.DrawFlat(blends);
        program.Use();
        // One pixel's size as a share of the picture: 200 by 100 pixels give 0.005 and 0.01.
        program.Set("uTexel", new Vector4(Vector2.One / picture.Size, 0f, 0f));
        Gl.Bind(0, picture.Texture);
        Gl.BindVertexArray(_emptyArray);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        statistics.Count(1);
    }
}
