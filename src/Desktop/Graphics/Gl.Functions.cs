/*
 * Finds OpenGL functions in the system's graphics library by name and keeps their addresses as
 * typed function pointers, which the graphics code calls as if they were methods. The static
 * constructor fills each pointer below through Find, once, before the first use of a static member
 * of Gl, and they are read-only from then on. Find asks the library's own exports first and the
 * driver's look-up function second. On Windows that second look-up answers only for a current
 * context, so the window must have opened its context, and made it current on this thread, before
 * anything touches these pointers.
 */
using System.Runtime.InteropServices;

namespace Tidehaven.Desktop;

/// <summary>The OpenGL 3.3 calls that the window library does not pass on, from the context that it has opened.</summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// The pointers use the platform's default calling convention and convert nothing: an enum or
    /// an object's name is a uint, a size in bytes is an nint, and a truth value is a byte, 0 or 1.
    /// The compiler can't compare these types with the driver's, so a wrong parameter list shows
    /// only as a bad call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture;
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader;
    /// <summary>
    /// An element buffer bound here is remembered by the vertex array bound at the time, while an
    /// array buffer is not. So the vertex array has to be bound before its indices are.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer;
    public static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase;
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture;
    public static readonly delegate* unmanaged<uint, void> BindVertexArray;
    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc;
    /// <summary>
    /// The first four numbers are two opposite corners of the source and the next four those of the
    /// destination, not a corner and a size: 100 by 50 pixels from (10, 20) are 10, 20, 110, 70.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
    /// <summary>
    /// The size is in bytes, not elements. Each call gives the buffer new storage, whereas
    /// BufferSubData writes into the storage it has; null data reserves the bytes without filling
    /// them.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData;
    public static readonly delegate* unmanaged<uint, nint, nint, void*, void> BufferSubData;
    public static readonly delegate* unmanaged<uint, void> Clear;
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static readonly delegate* unmanaged<uint, void> CompileShader;
    public static readonly delegate* unmanaged<uint> CreateProgram;
    public static readonly delegate* unmanaged<uint, uint> CreateShader;
    public static readonly delegate* unmanaged<uint, void> CullFace;
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers;
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public static readonly delegate* unmanaged<uint, void> DeleteShader;
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures;
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public static readonly delegate* unmanaged<uint, void> DepthFunc;
    /// <summary>
    /// Clearing the depth obeys this mask too, which is why FramePainter sets it to 1 before it
    /// clears the depth for what is drawn over the picture.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask;
    public static readonly delegate* unmanaged<uint, void> Disable;
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays;
    public static readonly delegate* unmanaged<uint, void> DrawBuffer;
    /// <summary>
    /// With an element buffer bound, the nint is an offset in bytes into it rather than an address.
    /// CanvasPainter starts at quad 10 with 10 * 6 indices * 4 bytes = 240. The last number is the
    /// count of instances, 1 for a plain draw.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced;
    public static readonly delegate* unmanaged<uint, void> Enable;
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray;
    public static readonly delegate* unmanaged<void> Finish;
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
    public static readonly delegate* unmanaged<uint, void> FrontFace;
    /// <summary>
    /// The Gen functions share one type, so that Create can be handed whichever of them makes the
    /// object wanted.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers;
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures;
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap;
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv;
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog;
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetShaderiv;
    /// <summary>
    /// Gives -1 for a name that the linked program doesn't use, also when the compiler has dropped
    /// an unused uniform. Setting a uniform at -1 does nothing and is no error.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    public static readonly delegate* unmanaged<uint, void> LinkProgram;
    /// <summary>
    /// Takes an array of index counts and an array of byte offsets into the element buffer, one of
    /// each for every draw; the last number says how many draws there are. Both arrays are read
    /// during the call, so they need to stay pinned only for that long.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, uint, nint*, int, void> MultiDrawElements;
    public static readonly delegate* unmanaged<uint, void> ReadBuffer;
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels;
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public static readonly delegate* unmanaged<uint, int, uint, void> StencilFunc;
    public static readonly delegate* unmanaged<uint, void> StencilMask;
    public static readonly delegate* unmanaged<uint, uint, uint, void> StencilOp;
    /// <summary>
    /// Makes the texture's storage, and null pixels leave its contents undefined. TexSubImage2D
    /// only writes into storage made before, and its rectangle must lie inside it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D;
    public static readonly delegate* unmanaged<uint, uint, float*, void> TexParameterfv;
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri;
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D;
    public static readonly delegate* unmanaged<int, int, void> Uniform1i;
    /// <summary>
    /// The second number counts vectors of four floats, not floats: 2 reads 32 bytes. The untyped
    /// pointer lets a caller pass its own structs of that layout.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv;
    public static readonly delegate* unmanaged<uint, void> UseProgram;
    public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor;
    /// <summary>
    /// The nint is the attribute's offset in bytes within the array buffer bound at the time of the
    /// call, so that buffer must be bound first. The byte says whether integers are scaled to the
    /// range 0 to 1, or -1 to 1 if signed.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer;
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport;

    /// <summary>
    /// Being explicit, this runs right at the first access to a static member and not at some
    /// earlier time of the runtime's choosing, which could be before the context exists. An
    /// exception in it leaves the whole class unusable for the rest of the process.
    /// </summary>
    static Gl()
    {
        // A new function takes a field above and a line here. The compiler holds the cast to the
        // field's type but can't check the name in quotes, which must be the exact, case-sensitive
        // name of the function with those parameters.
        ActiveTexture = (delegate* unmanaged<uint, void>)Find("glActiveTexture");
        AttachShader = (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");
        BindBuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
        BindBufferBase = (delegate* unmanaged<uint, uint, uint, void>)Find("glBindBufferBase");
        BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
        BindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
        BindVertexArray = (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
        BlendFunc = (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
        BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
        BufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
        BufferSubData = (delegate* unmanaged<uint, nint, nint, void*, void>)Find("glBufferSubData");
        Clear = (delegate* unmanaged<uint, void>)Find("glClear");
        ClearColor = (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
        CompileShader = (delegate* unmanaged<uint, void>)Find("glCompileShader");
        CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
        CreateShader = (delegate* unmanaged<uint, uint>)Find("glCreateShader");
        CullFace = (delegate* unmanaged<uint, void>)Find("glCullFace");
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
        DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
        DeleteShader = (delegate* unmanaged<uint, void>)Find("glDeleteShader");
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
        DepthFunc = (delegate* unmanaged<uint, void>)Find("glDepthFunc");
        DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
        Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
        DrawArrays = (delegate* unmanaged<uint, int, int, void>)Find("glDrawArrays");
        DrawBuffer = (delegate* unmanaged<uint, void>)Find("glDrawBuffer");
        DrawElementsInstanced = (delegate* unmanaged<uint, int, uint, nint, int, void>)Find("glDrawElementsInstanced");
        Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
        Finish = (delegate* unmanaged<void>)Find("glFinish");
        FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
        FrontFace = (delegate* unmanaged<uint, void>)Find("glFrontFace");
        GenBuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
        GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
        GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
        GenerateMipmap = (delegate* unmanaged<uint, void>)Find("glGenerateMipmap");
        GetProgramiv = (delegate* unmanaged<uint, uint, int*, void>)Find("glGetProgramiv");
        GetShaderInfoLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");
        GetShaderiv = (delegate* unmanaged<uint, uint, int*, void>)Find("glGetShaderiv");
        GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");
        LinkProgram = (delegate* unmanaged<uint, void>)Find("glLinkProgram");
        MultiDrawElements = (delegate* unmanaged<uint, int*, uint, nint*, int, void>)Find("glMultiDrawElements");
        ReadBuffer = (delegate* unmanaged<uint, void>)Find("glReadBuffer");
        ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
        ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");
        StencilFunc = (delegate* unmanaged<uint, int, uint, void>)Find("glStencilFunc");
        StencilMask = (delegate* unmanaged<uint, void>)Find("glStencilMask");
        StencilOp = (delegate* unmanaged<uint, uint, uint, void>)Find("glStencilOp");
        TexImage2D = (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
        TexParameterfv = (delegate* unmanaged<uint, uint, float*, void>)Find("glTexParameterfv");
        TexParameteri = (delegate* unmanaged<uint, uint, uint, void>)Find("glTexParameteri");
        TexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
        Uniform1i = (delegate* unmanaged<int, int, void>)Find("glUniform1i");
        Uniform4fv = (delegate* unmanaged<int, int, void*, void>)Find("glUniform4fv");
        UseProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
        VertexAttribDivisor = (delegate* unmanaged<uint, uint, void>)Find("glVertexAttribDivisor");
        VertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
        Viewport = (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
    }

    /// <summary>
    /// Gives the address of an OpenGL function, from the library's exports or else from the driver.
    /// An address from the second look-up is returned as it comes, without a test for zero.
    /// </summary>
    private static nint Find(string name)
    {
        // Loading a library that is already loaded gives the same one again, so calling this for
        // each name is only a repeated look-up. The handle is never freed, which keeps the library
        // loaded and the addresses valid.
        var library = NativeLibrary.Load(OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1");
        // The exports have to come first: on Windows the library exports the functions of OpenGL
        // 1.1, such as glClear, and wglGetProcAddress gives no address for those.
        if (NativeLibrary.TryGetExport(library, name, out var address))
            return address;
        // Newer functions, such as glCreateProgram on Windows, live in the driver and are reached
        // only through this function. GetExport throws if the library doesn't have it, unlike
        // TryGetExport above.
        var lookUp = NativeLibrary.GetExport(library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The look-up function takes a C string of single bytes, not a .NET string, and the bytes
        // are pinned so that the garbage collector can't move them during the call.
        fixed (byte* text = Utf8(name))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
