/*
 * Turns the public settings into shader values each time ImagePassMaterial is called, so a changed
 * setting shows from the next call on. Without a Material the method returns null and sets
 * nothing. Blur, sharpening and vignette each have a shader keyword that is switched on only while
 * their amount is above zero. The blur mask is the exception: Start binds it once, as a global
 * texture.
 */
namespace Tidehaven.Library;

/// <summary>Grades, blurs, sharpens and vignettes the picture of the camera on its object.</summary>
public sealed class ColorGrading : Component, IImageEffect
{
    /// <summary>Each component of the unit grey axis, around which hues turn.</summary>
    private const float GreyAxis = 0.57735f;

    private static readonly int HueCosId = Shader.PropertyId("_HueCos");
    private static readonly int HueSinId = Shader.PropertyId("_HueSin");
    private static readonly int HueVectorId = Shader.PropertyId("_HueVector");
    private static readonly int ContrastId = Shader.PropertyId("_Contrast");
    private static readonly int BrightnessId = Shader.PropertyId("_Brightness");
    private static readonly int SaturationId = Shader.PropertyId("_Saturation");
    private static readonly int CentralFactorId = Shader.PropertyId("_CentralFactor");
    private static readonly int SideFactorId = Shader.PropertyId("_SideFactor");
    private static readonly int BlurId = Shader.PropertyId("_Blur");
    private static readonly int VignetteColorId = Shader.PropertyId("_VignetteColor");
    private static readonly int VignetteAmountId = Shader.PropertyId("_VignetteAmount");
    private static readonly int VignetteSoftnessId = Shader.PropertyId("_VignetteSoftness");

    public MainModule Main = new();
    public float Sharpness;
    public float Blur;
    public Texture? BlurMask;
    public Color VignetteColor = Color.Black;
    public float VignetteAmount;
    public float VignetteSoftness = 0.0001f;
    public Material? Material;

    /// <summary>
    /// White stands in when no mask is given.
    /// </summary>
    protected override void Start() => RenderSettings.SetGlobalTexture(ShaderHash.MaskTex, BlurMask ?? Texture.White);

    public Material? ImagePassMaterial()
    {
        if (Material is not { } material)
            return null;
        var (sine, cosine) = MathF.SinCos(Main.Hue * Maths.Deg2Rad);
        material.Color = Main.Color * Main.ColorIntensity;
        material.SetFloat(HueCosId, cosine);
        material.SetFloat(HueSinId, sine);
        // The axis times (1 - cosine) is a term of the formula for turning a vector around an
        // axis. Hue 0 gives cosine 1, sine 0 and a zero vector, so no turn; hue 180 gives about
        // 1.155 in each component.
        material.SetVector(HueVectorId, new Vector4(new Vector3((1f - cosine) * GreyAxis), 0f));
        material.SetFloat(ContrastId, Main.Contrast + 1f);
        // Maps -1..1 to 0..1, with the neutral 0 at 0.5.
        material.SetFloat(BrightnessId, 0.5f + Main.Brightness * 0.5f);
        material.SetFloat(SaturationId, Main.Saturation + 1f);

        material.SetKeyword("BLUR", Blur > 0f);
        if (Blur > 0f)
            material.SetFloat(BlurId, Blur);

        material.SetKeyword("SHARPEN", Sharpness > 0f);
        if (Sharpness > 0f)
        {
            // The centre gains four times the side factor, so centre minus four sides stays 1:
            // Sharpness 0.5 gives 2.6 and 0.4, and 2.6 - 4 * 0.4 = 1.
            material.SetFloat(CentralFactorId, 1f + Sharpness * 3.2f);
            material.SetFloat(SideFactorId, Sharpness * 0.8f);
        }

        var hasVignette = VignetteAmount > 0f;
        material.SetKeyword("VIGNETTE", hasVignette);
        if (hasVignette)
            material.SetColor(VignetteColorId, VignetteColor);
        // These two are written even without a vignette. The second lies below the first by the
        // softness: amount 0.3 and softness 0.1 give 0.7 and 0.6.
        material.SetFloat(VignetteAmountId, hasVignette ? 1f - VignetteAmount : 1f);
        material.SetFloat(VignetteSoftnessId, hasVignette ? 1f - VignetteSoftness - VignetteAmount : 0.999f);
        return material;
    }

    /// <summary>The colour settings, all neutral by default.</summary>
    public sealed class MainModule
    {
        public Color Color = Color.White;
        public float ColorIntensity = 1f;
        public int Hue;
        public float Contrast;
        public float Brightness;
        public float Saturation;
    }
}
