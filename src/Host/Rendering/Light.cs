namespace Tidehaven.Host;

public enum LightKind { Sun, Point }

/// <summary>The sun, shining along its object's forward axis, or a lamp. The sun enabled last is the one that counts.</summary>
public sealed class Light : Component
{
    /// <summary>The warm light of day, which is added to the blue of the ambient light.</summary>
    public static readonly Color Daylight = new(0.45f, 0.37f, 0.19f, 1f);

    /// <summary>A sun high on the left of the usual view.</summary>
    public static readonly Quaternion DaylightRotation = Quaternion.Euler(50f, 74f, 0f);

    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Daylight;
    public float Intensity { get; set; } = 1f;

    /// <summary>The share of a sun's light that its shadows take away.</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>The distance at which a lamp's light has faded out.</summary>
    public float Range { get; set; } = 10f;

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);
}
