using System.Runtime.InteropServices;
using Tidehaven.Content;
using Raylib = Raylib_cs.Raylib;

namespace Tidehaven.Desktop;

/// <summary>
/// The window's icon, at every size that desktops show. Its pictures are painted on a worker once the vector drawing code has
/// loaded, which is about when the window has opened; the thread that holds the window's display hands them to it as the
/// opening ends, if they are ready by then, or else after the first picture drawn once they are. Neither the window's opening
/// nor its first picture waits for them.
/// </summary>
internal sealed unsafe class WindowIcon(Task drawingCodeLoaded)
{
    private Task<Texture[]>? _painted = drawingCodeLoaded.ContinueWith(
        _ => AppIcon.Sizes.Select(Painted).ToArray(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>
    /// Gives the window its icon if it is painted and the window has none yet. Call it on the thread that holds the display.
    /// </summary>
    public void SetWhenPainted()
    {
        if (_painted is not { IsCompleted: true } painted)
            return;

        // The window library copies the pixels before it returns, so they are let go of once it has them.
        _painted = null;
        if (painted.Exception is { } failure)
        {
            Log.Exception(failure.GetBaseException());
            return;
        }
        var pictures = painted.Result;
        var pins = Array.ConvertAll(pictures, picture => GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned));
        try
        {
            var images = stackalloc Raylib_cs.Image[pictures.Length];
            for (var i = 0; i < pictures.Length; i++)
            {
                images[i] = new Raylib_cs.Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = pictures[i].Width,
                    Height = pictures[i].Height,
                    Mipmaps = 1,
                    Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
                };
            }
            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var pin in pins)
                pin.Free();
        }
    }

    private static Texture Painted(int size)
    {
        var picture = AppIcon.At(size);
        _ = picture.Pixels;
        return picture;
    }
}
