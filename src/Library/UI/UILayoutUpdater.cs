namespace Tidehaven.Library;

/// <summary>Lets the size fitter and layout group on its object work for two frames, then freezes them.</summary>
public class UILayoutUpdater : Component
{
    private const int ActiveFrames = 2;

    internal bool _updateOnceWhenActivated;

    private int _timer;

    protected override void Awake()
    {
        if (!_updateOnceWhenActivated) Enabled = false;
    }

    protected override void OnEnable()
    {
        EnableLayout(true);
        _timer = ActiveFrames;
    }

    protected override void OnDisable() => EnableLayout(false);

    protected override void LateUpdate()
    {
        if (_timer > 0 && _timer-- != 1) return;
        if (_updateOnceWhenActivated) EnableLayout(false);
        else Enabled = false;
    }

    private void EnableLayout(bool value)
    {
        GetComponent<SizeFitter>()?.Enabled = value;
        GetComponent<LayoutGroup>()?.Enabled = value;
    }
}
