namespace Tidehaven.Desktop.Tests;

/// <summary>
/// The bars played frame by frame through the painter, over a drawing that notes in each copy the frame that it was read back
/// in: the bars show the blend of two copies, as a moment of the picture's past.
/// </summary>
public sealed class BarPainterTests
{
    private static readonly Vector2Int Window = new(1920, 1080);
    private static readonly Rect Picture = new(656f, 0f, 608f, 1080f);

    private readonly Recorder _drawing = new();
    private readonly BarPainter _bars;

    public BarPainterTests() => _bars = new BarPainter(_drawing);

    [Fact]
    public void A_steady_picture_is_read_back_in_one_frame_of_six_and_the_bars_follow_it_a_frame_at_a_time()
    {
        var shown = Frame(0, Picture);
        for (var frame = 1; frame < 60; frame++)
        {
            var now = Frame(frame, Picture);
            if (frame > 12)
            {
                Assert.Equal(1f, now - shown, 0.001f);
                Assert.InRange(frame - now, 0f, 12f);
            }
            shown = now;
        }
        Assert.Equal(Enumerable.Range(0, 10).Select(copy => 6 * copy), _drawing.ReadBack);
    }

    // A move in every frame of the cycle, among them the frame whose bars have just blurred a routine copy; and bars that come
    // back after a frame without them.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(3, true)]
    public void After_a_move_or_a_time_without_bars_the_bars_show_the_new_copy_alone_from_its_first_frame(int into, bool isAway)
    {
        var at = 18 + into;
        for (var frame = 0; frame < at; frame++)
            Frame(frame, Picture);
        if (isAway)
            _bars.Forget();
        var moved = isAway ? Picture : new Rect(0f, 80f, 360f, 840f);
        var window = isAway ? Window : new Vector2Int(360, 1000);

        var drawn = _drawing.Shown.Count;
        Frame(at, moved, window);
        Frame(at + 1, moved, window);

        // Moved, the frame's own bars are drawn from the old copies before the move is seen; away, there are none to draw from.
        Assert.Equal(drawn + 2, _drawing.Shown.Count);
        Assert.All(_drawing.Shown.Skip(isAway ? drawn : drawn + 1), shown => Assert.Equal(at, shown));
    }

    // One frame as the window draws it: the bars, the picture, then the copy at the frame's end. Returns the moment that the
    // frame's last bars show.
    private float Frame(int frame, Rect picture, Vector2Int? window = null)
    {
        _drawing.Begin(frame);
        _bars.Fill(picture, window ?? Window);
        _bars.Copy(picture, window ?? Window);
        return _drawing.Shown.Count > 0 ? _drawing.Shown[^1] : float.NaN;
    }

    /// <summary>Notes the frame in which each copy was read back, and what the bars show; a blur into a copy read fails.</summary>
    private sealed class Recorder : IBarDrawing
    {
        private readonly int[] _blurred = new int[3];
        private readonly List<int> _reading = [];
        private int _frame, _readBack;

        /// <summary>The frames that the picture was read back in.</summary>
        public List<int> ReadBack { get; } = [];

        /// <summary>The moment of the picture's past that each drawing of the bars showed.</summary>
        public List<float> Shown { get; } = [];

        public (int Count, long Bytes) Holding => default;

        public void Begin(int frame)
        {
            _frame = frame;
            _reading.Clear();
        }

        public void DrawBars(Rect picture, Vector2Int window, int older, int newer, float blend)
        {
            _reading.AddRange([older, newer]);
            Shown.Add(_blurred[older] + (_blurred[newer] - _blurred[older]) * blend);
        }

        public void CopyPicture(Rect picture) => ReadBack.Add(_readBack = _frame);

        public void Blur(int into)
        {
            Assert.DoesNotContain(into, _reading);
            _blurred[into] = _readBack;
        }

        public void BindWindow(Vector2Int window) { }
    }
}
