using System.Runtime.InteropServices;
using System.Text;

namespace Tidehaven.Desktop;

/// <summary>
/// Reads from the X server which keys are down, whichever window has the keyboard. The window library lets every key go when its
/// window loses the keyboard, and takes the next repeat of a key still held for a new press, so only the server can tell a key
/// held all along from one pressed again. Keys are named as the keyboard's description names their places, as the library's are.
/// </summary>
internal sealed unsafe class X11Keymap
{
    private const uint UseCoreKeyboard = 0x100;
    private const uint KeyNamesMask = 1 << 9;
    private const uint AllComponentsMask = 0x7F;
    private const int KeyNameLength = 4;

    private readonly nint _display;
    private readonly byte[] _keycodes;

    private X11Keymap(nint display, byte[] keycodes) => (_display, _keycodes) = (display, keycodes);

    /// <summary>
    /// Finds the keys by their places' names, such as "AD02" for the key that types W on a US keyboard, on the drawing context's
    /// display; none where there is no X display.
    /// </summary>
    public static X11Keymap? TryAttach(ReadOnlySpan<string> names)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return null;
        var display = glXGetCurrentDisplay();
        var keyboard = display == 0 ? null : XkbGetMap(display, 0, UseCoreKeyboard);
        if (keyboard is null)
            return null;
        try
        {
            if (XkbGetNames(display, KeyNamesMask, keyboard) != 0 || keyboard->Names is null || keyboard->Names->Keys is null)
                return null;
            var keycodes = new byte[names.Length];
            for (int code = keyboard->MinKeyCode; code <= keyboard->MaxKeyCode; code++)
            {
                var name = new ReadOnlySpan<byte>(keyboard->Names->Keys + code * KeyNameLength, KeyNameLength);
                for (var i = 0; i < names.Length; i++)
                {
                    if (keycodes[i] == 0 && Ascii.Equals(name.TrimEnd((byte)0), names[i]))
                        keycodes[i] = (byte)code;
                }
            }
            return new X11Keymap(display, keycodes);
        }
        finally
        {
            XkbFreeKeyboard(keyboard, AllComponentsMask, 1);
        }
    }

    /// <summary>Says of each key asked for whether it is down now. A key that the keyboard has no place for is up.</summary>
    public void Read(Span<bool> isDown)
    {
        var keys = stackalloc byte[32];
        XQueryKeymap(_display, keys);
        for (var i = 0; i < _keycodes.Length; i++)
            isDown[i] = _keycodes[i] != 0 && (keys[_keycodes[i] >> 3] & 1 << (_keycodes[i] & 7)) != 0;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern KeyboardDescription* XkbGetMap(nint display, uint which, uint device);

    [DllImport("libX11.so.6")]
    private static extern int XkbGetNames(nint display, uint which, KeyboardDescription* keyboard);

    [DllImport("libX11.so.6")]
    private static extern void XkbFreeKeyboard(KeyboardDescription* keyboard, uint which, int freeAll);

    [DllImport("libX11.so.6")]
    private static extern int XQueryKeymap(nint display, byte* keys);

    [StructLayout(LayoutKind.Explicit)]
    private struct KeyboardDescription
    {
        [FieldOffset(12)] public byte MinKeyCode;
        [FieldOffset(13)] public byte MaxKeyCode;
        [FieldOffset(48)] public Names* Names;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct Names
    {
        [FieldOffset(456)] public byte* Keys;
    }
}
