namespace Tidehaven.Scripts;

/// <summary>
/// Pays frame time out in eighths of a second. A single frame is lost in the rounding of a countdown of many hours, whereas eighths
/// subtract from it exactly.
/// </summary>
public struct FrameTimeBank
{
    private const float Coin = 0.125f;

    private float _balance;

    /// <summary>Banks this frame's time and returns the whole eighths that it now holds.</summary>
    public float Withdraw()
    {
        _balance += Time.Delta;
        var paid = MathF.Floor(_balance / Coin) * Coin;
        _balance -= paid;
        return paid;
    }
}
