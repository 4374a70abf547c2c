namespace Tidehaven.Content;

/// <summary>Idle motion for a UI node, in real time so that it goes on under a paused game.</summary>
public sealed class UIMotion : Component
{
    public enum Kind
    {
        /// <summary>Up and down by the amount, in canvas units.</summary>
        Bob,

        /// <summary>Larger and smaller by the amount, as a share of its size.</summary>
        Pulse,

        /// <summary>To and fro by the amount, in degrees.</summary>
        Rock,

        /// <summary>Round and round at the amount, in degrees a second.</summary>
        Spin,
    }

    internal Kind _kind;
    internal float _amount;
    internal float _period = 1;

    private Vector2 _restPosition;

    protected override void Awake() => _restPosition = RectTransform.AnchoredPosition;

    protected override void Update()
    {
        var swing = _amount * MathF.Sin(Time.UnscaledNow * MathF.Tau / _period);
        switch (_kind)
        {
            case Kind.Bob: RectTransform.AnchoredPosition = _restPosition + new Vector2(0, swing); break;
            case Kind.Pulse: Transform.LocalScale = new(1 + swing); break;
            case Kind.Rock: Transform.LocalEulerAngles = new(0, 0, swing); break;
            case Kind.Spin: Transform.LocalEulerAngles = new(0, 0, _amount * Time.UnscaledNow % 360); break;
        }
    }
}
