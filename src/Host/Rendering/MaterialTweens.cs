/*
 * Builds tweens that read and write a material's properties through closures, so each step changes
 * the very material it was called on, for everything that shares it. The overload by name looks up
 * the id once and passes it on.
 */
namespace Tidehaven.Host;

/// <summary>Tweens of material properties, targeted at the material.</summary>
public static class MaterialTweens
{
    extension(Material material)
    {
        public Tween<float> TweenFloat(int id, float end, float seconds) =>
            Tweens.To(() => material.GetFloat(id), value => material.SetFloat(id, value), end, seconds).Targeting(material);

        public Tween<float> TweenFloat(string name, float end, float seconds) => material.TweenFloat(Shader.PropertyId(name), end, seconds);

        // An unset property reads as the default colour here, while the tint overload below reads
        // white.
        public Tween<Color> TweenColor(int id, Color end, float seconds) =>
            Tweens.To(() => material.GetColor(id), value => material.SetColor(id, value), end, seconds).Targeting(material);

        public Tween<Color> TweenColor(Color end, float seconds) =>
            Tweens.To(() => material.Color, value => material.Color = value, end, seconds).Targeting(material);

        /// <summary>Tweens the alpha of the tint.</summary>
        public Tween<float> TweenAlpha(float end, float seconds) =>
            Tweens.To(() => material.Color.A, value => material.Color = material.Color.WithAlpha(value), end, seconds).Targeting(material);
    }
}
