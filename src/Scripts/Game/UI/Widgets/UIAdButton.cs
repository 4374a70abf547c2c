namespace Tidehaven.Scripts;

/// <summary>Makes a button play a rewarded video, and explains itself with a badge when there is none to play.</summary>
public sealed class UIAdButton : Component
{
    private const float RefreshInterval = 0.5f;

    internal string _id = "";
    internal SceneObject _errorUI = null!;
    internal Label _errorText = null!;

    private Button? _button;
    private float _lastRefresh = float.MinValue;
    private bool _isInteractable = true;
    private RoutineHandle _video;

    public Action? OnAdSuccess { get; set; }
    public Action? OnAdFailed { get; set; }

    /// <summary>The placement under which the video is reported.</summary>
    public string Id
    {
        get => _id;
        set => _id = value;
    }

    /// <summary>The owner's permission. The button also needs a video to be available.</summary>
    public bool IsInteractable
    {
        get => _isInteractable;
        set
        {
            if (value == _isInteractable)
                return;
            _isInteractable = value;
            if (IsActiveAndEnabled)
                Refresh();
        }
    }

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable()
    {
        _button!.Clicked.Add(OnClick);
        Refresh();
    }

    protected override void Update()
    {
        if (Time.UnscaledNow - _lastRefresh >= RefreshInterval)
            Refresh();
    }

    protected override void OnDisable()
    {
        _button!.Clicked.Remove(OnClick);
        _errorUI.SetActive(false);
    }

    private void Refresh()
    {
        if (_button is null)
            return;

        _lastRefresh = Time.UnscaledNow;
        var hasVideo = Ads.Instance.CanShowRewardedVideo;
        _button.Interactable = _isInteractable && hasVideo;
        _errorUI.SetActive(_isInteractable && !hasVideo);
        if (_errorUI.ActiveSelf)
            _errorText.Text = Application.IsNetworkReachable ? "Loading..." : "No internet";
    }

    private void OnClick()
    {
        // One video earns one reward, however often the button is hit before the video covers it.
        if (!_video.IsRunning)
            _video = Run(PlayVideo());
    }

    private IEnumerator<Wait> PlayVideo()
    {
        // A video that ends in the frame its button is disabled has been watched, so it still pays.
        var video = Ads.Instance.ShowRewardedVideo(_id);
        while (!video.IsCompleted)
        {
            if (!Enabled)
                yield break;
            yield return Wait.Frame;
        }

        (video.Result ? OnAdSuccess : OnAdFailed)?.Invoke();
    }
}
