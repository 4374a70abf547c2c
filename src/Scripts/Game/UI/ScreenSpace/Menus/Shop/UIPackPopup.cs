namespace Tidehaven.Scripts;

/// <summary>An offer pack's own popup. It shows as soon as its template is copied, and destroys itself when closed.</summary>
public sealed class UIPackPopup : UIMenu
{
    internal IAPPackData _packData = null!;
    internal Button _closeButton = null!;
    internal Label _timer = null!;

    private int? _shownMinute;

    public override bool UsePopupAnimation => true;

    protected override void Awake()
    {
        base.Awake();
        _closeButton.Clicked.Add(Hide);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _timer.SetParentActive(_packData.HasTimeout);
        Update();
    }

    protected override void Update()
    {
        if (_packData.HasTimeout)
            CountdownText.Write(_timer, Game.Instance.IAPPacks.GetRemainingDisplayableTime(_packData), ref _shownMinute);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Destroy(Object);
    }

    /// <summary>The claim button. The popup closes first, so that the reward sequence has a HUD to give back.</summary>
    public void Claim()
    {
        if (!Enabled)
            return;
        Hide();
        _packData.Open();
    }
}
