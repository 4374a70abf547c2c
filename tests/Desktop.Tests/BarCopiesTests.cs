namespace Tidehaven.Desktop.Tests;

/// <summary>
/// The bars' copies, played frame by frame as the painter plays them: each of the three copies holds the frame it was taken in,
/// and the bars show the blend of two, as a moment of the picture's past.
/// </summary>
public sealed class BarCopiesTests
{
    private readonly BarCopies _copies = new();
    private readonly int[] _taken = new int[3];
    private int _quarter;

    [Fact]
    public void A_steady_picture_is_copied_every_few_frames_and_the_bars_follow_it_without_a_jump_never_blurring_a_copy_they_read()
    {
        Frame(0, isMoved: true, hasBars: false);
        var (shown, copies) = (0f, new List<int>());
        for (var frame = 1; frame < 10 * BarCopies.Every; frame++)
        {
            var now = Frame(frame, isMoved: false, copies);
            if (frame > 2 * BarCopies.Every)
            {
                Assert.InRange(now - shown, 0.999f, 1.001f);
                Assert.InRange(frame - now, 0f, 2f * BarCopies.Every);
            }
            shown = now;
        }
        Assert.All(copies.Zip(copies.Skip(1), (a, b) => b - a), gap => Assert.Equal(BarCopies.Every, gap));
    }

    // A move in every frame of the cycle: among them, the frame whose bars have just blurred a routine copy.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void After_a_move_the_bars_show_the_new_copy_alone_without_blurring_a_copy_they_read(int into)
    {
        Frame(0, isMoved: true, hasBars: false);
        var at = 3 * BarCopies.Every + into;
        for (var frame = 1; frame < at; frame++)
            Frame(frame, isMoved: false);
        Frame(at, isMoved: true);
        Assert.Equal(at, Frame(at + 1, isMoved: false));
        Assert.Equal(_copies.Older, _copies.Newer);
    }

    // One frame: the bars, then a waiting blur, then the copy at the frame's end. Returns the moment of the past the bars show.
    private float Frame(int frame, bool isMoved, List<int>? copies = null, bool hasBars = true)
    {
        var (shown, reading) = (float.NaN, Array.Empty<int>());
        if (hasBars)
        {
            var blend = _copies.Fill();
            var (older, newer) = (_copies.Older, _copies.Newer);
            (shown, reading) = (_taken[older] + (_taken[newer] - _taken[older]) * blend, [older, newer]);
            if (_copies.IsBlurDue)
                Blur(isAlone: false, reading);
        }
        if (_copies.TakesCopy(isMoved))
        {
            _quarter = frame;
            copies?.Add(frame);
            if (isMoved)
                Blur(isAlone: true, reading);
        }
        return shown;
    }

    private void Blur(bool isAlone, int[] reading)
    {
        var next = _copies.Next;
        Assert.DoesNotContain(next, reading);
        _taken[next] = _quarter;
        _copies.Blurred(isAlone);
    }
}
