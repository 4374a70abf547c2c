namespace Tidehaven.Desktop;

/// <summary>
/// When the bars' picture is copied and blurred, which of three blurred copies the bars blend, and how far: a copy is only ever
/// blurred into one that the frame's bars have not read.
/// </summary>
internal sealed class BarCopies
{
    /// <summary>The picture is copied in one frame of this many.</summary>
    public const int Every = 6;

    private int _framesSinceCopy, _readsSinceBlur;

    // The copies that the bars read last.
    private (int Older, int Newer) _read = (0, 1);

    /// <summary>The older of the two copies that the bars blend, and the newer.</summary>
    public int Older { get; private set; }

    /// <inheritdoc cref="Older"/>
    public int Newer { get; private set; } = 1;

    /// <summary>
    /// How far the bars are from the older copy to the newer. It reaches the newer in the frame that blurs the next copy, so that
    /// the bars go on from there without a jump.
    /// </summary>
    public float Blend => MathF.Min(_readsSinceBlur / (float)Every, 1f);

    /// <summary>The copy that the next blur makes: neither of the two that the bars read last.</summary>
    public int Next => _read.Older == _read.Newer ? (_read.Newer + 1) % 3 : 3 - _read.Older - _read.Newer;

    /// <summary>Whether a copy taken at the end of the last frame waits for its blur.</summary>
    public bool IsBlurDue { get; private set; }

    /// <summary>
    /// Called at the end of each frame with bars: whether the picture is copied now. A moved picture is copied at once; otherwise
    /// a copy is taken in one frame of <see cref="Every"/>, and its blur waits for the next frame's bars.
    /// </summary>
    public bool TakesCopy(bool isMoved)
    {
        if (!isMoved && ++_framesSinceCopy < Every)
            return false;
        _framesSinceCopy = 0;
        IsBlurDue = !isMoved;
        return true;
    }

    /// <summary>
    /// Called as the bars read <see cref="Older"/> and <see cref="Newer"/>, before they are drawn: no blur goes into either until
    /// the next reading, and <see cref="Blend"/> moves a frame on towards the newer.
    /// </summary>
    public void Read()
    {
        _read = (Older, Newer);
        _readsSinceBlur++;
    }

    /// <summary>The blur of <see cref="Next"/> is made: it becomes the newer copy, or the only one when it shows alone.</summary>
    public void Blurred(bool isAlone)
    {
        var next = Next;
        (Older, Newer) = (isAlone ? next : Newer, next);
        (_readsSinceBlur, IsBlurDue) = (0, false);
    }
}
