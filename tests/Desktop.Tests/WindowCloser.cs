using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tidehaven.Desktop.Tests;

/// <summary>
/// A client of a test's X screen that closes a window as a window manager does: it sees the window mapped, reads what the screen
/// shows, the icon that the window gives itself and the states that a window manager gives it, and sends the window the
/// WM_DELETE_WINDOW message. It can also show a window of its own, for the keyboard to go to.
/// </summary>
internal sealed unsafe class WindowCloser : IDisposable
{
    private const int MapNotify = 19;
    private const int ClientMessage = 33;
    private const long SubstructureNotifyMask = 1L << 19;
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    private readonly nint _display;
    private readonly nuint _root;

    /// <summary>Starts watching the screen; a window mapped from now on is seen.</summary>
    public WindowCloser(string display)
    {
        _display = XOpenDisplay(display);
        if (_display == 0)
            throw new InvalidOperationException($"There is no X display {display}.");
        _root = XDefaultRootWindow(_display);
        XSelectInput(_display, _root, SubstructureNotifyMask);
        XFlush(_display);
    }

    /// <summary>Waits for the first window that a window manager would manage to be mapped.</summary>
    public nuint WaitForMap(TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        MapEvent mapped;
        while (clock.Elapsed < patience)
        {
            if (XPending(_display) == 0)
            {
                Thread.Sleep(1);
                continue;
            }
            XNextEvent(_display, &mapped);
            if (mapped is { Type: MapNotify, OverrideRedirect: 0 })
                return mapped.Window;
        }
        throw new TimeoutException("No window was mapped.");
    }

    /// <summary>Waits until the screen shows more than <paramref name="colours"/> colours, as a drawn picture does.</summary>
    public void WaitForPicture(int colours, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        while (CountColours(colours + 1) <= colours)
        {
            if (clock.Elapsed > patience)
                throw new TimeoutException("No picture was shown.");
            Thread.Sleep(10);
        }
    }

    /// <summary>How many colours the screen shows, counted up to <paramref name="enough"/>.</summary>
    public int CountColours(int enough)
    {
        var image = XGetImage(_display, _root, 0, 0, (uint)XDisplayWidth(_display, 0), (uint)XDisplayHeight(_display, 0), AllPlanes, ZPixmap);
        if (image is null)
            return 0;
        try
        {
            var colours = new HashSet<uint>();
            for (var y = 0; y < image->Height && colours.Count < enough; y++)
            {
                foreach (var pixel in new ReadOnlySpan<uint>(image->Data + y * image->BytesPerLine, image->Width))
                    colours.Add(pixel & 0xFFFFFF);
            }
            return colours.Count;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>The colour that the screen shows at a point, as red, green and blue bytes from the most significant.</summary>
    public uint Pixel(int x, int y) => Pixels(x, y, 1, 1)[0];

    /// <summary>The colours that the screen shows in a rectangle, top row first, each as <see cref="Pixel"/> gives it.</summary>
    public uint[] Pixels(int x, int y, int width, int height)
    {
        var image = XGetImage(_display, _root, x, y, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (image is null)
            throw new InvalidOperationException($"The screen has no pixels at {x}, {y}.");
        try
        {
            var pixels = new uint[width * height];
            for (var row = 0; row < height; row++)
            {
                var line = new ReadOnlySpan<uint>(image->Data + row * image->BytesPerLine, width);
                for (var column = 0; column < width; column++)
                    pixels[row * width + column] = line[column] & 0xFFFFFF;
            }
            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    /// <summary>The names of the states that the window manager gives the window in its _NET_WM_STATE.</summary>
    public List<string> States(nuint window)
    {
        const int MaxLength = 64;
        var names = new List<string>();
        if (XGetWindowProperty(_display, window, XInternAtom(_display, "_NET_WM_STATE", 0), 0, MaxLength, 0, 0,
                out _, out var format, out var count, out _, out var data) != 0 || data == 0)
            return names;
        try
        {
            foreach (var atom in new ReadOnlySpan<nuint>((void*)data, format == 32 ? (int)count : 0))
            {
                var name = XGetAtomName(_display, atom);
                names.Add(Marshal.PtrToStringAnsi(name)!);
                XFree(name);
            }
            return names;
        }
        finally
        {
            XFree(data);
        }
    }

    /// <summary>
    /// The pictures of the window's icon, as a task bar reads them from its _NET_WM_ICON: each is its width, its height and its
    /// ARGB pixels, top row first. A window without an icon has none.
    /// </summary>
    public List<(int Width, int Height, uint[] Pixels)> Icons(nuint window)
    {
        const int MaxLength = 1 << 24;
        var pictures = new List<(int, int, uint[])>();
        if (XGetWindowProperty(_display, window, XInternAtom(_display, "_NET_WM_ICON", 0), 0, MaxLength, 0, 0,
                out _, out var format, out var count, out _, out var data) != 0 || data == 0)
            return pictures;
        try
        {
            // Values of 32 bits come as C longs, each in the low half of a long on a 64-bit client.
            var values = new ReadOnlySpan<nint>((void*)data, format == 32 ? (int)count : 0);
            while (values.Length >= 2 && 2 + values[0] * values[1] <= values.Length)
            {
                var (width, height) = ((int)values[0], (int)values[1]);
                var pixels = new uint[width * height];
                for (var i = 0; i < pixels.Length; i++)
                    pixels[i] = (uint)values[2 + i];
                pictures.Add((width, height, pixels));
                values = values[(2 + pixels.Length)..];
            }
            return pictures;
        }
        finally
        {
            XFree(data);
        }
    }

    /// <summary>Asks the window to close, as a window manager does when its close button is pressed.</summary>
    public void Close(nuint window)
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = window,
            MessageType = XInternAtom(_display, "WM_PROTOCOLS", 0),
            Format = 32,
            Protocol = XInternAtom(_display, "WM_DELETE_WINDOW", 0),
        };
        XSendEvent(_display, window, 0, 0, &message);
        XFlush(_display);
    }

    /// <summary>Maps a small window of this client's own, with the title given. It goes with the client.</summary>
    public void OpenWindow(string title)
    {
        var window = XCreateSimpleWindow(_display, _root, 0, 0, 100, 100, 0, 0, 0);
        XStoreName(_display, window, title);
        XMapWindow(_display, window);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct MapEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(40)] public nuint Window;
        [FieldOffset(48)] public int OverrideRedirect;
    }

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nuint Protocol;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Image
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    private const string X11 = "libX11.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(string name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XDisplayWidth(nint display, int screen);
    [DllImport(X11)] private static extern int XDisplayHeight(nint display, int screen);
    [DllImport(X11)] private static extern int XSelectInput(nint display, nuint window, long mask);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, MapEvent* xevent);
    [DllImport(X11)] private static extern nuint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(X11)] private static extern nint XGetAtomName(nint display, nuint atom);
    [DllImport(X11)] private static extern int XStoreName(nint display, nuint window, string name);
    [DllImport(X11)] private static extern int XMapWindow(nint display, nuint window);
    [DllImport(X11)] private static extern int XSendEvent(nint display, nuint window, int propagate, long mask, ClientMessageEvent* xevent);
    [DllImport(X11)] private static extern Image* XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);
    [DllImport(X11)] private static extern int XDestroyImage(Image* image);
    [DllImport(X11)] private static extern int XFree(nint data);

    [DllImport(X11)]
    private static extern nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth,
        nuint border, nuint background);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out nint data);
}
