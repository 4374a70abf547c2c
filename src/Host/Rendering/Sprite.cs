namespace Tidehaven.Host;

/// <summary>A picture, or a part of one, for UI images, sprite renderers and particles.</summary>
public sealed partial class Sprite : Asset
{
    /// <summary>A sprite whose RGBA pixels (straight alpha, top row first) are painted on first use.</summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint) : this(new Texture(name, width, height, paint)) { }

    public Sprite(Texture texture) : this(texture.Name, texture, new Rect(0f, 0f, texture.Width, texture.Height)) { }

    /// <summary>A sprite packed into an atlas; <paramref name="region"/> is in pixels from the top left.</summary>
    public Sprite(string name, Texture texture, Rect region)
    {
        Name = name;
        Texture = texture;
        Region = region;
    }

    public Texture Texture { get; }
    public Rect Region { get; }
    public int Width => (int)Region.Width;
    public int Height => (int)Region.Height;
    public Vector2 Size => new(Region.Width, Region.Height);
    public bool IsPacked => Width != Texture.Width || Height != Texture.Height;

    /// <summary>Texture coordinates of the top left corner.</summary>
    public Vector2 UVMin => new(Region.X / Texture.Width, Region.Y / Texture.Height);

    /// <summary>Texture coordinates of the bottom right corner.</summary>
    public Vector2 UVMax => UVMin + Size / new Vector2(Texture.Width, Texture.Height);

    /// <summary>The point that sits on the renderer's origin, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }
}
