/*
 * Wraps raw OpenGL calls so that callers can pass spans, strings and colours instead of pointers.
 * The helpers act on the current GL context, and what one of them binds or switches stays so for
 * the calls that follow. Create and Delete take the GL function for the kind of object as a
 * pointer, and the caller owns the names. CreateTexture builds on Create and Bind, and DrawFlat on
 * Switch.
 */
using System.Text;

namespace Tidehaven.Desktop;

internal static unsafe partial class Gl
{
    public const uint None = 0, One = 1, Triangles = 4, TriangleStrip = 5, OneMinusSourceAlpha = 0x303;
    public const uint Front = 0x404, Back = 0x405, Clockwise = 0x900, CounterClockwise = 0x901;
    public const uint Culling = 0xB44, DepthTest = 0xB71, StencilTest = 0xB90, Blending = 0xBE2, ClipDistance0 = 0x3000;
    public const uint DepthBit = 0x100, StencilBit = 0x400, ColorBit = 0x4000;
    public const uint Less = 0x201, Greater = 0x204, Always = 0x207, Keep = 0x1E00, Replace = 0x1E01;
    public const uint UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406;
    public const uint Depth = 0x1902, Rgba = 0x1908, Rgba8 = 0x8058, Depth32Float = 0x8CAC;
    public const uint DepthStencil = 0x84F9, UnsignedInt24And8 = 0x84FA, Depth24Stencil8 = 0x88F0;
    public const uint Texture2D = 0xDE1, Texture0 = 0x84C0, Linear = 0x2601, LinearMipmapNearest = 0x2701;
    public const uint MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F, ClampToBorder = 0x812D;
    public const uint BorderColor = 0x1004, CompareMode = 0x884C, CompareToTexture = 0x884E;
    public const uint ArrayBuffer = 0x8892, ElementBuffer = 0x8893, UniformBuffer = 0x8A11, StreamDraw = 0x88E0, StaticDraw = 0x88E4;
    public const uint FragmentShader = 0x8B30, VertexShader = 0x8B31, CompileStatus = 0x8B81, LinkStatus = 0x8B82;
    public const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    public const uint Framebuffer = 0x8D40, ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00, DepthStencilAttachment = 0x821A;

    /// <summary>
    /// GL reads such text up to a zero byte, which GetBytes does not add: "uv" becomes three bytes.
    /// </summary>
    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + '\0');

    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    public static void Switch(uint capability, bool isOn) => (isOn ? Enable : Disable)(capability);

    /// <summary>
    /// Replaces the buffer's whole storage and leaves it bound. An element buffer binds to the
    /// current vertex array, so bind that array first, as GpuMesh does.
    /// </summary>
    public static void Upload<T>(uint target, uint buffer, ReadOnlySpan<T> data, uint usage) where T : unmanaged
    {
        BindBuffer(target, buffer);
        fixed (T* start = data)
            BufferData(target, data.Length * sizeof(T), start, usage);
    }

    /// <summary>Overwrites part of the bound buffer, from <paramref name="offset"/> bytes in.</summary>
    public static void UploadPart<T>(uint target, int offset, ReadOnlySpan<T> data) where T : unmanaged
    {
        fixed (T* start = data)
            BufferSubData(target, offset, data.Length * sizeof(T), start);
    }

    /// <summary>Describes an attribute of floats, or a colour of four bytes.</summary>
    public static void Attribute(int location, int size, uint type, int stride, int offset)
    {
        EnableVertexAttribArray((uint)location);
        // Bytes are normalised, so 255 reaches the shader as 1.0. The pointer refers to the buffer
        // bound to ArrayBuffer at this moment.
        VertexAttribPointer((uint)location, size, type, (byte)(type == UnsignedByte ? 1 : 0), stride, offset);
    }

    public static void Bind(uint unit, uint texture)
    {
        ActiveTexture(Texture0 + unit);
        BindTexture(Texture2D, texture);
    }

    /// <summary>Makes a bilinear, clamped texture of colours, depths, or depths with a stencil, and leaves it bound.</summary>
    public static uint CreateTexture(
        int width, int height, ReadOnlySpan<byte> pixels = default, bool isDepth = false, bool hasStencil = false)
    {
        var texture = Create(GenTextures);
        Bind(0, texture);
        // A stencil counts only along with depth: hasStencil alone still gives a colour texture.
        var (storage, format, type) = (isDepth, hasStencil) switch
        {
            (true, true) => (Depth24Stencil8, DepthStencil, UnsignedInt24And8),
            (true, false) => (Depth32Float, Depth, Float),
            _ => (Rgba8, Rgba, UnsignedByte),
        };
        // An empty span pins as null, which makes GL allocate the storage without filling it.
        fixed (byte* start = pixels)
            TexImage2D(Texture2D, 0, storage, width, height, 0, format, type, start);
        // GL's default filter expects mipmaps, and with level 0 alone the texture would be
        // incomplete. GpuCache changes this once it has generated them.
        TexParameteri(Texture2D, MinFilter, Linear);
        TexParameteri(Texture2D, MagFilter, Linear);
        TexParameteri(Texture2D, WrapS, ClampToEdge);
        TexParameteri(Texture2D, WrapT, ClampToEdge);
        return texture;
    }

    /// <summary>The bytes of an RGBA texture with all its smaller levels.</summary>
    public static long MipmappedBytes(int width, int height)
    {
        var bytes = 0L;
        // Halves both sides, holding each at 1, until the 1 by 1 level is added: 4 by 2 gives 8 +
        // 2 + 1 = 11 texels.
        for (var (x, y) = (width, height); ; (x, y) = (Math.Max(x / 2, 1), Math.Max(y / 2, 1)))
        {
            bytes += (long)x * y * Host.Texture.BytesPerPixel;
            if (x == 1 && y == 1)
                return bytes;
        }
    }

    public static void ClearTo(Color color)
    {
        // Clear obeys the write masks, so one left off by an earlier pass would keep old depths or
        // stencil values.
        DepthMask(1);
        StencilMask(0xFF);
        ClearColor(color.R, color.G, color.B, color.A);
        Clear(ColorBit | DepthBit | StencilBit);
    }

    /// <summary>The state for pictures and UI: no depth and no culling.</summary>
    public static void DrawFlat(bool blends)
    {
        // With the test off, GL writes no depths either. A later pass that needs depth or culling
        // must enable it again.
        Disable(DepthTest);
        Disable(Culling);
        Switch(Blending, blends);
    }
}
