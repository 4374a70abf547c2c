using Raylib = Raylib_cs.Raylib;
using Native = Raylib_cs.KeyboardKey;

namespace Tidehaven.Desktop;

/// <summary>
/// Reports the keys that the game reads, and takes the window's own: F11 and Alt+Enter for full screen, whose Enter the game never
/// hears. The window library names
/// keys by their place on the keyboard, not by what the layout types, so the walking keys sit under the left hand on any layout.
/// </summary>
internal sealed class Keyboard
{
    /// <summary>Each key the game reads, as the window library names it, and as the X keyboard's description names its place.</summary>
    private static readonly (Key Key, Native Native, string Place)[] GameKeys =
    [
        (Key.W, Native.W, "AD02"), (Key.A, Native.A, "AC01"), (Key.S, Native.S, "AC02"), (Key.D, Native.D, "AC03"),
        (Key.Up, Native.Up, "UP"), (Key.Down, Native.Down, "DOWN"), (Key.Left, Native.Left, "LEFT"), (Key.Right, Native.Right, "RGHT"),
        (Key.Escape, Native.Escape, "ESC"), (Key.Space, Native.Space, "SPCE"), (Key.Enter, Native.Enter, "RTRN"),
        (Key.Enter, Native.KpEnter, "KPEN"),
    ];

    private readonly bool[] _isDown = new bool[GameKeys.Length];
    private readonly List<Native> _tapped = [];

    /// <summary>
    /// The keys that may have been down when the keyboard was lost. The library reports such a key down again once the window has
    /// the keyboard back, as the key repeats, so each counts only once both the library and the X server have it up; where there
    /// is no X server, once the library has.
    /// </summary>
    private readonly bool[] _isHeldOver = new bool[GameKeys.Length];
    private readonly bool[] _isStillDown = new bool[GameKeys.Length];
    private X11Keymap? _keymap;
    private bool _isKeymapAsked;

    /// <summary>Whether the last poll took in F11, or Enter with Alt held.</summary>
    public bool IsFullScreenAsked { get; private set; }

    /// <summary>
    /// Reports what changed since the last poll, once the window system's events are in. Without the keyboard, as after Alt+Tab or
    /// while minimised, every key is let go, and a key that stays down must be pressed again once the window has it back.
    /// </summary>
    public void Poll(bool hasFocus)
    {
        // The library keeps each key's latest state, and a queue of the presses since its last poll: a tap shorter than a frame is
        // only in the queue.
        _tapped.Clear();
        IsFullScreenAsked = false;

        // A chord typed quickly, as Alt+Enter often is, may go down and up within one poll: Alt counts from its press on.
        var isAltDown = Raylib.IsKeyDown(Native.LeftAlt) || Raylib.IsKeyDown(Native.RightAlt);
        for (var pressed = (Native)Raylib.GetKeyPressed(); pressed != Native.Null; pressed = (Native)Raylib.GetKeyPressed())
        {
            _tapped.Add(pressed);
            isAltDown |= pressed is Native.LeftAlt or Native.RightAlt;
            IsFullScreenAsked |= hasFocus && (pressed == Native.F11 || (isAltDown && pressed is Native.Enter or Native.KpEnter));
        }

        if (!hasFocus)
        {
            if (Array.IndexOf(_isDown, true) >= 0)
                Input.ReleaseKeys();
            Array.Clear(_isDown);
            Array.Fill(_isHeldOver, true);
            return;
        }

        var isKeymapRead = false;
        for (var i = 0; i < GameKeys.Length; i++)
        {
            var (key, native, _) = GameKeys[i];
            var isDown = Raylib.IsKeyDown(native);
            if (_isHeldOver[i] && (isDown || IsStillDown(i, ref isKeymapRead)))
                continue;
            _isHeldOver[i] = false;
            if (isAltDown && native is Native.Enter or Native.KpEnter && (isDown || _tapped.Contains(native)) && !_isDown[i])
            {
                // The chord's Enter is the window's, until it is let go.
                _isHeldOver[i] = isDown;
                continue;
            }

            if (isDown && !_isDown[i])
                Input.PressKey(key);
            else if (!isDown && _isDown[i])
            {
                // The library also lets a key go when the window loses the keyboard and has it back between two polls.
                Input.ReleaseKey(key);
                _isHeldOver[i] = IsStillDown(i, ref isKeymapRead);
            }
            else if (!isDown && _tapped.Contains(native))
            {
                Input.PressKey(key);
                Input.ReleaseKey(key);
            }
            _isDown[i] = isDown;
        }
    }

    /// <summary>
    /// Whether the X server has the key down, read once a poll and only when needed, from the game's thread; never where there is
    /// no X server.
    /// </summary>
    private bool IsStillDown(int index, ref bool isRead)
    {
        if (!isRead)
        {
            if (!_isKeymapAsked)
                _keymap = X11Keymap.TryAttach([.. GameKeys.Select(key => key.Place)]);
            _isKeymapAsked = true;
            _keymap?.Read(_isStillDown);
            isRead = true;
        }
        return _isStillDown[index];
    }
}
