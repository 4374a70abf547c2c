namespace Tidehaven.Scripts;

/// <summary>Announces a download of level content and its size.</summary>
public sealed class UIAssetDownloadPopup : UIMenu
{
    internal Label _message = null!;
    internal Button _acceptButton = null!;

    public override bool UsePopupAnimation => true;

    /// <summary>In bytes. Set it before showing the popup.</summary>
    public long DownloadSize { get; set; }

    protected override void Awake()
    {
        base.Awake();
        _acceptButton.Clicked.Add(Hide);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _message.Text =
            $"Preparing to download game data.\nA Wi-Fi connection is highly recommended.\n({DownloadSize.ToSizeString(2, false)})";
    }
}
