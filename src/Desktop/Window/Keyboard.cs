using Raylib = Raylib_cs.Raylib;
using Native = Raylib_cs.KeyboardKey;

namespace Tidehaven.Desktop;

/// <summary>
/// Reports the keys that the game reads, and takes the window's own: F11 and Alt+Enter for full screen. The window library names
/// keys by their place on the keyboard, not by what the layout types, so the walking keys sit under the left hand on any layout.
/// </summary>
internal sealed class Keyboard
{
    private static readonly (Key Key, Native Native)[] GameKeys =
    [
        (Key.W, Native.W), (Key.A, Native.A), (Key.S, Native.S), (Key.D, Native.D),
        (Key.Up, Native.Up), (Key.Down, Native.Down), (Key.Left, Native.Left), (Key.Right, Native.Right),
        (Key.Escape, Native.Escape),
    ];

    private readonly bool[] _isDown = new bool[GameKeys.Length];

    // Keys let go with the keyboard, which count again only once they have been seen up.
    private readonly bool[] _isSpent = new bool[GameKeys.Length];
    private readonly List<Native> _tapped = [];

    /// <summary>Whether the last poll took in F11, or Enter with Alt held.</summary>
    public bool IsFullScreenAsked { get; private set; }

    /// <summary>
    /// Reports what changed since the last poll, once the window system's events are in. Without the keyboard, as after Alt+Tab or
    /// while minimised, every key is let go, and a key that stays down, or that the window finds down as it gets the keyboard back,
    /// must be let go and pressed again.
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
            Array.Fill(_isSpent, true);
            return;
        }

        for (var i = 0; i < GameKeys.Length; i++)
        {
            var (key, native) = GameKeys[i];
            var isDown = Raylib.IsKeyDown(native);

            // A key held through Alt+Tab or a minimise comes back down with the keyboard's repeat, which is no new press.
            if (_isSpent[i])
            {
                _isSpent[i] = isDown;
                continue;
            }
            if (isDown && !_isDown[i])
                Input.PressKey(key);
            else if (!isDown && _isDown[i])
                Input.ReleaseKey(key);
            else if (!isDown && _tapped.Contains(native))
            {
                Input.PressKey(key);
                Input.ReleaseKey(key);
            }
            _isDown[i] = isDown;
        }
    }
}
