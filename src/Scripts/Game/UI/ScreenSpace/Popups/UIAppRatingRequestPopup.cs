namespace Tidehaven.Scripts;

/// <summary>Asks the player to rate the game.</summary>
public sealed class UIAppRatingRequestPopup : UIMenu
{
    internal Button _yesButton = null!;

    private TaskCompletionSource<bool>? _showTask;

    public override bool UsePopupAnimation => true;

    protected override void Awake()
    {
        base.Awake();
        _yesButton.Clicked.Add(Rate);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Answer(false);
    }

    /// <summary>Shows the popup. The answer is true when the store page was opened, false for any other way out.</summary>
    public new Task<bool> Show()
    {
        base.Show();
        return (_showTask ??= new TaskCompletionSource<bool>()).Task;
    }

    public async Task DebugShow() => Log.Info($"Show() result: {await Show()}");

    private void Rate()
    {
        Application.OpenUrl(Links.StorePage);
        Answer(true);
        Hide();
    }

    private void Answer(bool rated)
    {
        var pending = _showTask;
        _showTask = null;
        pending?.SetResult(rated);
    }
}
