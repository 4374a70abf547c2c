/*
 * Draws the order held by the hub's OrderBoard and lets the player claim it or swap it after a
 * rewarded video. Refresh redraws the rows, reward and buttons from the board; it runs when the
 * menu is enabled, after a claim and after a renewal. Claim and RenewByVideo change the board
 * first and redraw last, so the widgets follow the board. The countdown is written separately, in
 * Update.
 */
namespace Tidehaven.Scripts;

/// <summary>The current delivery order, its reward, and the time until the next.</summary>
public sealed class UIOrderBoard : UIMenu
{
    private const int FlyingCoins = 5;

    internal UIOrderBoardItem[] _uiOrderRequests = new UIOrderBoardItem[Order.RowCount];
    internal SceneObject _noOrderView = null!;
    internal UIAdButton _refreshButton = null!;
    internal ButtonPlus _deliverButton = null!;
    internal Image _rewardIcon = null!;
    internal Label _rewardCountTxt = null!;
    internal Label _timerOrderBoard = null!;
    internal Transform _rewardIconTransform = null!;

    /// <summary>
    /// Passed by reference to CountdownText.Write, so its value carries over from one frame to the
    /// next.
    /// </summary>
    private int? _shownMinute;

    public override bool UsePopupAnimation => true;

    private static OrderBoard Board => Game.Instance.Hub.OrderBoard;

    protected override void Awake()
    {
        base.Awake();
        _refreshButton.OnAdSuccess = RenewByVideo;
        _deliverButton.onClick.Add(Claim);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void Update() => CountdownText.Write(_timerOrderBoard, Board.TimeLeftToReset, ref _shownMinute);

    public void Refresh()
    {
        var order = Board.Order;
        var requests = order.ItemsToCollect;
        // Walks the fixed widgets, not the requests: with 2 requests, rows 0 and 1 are filled and
        // the rest hidden.
        for (var i = 0; i < _uiOrderRequests.Length; i++)
        {
            _uiOrderRequests[i].SetActive(i < requests.Count);
            if (i < requests.Count)
                _uiOrderRequests[i].Refresh(requests[i].Data, HubScreens.Held(requests[i].Data), requests[i].Count);
        }

        // Gold below 1 means the order pays in gems: gold 0 and gems 5 shows "5" with the gem
        // sprite. Claim tests the same condition, so the animation matches the icon.
        var paysGems = order.GoldReward < 1;
        _rewardCountTxt.Text = $"{(paysGems ? order.GemReward : order.GoldReward)}";
        _rewardIcon.Sprite = paysGems ? GameResources.Instance.GemSprite : GameResources.Instance.CoinSprite;

        _refreshButton.IsInteractable = Board.RefreshAdAvailable;
        // Refresh is public and may run while the menu is closed; the ad is reported as suggested
        // only when the menu is enabled.
        if (Enabled && Board.RefreshAdAvailable)
            Analytics.Instance.TryAdRewardedSuggested(_refreshButton.Id);

        _deliverButton.interactable = !order.IsClaimed && order.CanClaim();
        _uiOrderRequests[0].SetParentActive(!order.IsClaimed);
        _noOrderView.SetActive(order.IsClaimed);
    }

    public void Claim()
    {
        var order = Board.Order;
        // Checked again here because the held items may have changed since Refresh last set the
        // button.
        if (order.IsClaimed || !order.CanClaim())
            return;

        order.Claim();
        // The gold animation gets the fixed FlyingCoins, 5, whatever the reward, while the gem one
        // gets the real GemReward.
        if (order.GoldReward < 1)
            GameUI.Instance.GemHudAnimation(order.GemReward, _rewardIconTransform.Position, 1f);
        else
            GameUI.Instance.GoldHudAnimation(FlyingCoins, _rewardIconTransform.Position, 1f);
        Refresh();
    }

    private void RenewByVideo()
    {
        Board.Reset();
        // Cleared before Refresh, so that the redraw already disables the video button.
        Board.RefreshAdAvailable = false;
        Refresh();
    }
}

/// <summary>One requested item, with the count held against the count asked.</summary>
public sealed class UIOrderBoardItem : Component
{
    internal Image _icon = null!;
    internal Image _iconShadow = null!;
    internal Label _text = null!;

    public Sprite? Icon { get => _icon.Sprite; set => _icon.Sprite = _iconShadow.Sprite = value; }
    public string Text { get => _text.Text; set => _text.Text = value; }

    public void Refresh(ItemData itemData, int currentCount, int count)
    {
        // The held count is red while short and capped at the request: 3 of 5 gives a red 3/5, and
        // 7 of 5 gives a black 5/5.
        var tag = HubScreens.ColorTag(currentCount < count ? Color.Red : Color.Black);
        Icon = itemData.Icon;
        Text = $"{tag}{Math.Min(currentCount, count).ToShortString()}</color>/{count.ToShortString()}";
    }
}
