namespace Tidehaven.Host;

/// <summary>
/// The keys that the game reads, named by where they sit on a US keyboard rather than by what they type: on any layout, W is the
/// key above S, under the left hand.
/// </summary>
public enum Key
{
    W, A, S, D,
    Up, Down, Left, Right,
    Escape, Space, Enter,
}
