/*
 * Averages the frame rate over each interval and writes it to a label, which deactivates itself
 * outside development builds.
 */
using System.Globalization;

namespace Tidehaven.Scripts;

/// <summary>The frame-rate label of development builds.</summary>
public sealed class UIFPS : Component
{
    private static readonly Color SlowColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    public float UpdateInterval = 0.5f;

    private Label _fpsText = null!;
    private float _accum;
    private int _frames;
    private float _timeleft;

    protected override void Start()
    {
        _timeleft = UpdateInterval;
        _fpsText = GetComponent<Label>()!;
        if (!Application.IsDevelopmentBuild)
            SetActive(false);
    }

    protected override void Update()
    {
        _timeleft -= Time.Delta;
        // Multiplying by the time scale cancels slow motion: at scale 0.5, a 0.02 second frame has
        // a delta of 0.01, which gives 50.
        _accum += Time.Scale / Time.Delta;
        _frames++;
        if (_timeleft > 0f)
            return;

        var fps = _accum / _frames;
        // A frame at scale 0 adds 0 / 0, which makes the whole sum NaN; the label then keeps its
        // last text and the next interval starts afresh.
        if (!float.IsNaN(fps))
        {
            _fpsText.Text = fps.ToString("FPS: 00", CultureInfo.InvariantCulture);
            _fpsText.Color = fps < 10f ? Color.Red : fps < 30f ? SlowColor : Color.White;
        }

        _accum = 0f;
        _frames = 0;
        _timeleft = UpdateInterval;
    }
}
