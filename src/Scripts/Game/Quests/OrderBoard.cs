/*
 * Counts down a saved timer and has the order drawn anew when it runs out. OnUpdate feeds in
 * elapsed seconds while the town hall stands. LoadProfile must come first, since the other methods
 * work on its record.
 */
namespace Tidehaven.Scripts;

/// <summary>Holds the town hall's one delivery order and renews it every four hours.</summary>
public sealed class OrderBoard
{
    public sealed class GameProfile
    {
        public bool RefreshAdAvailable = true;
        public Order.GameProfile OrderProfile = new();
        public float TimeLeftToReset;
    }

    public const int OrderBoardRefreshIntervalHours = 4;

    private GameProfile _profile = null!;
    private FrameTimeBank _elapsed;

    public Order Order { get; } = new();
    public float TimeLeftToReset => _profile.TimeLeftToReset;
    public bool RefreshAdAvailable { get => _profile.RefreshAdAvailable; set => _profile.RefreshAdAvailable = value; }

    private static bool IsOpen => Game.Instance.Hub.TownHallIsBuilt;

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        if (profile.OrderProfile?.ItemsToCollect is null)
            profile.OrderProfile = new Order.GameProfile();

        Order.LoadProfile(profile.OrderProfile);
        // A fresh record has no rows, so it gets its order at once.
        if (IsOpen && Order.ItemsToCollect.Count < Order.RowCount)
            Reset();
    }

    public void OnUpdate()
    {
        if (IsOpen)
            FastForwardData(_elapsed.Withdraw());
    }

    public void FastForwardData(float seconds)
    {
        // Time passed in here is deducted even without a town hall; the renewal then waits for the
        // first update after it is built.
        _profile.TimeLeftToReset -= seconds;
        if (TimeLeftToReset <= 0f && IsOpen)
            Reset();
    }

    public void ResetTimeLeft() => _profile.TimeLeftToReset = OrderBoardRefreshIntervalHours * 3600;

    public void Reset()
    {
        // This must precede ResetTimeLeft, which hides whether the time had run out. An early
        // reset does not bring the ad back.
        if (TimeLeftToReset <= 0f)
            RefreshAdAvailable = true;

        ResetTimeLeft();
        Order.Generate();
        GameUI.Instance.OrderBoard.Refresh();
    }
}
