/*
 * Tests that sprite pictures are painted on a background thread before they are shown, and which
 * pictures are left out. Sprites here carry callbacks that record or hold their own painting; they
 * reach the queue either through Load, which builds a scene of images, or through PaintLevelAhead.
 * Tests set IsPresented before either call, since without it a scene paints nothing ahead. Painted
 * waits for the queue to empty up to that point, while events hold the painting thread wherever a
 * test needs a picture still in hand.
 */
using System.Collections.Concurrent;

namespace Tidehaven.Host.Tests;

public sealed class PaintingAheadTests : WorldTest
{
    /// <summary>
    /// Bounds each wait, so that a painting that never comes fails an assertion instead of hanging
    /// the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Filled by the painting thread, and by the test's own thread when it reads a picture itself;
    /// the queue keeps the order in which paintings began.
    /// </summary>
    private readonly ConcurrentQueue<(string Name, int Thread)> _painted = [];
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    [Theory]
    [InlineData(true, "Close Next")]
    [InlineData(false, "")]
    public void A_scenes_pictures_are_painted_ahead_off_the_main_thread_on_show_but_those_left_to_a_level_and_the_largest(
        bool isPresented, string paintedAhead)
    {
        RenderScene.Current.IsPresented = isPresented;
        var (close, next, map, chart) = (Icon("Close", 256), Icon("Next", 64), Icon("Map", 320), Icon("Chart", 64));

        Load([close, map, close, next, null], leftToLevel: chart);
        // Close is listed twice but painted once, and the null sprite is passed over. At 320 Map
        // is too large for a scene's painting ahead, while 256 still qualifies.
        Step(3);

        // Dropping empty entries turns the empty string into no names, where a plain split would
        // give one empty name.
        var expected = paintedAhead.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, Painted());
        Assert.DoesNotContain(_painted, paint => paint.Thread == _mainThread);
        // IsPainted is asked rather than Pixels, because reading Pixels would itself paint the
        // picture.
        Assert.False(chart.Texture.IsPainted || map.Texture.IsPainted);
    }

    [Fact]
    public void Painting_ahead_waits_for_the_windows_first_picture()
    {
        (RenderScene.Current.IsPresented, RenderScene.Current.AwaitsFirstPicture) = (true, true);
        Load(Icon("Close", 64));
        Step(3);
        // Painted has waited for the queue, so an empty result means that nothing was queued, not
        // that the thread was slow.
        Assert.Empty(Painted());

        RenderScene.Current.AwaitsFirstPicture = false;
        Step();
        Assert.Equal(["Close"], Painted());
    }

    [Fact]
    public void A_level_paints_its_pictures_ahead_and_lets_go_of_those_of_the_level_before_that_it_cannot_show()
    {
        RenderScene.Current.IsPresented = true;
        var (shared, first, second) = (Icon("Shared", 320), Icon("First", 320), Icon("Second", 320));

        PaintingAhead.Current.PaintLevelAhead([shared, first]);
        // Waiting here also makes sure First is finished before the next level arrives; otherwise
        // it could be dropped from the queue instead of being let go.
        Assert.Equal(["Shared", "First"], Painted());
        PaintingAhead.Current.PaintLevelAhead([shared, second]);

        // At 320 these are too large for a scene's painting ahead, yet a level's list takes them.
        // Shared is in both levels, so it keeps its picture and is not painted twice.
        Assert.Equal(["Shared", "First", "Second"], Painted());
        Assert.Equal((true, false, true), (shared.Texture.IsPainted, first.Texture.IsPainted, second.Texture.IsPainted));
    }

    [Fact]
    public void A_picture_painted_ahead_waits_for_its_showing_outside_the_collected_heap()
    {
        RenderScene.Current.IsPresented = true;
        // Only a weak reference is kept, so the test itself does not hold the array alive.
        var painted = new WeakReference<byte[]>(null!);
        var portrait = new Sprite("Portrait", 320, 320, () =>
        {
            var pixels = new byte[320 * 320 * Texture.BytesPerPixel];
            painted.SetTarget(pixels);
            return pixels;
        });

        PaintingAhead.Current.PaintLevelAhead([portrait]);
        Assert.True(SpinWait.SpinUntil(() => !PaintingAhead.Current.IsPainting, Patience));
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.True(portrait.Texture.IsPainted);
        // The managed array is gone although the texture still counts as painted, so the pixels
        // must be held elsewhere; reading them afterwards still gives the full length.
        Assert.False(painted.TryGetTarget(out _));
        Assert.Equal(320 * 320 * Texture.BytesPerPixel, portrait.Texture.Pixels.Length);
    }

    [Fact]
    public void A_levels_pictures_still_waiting_when_the_next_level_comes_are_left_unpainted()
    {
        RenderScene.Current.IsPresented = true;
        using var release = new ManualResetEventSlim();
        var (slow, first, second) = (Held("Slow", release), Icon("First", 320), Icon("Second", 320));

        PaintingAhead.Current.PaintLevelAhead([slow, first]);
        // Once Slow has recorded itself it occupies the painting thread, so First is certainly
        // still waiting when the second level replaces the first.
        Assert.True(SpinWait.SpinUntil(() => !_painted.IsEmpty, Patience));
        PaintingAhead.Current.PaintLevelAhead([second]);
        release.Set();

        Assert.Equal(["Slow", "Second"], Painted());
        Assert.False(first.Texture.IsPainted);
    }

    [Fact]
    public void A_picture_read_before_its_turn_is_painted_by_its_reader_without_waiting_for_the_queue()
    {
        RenderScene.Current.IsPresented = true;
        using var release = new ManualResetEventSlim();
        var (slow, later) = (Held("Slow", release), Icon("Later", 320));
        PaintingAhead.Current.PaintLevelAhead([slow, later]);
        Assert.True(SpinWait.SpinUntil(() => !_painted.IsEmpty, Patience));

        // The painting thread is stuck in Slow, so this read can finish only if the calling thread
        // paints the picture itself.
        _ = later.Texture.Pixels;
        // The copy is taken before the release, so it shows what was painted while the queue stood
        // still.
        var painted = _painted.ToArray();
        release.Set();

        Assert.Equal(["Slow", "Later"], painted.Select(paint => paint.Name));
        Assert.Equal(_mainThread, painted[1].Thread);
    }

    /// <summary>
    /// A reader that comes during the painting waits for it, and one that comes once it is parked takes it back: either way the
    /// picture is painted once. The painting is held until the reader waits, or until the test lets it park.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_icon_read_while_it_is_painted_ahead_or_once_it_is_parked_gets_that_painting(bool duringThePainting)
    {
        RenderScene.Current.IsPresented = true;
        using var started = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        // A counting pattern, unlike zeros, shows that the reader got these very pixels and not a
        // blank buffer.
        byte[] made = [.. Enumerable.Range(0, 8 * 8 * Texture.BytesPerPixel).Select(i => (byte)i)];
        var paintings = 0;
        var slow = new Sprite("Slow", 8, 8, () =>
        {
            Interlocked.Increment(ref paintings);
            started.Set();
            finish.Wait(Patience);
            return [.. made];
        });

        Load(slow);
        Assert.True(started.Wait(Patience));
        if (!duringThePainting)
        {
            finish.Set();
            Assert.True(SpinWait.SpinUntil(() => slow.Texture.Parked is not null, Patience), "The painting is parked");
        }
        byte[]? read = null;
        // The read needs a thread of its own: in the first case it blocks until finish is set, and
        // this thread is the one that sets it.
        var reader = new Thread(() => read = slow.Texture.Pixels);
        reader.Start();
        if (duringThePainting)
        {
            // Finishing only after the reader has blocked makes sure the read overlaps the
            // painting.
            Assert.True(SpinWait.SpinUntil(() => reader.ThreadState.HasFlag(ThreadState.WaitSleepJoin), Patience), "The reader waits");
            finish.Set();
        }
        Assert.True(reader.Join(Patience));

        Assert.Equal(made, read);
        Assert.Equal(1, paintings);
    }

    [Fact]
    public void A_failing_icon_is_logged_after_drawing_and_again_when_shown_and_the_icons_after_it_are_still_painted()
    {
        RenderScene.Current.IsPresented = true;
        var broken = new Sprite("Broken", 8, 8, () => throw new InvalidDataException("The ink ran dry"));
        var next = Icon("Next", 8);

        Load(broken, next);
        // Next is queued behind Broken, so once it is painted the failure has already happened.
        // The error is still unlogged then and appears with the following Step.
        Assert.True(SpinWait.SpinUntil(() => next.Texture.IsPainted, Patience));
        Assert.Empty(TakeErrors());
        Step();

        Assert.Equal("InvalidDataException: The ink ran dry", Assert.Single(TakeErrors()).Message);
        // The failure is not remembered as a blank picture: showing the icon runs the painting
        // again and throws to the reader.
        Assert.Throws<InvalidDataException>(() => broken.Texture.Pixels);
    }

    [Fact]
    public void A_world_that_ends_mid_paint_waits_for_the_icon_in_hand_and_leaves_the_rest()
    {
        RenderScene.Current.IsPresented = true;
        // Both are captured now, because RestartWorld replaces World and the callback runs on
        // another thread.
        var (ending, tester) = (World, Thread.CurrentThread);
        using var started = new ManualResetEventSlim();
        using var looked = new ManualResetEventSlim();
        // Starts as true so that the test fails if the callback never gets as far as its check.
        bool outlived = true;
        var slow = new Sprite("Slow", 8, 8, () =>
        {
            try
            {
                started.Set();
                SpinWait.SpinUntil(() => ending.IsTearingDown, Patience);

                // The test's thread blocks either in the ending world, waiting for this painting, or past it, in the next world.
                SpinWait.SpinUntil(() => tester.ThreadState.HasFlag(ThreadState.WaitSleepJoin), Patience);
                outlived = !World.Exists || !ReferenceEquals(World.Current, ending);
                throw new InvalidDataException("Painted as the world ended");
            }
            finally
            {
                // Set even though the painting throws, and only after outlived is written, so the
                // test reads the final value.
                looked.Set();
            }
        });
        var rest = Icon("Rest", 8);

        Load(slow, rest);
        Assert.True(started.Wait(Patience));
        RestartWorld();
        Assert.True(looked.Wait(Patience));

        Assert.False(outlived);
        Assert.Equal("InvalidDataException: Painted as the world ended", Assert.Single(TakeErrors()).Message);
        Step(3);
        // Slow does not record itself, so a name here could only be Rest, painted after its world
        // had ended.
        Assert.Empty(Painted());
    }

    [Fact]
    public void A_levels_icons_are_left_to_their_showing()
    {
        RenderScene.Current.IsPresented = true;
        var flag = Icon("Flag", 64);
        var level = new AssetReference(() =>
        {
            var root = RectTransform.Create("Level");
            root.Object.AddComponent<Image>().Sprite = flag;
            return root.Object;
        });

        // The level enters through World.Add and not as a scene, so Flag stays unpainted although
        // its size of 64 would qualify.
        World.Add(new InstalledContent().Load(level).Result!);
        Step(3);
        Assert.Empty(Painted());
    }

    /// <summary>The names of the icons painted, once the painting thread has done all that was queued ahead before.</summary>
    private IEnumerable<string> Painted()
    {
        // The empty job must not be urgent: urgent work overtakes what is painted ahead and would
        // finish before it.
        Assert.True(PaintingThread.Run(() => { }, isUrgent: false).Wait(Patience));
        return _painted.Select(paint => paint.Name);
    }

    /// <summary>
    /// Records the painting as it starts, then returns blank pixels of the full length for a square
    /// of the given size.
    /// </summary>
    private Sprite Icon(string name, int size) => new(name, size, size, () =>
    {
        _painted.Enqueue((name, Environment.CurrentManagedThreadId));
        return new byte[size * size * Texture.BytesPerPixel];
    });

    /// <summary>An icon whose painting, once started, waits for <paramref name="release"/>.</summary>
    private Sprite Held(string name, ManualResetEventSlim release) => new(name, 8, 8, () =>
    {
        _painted.Enqueue((name, Environment.CurrentManagedThreadId));
        release.Wait(Patience);
        return new byte[8 * 8 * Texture.BytesPerPixel];
    });

    private static void Load(params Sprite?[] sprites) => Load(sprites, leftToLevel: null);

    /// <summary>Loads a screen with an image of each sprite, or a blank image for none, and one left to a level's painting.</summary>
    private static void Load(Sprite?[] sprites, Sprite? leftToLevel) => Scenes.LoadNow(new AssetReference(() =>
    {
        var scene = new SceneObject("Scene");
        var canvas = RectTransform.Create("Screen", scene.Transform);
        foreach (var sprite in sprites)
            RectTransform.Create(sprite?.Name ?? "Blank", canvas).Object.AddComponent<Image>().Sprite = sprite;
        // The marker sits on the page and the chart on its child, so the exemption has to hold for
        // what lies beneath the marked object.
        var page = RectTransform.Create("Page", canvas);
        page.Object.AddComponent<PaintedWithLevel>();
        RectTransform.Create("Chart", page).Object.AddComponent<Image>().Sprite = leftToLevel;
        return scene;
    }));
}
