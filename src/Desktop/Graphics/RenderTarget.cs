namespace Tidehaven.Desktop;

/// <summary>A rectangle of a framebuffer to draw into, in pixels from the bottom left. Framebuffer 0 is the window.</summary>
internal readonly unsafe record struct Destination(uint Framebuffer, Rect Area)
{
    /// <summary>The part given in shares of the whole, as a camera's viewport is.</summary>
    public Destination Part(Rect share) => this with { Area = new Rect(Area.Min + share.Min * Area.Size, share.Size * Area.Size) };

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        Gl.Viewport((int)Area.X, (int)Area.Y, (int)Area.Width, (int)Area.Height);
    }
}

/// <summary>An off-screen picture with depth and a stencil, made when it is first given a size.</summary>
internal sealed unsafe class RenderTarget
{
    private uint _framebuffer;
    private uint _depth;

    public uint Texture { get; private set; }
    public Vector2Int Size { get; private set; }

    /// <summary>The textures made so far, and their bytes: a colour and a depth with a stencil, of four bytes a pixel each.</summary>
    public (int Count, long Bytes) Holding => Texture == 0 ? (0, 0) : (2, 2L * Size.X * Size.Y * Host.Texture.BytesPerPixel);

    public Destination Sized(Vector2Int size)
    {
        if (size != Size)
        {
            Gl.Delete(Gl.DeleteFramebuffers, _framebuffer);
            Gl.Delete(Gl.DeleteTextures, Texture);
            Gl.Delete(Gl.DeleteTextures, _depth);
            Size = size;
            Texture = Gl.CreateTexture(size.X, size.Y);
            _depth = Gl.CreateTexture(size.X, size.Y, isDepth: true, hasStencil: true);
            _framebuffer = Gl.Create(Gl.GenFramebuffers);
            Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, Texture, 0);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthStencilAttachment, Gl.Texture2D, _depth, 0);
        }
        return new Destination(_framebuffer, new Rect(Vector2.Zero, size));
    }

    /// <summary>The RGBA pixels, bottom row first.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Size.X * Size.Y * Host.Texture.BytesPerPixel];
        Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        fixed (byte* start = pixels)
            Gl.ReadPixels(0, 0, Size.X, Size.Y, Gl.Rgba, Gl.UnsignedByte, start);
        return pixels;
    }
}
