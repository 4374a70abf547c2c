/*
 * Checks when timed packs are on offer and when their popups appear. The constructor swaps the
 * game's packs for two of its own, both opening at island 1-2, and prepares four islands; this has
 * to happen before a test starts the game.
 */
namespace Tidehaven.Tests;

public sealed class OfferPackTests : GameTest
{
    private readonly IAPPackData _first = Pack("First", seconds: 20f);
    /// <summary>
    /// With -1 seconds this pack does not run out, as the first test shows after 25 s.
    /// </summary>
    private readonly IAPPackData _second = Pack("Second", seconds: -1f);

    public OfferPackTests()
    {
        _first._chapterNumberEnd = 1;
        _first._chapterLevelNumberEnd = 3;
        AdjustScene = scene => scene.GetComponentInChildren<GameResources>(true)!._iapPackDatas = [_first, _second];
        foreach (var island in (string[])["01.01", "01.02", "01.03", "01.04"])
            UseIsland(island);
    }

    private static IAPPacks Offers => Game.IAPPacks;

    [Fact]
    public void A_pack_is_on_offer_within_its_window_and_each_new_island_renews_its_timer()
    {
        StartGame();
        // The value returned while a pack is not on offer, here because its window opens one
        // island later.
        Assert.Equal(-100f, Offers.GetRemainingDisplayableTime(_first));

        TravelTo("01.02");
        Advance(25f);
        Assert.True(Offers.RegisterPacks[_first].HasTimedOut);
        Assert.False(Offers.RegisterPacks[_second].HasTimedOut);

        TravelTo("01.03");
        Restart(TimeSpan.FromHours(3));
        // Out of 20 s, at least 10 remain: the new island refilled the timer and the three hours
        // away did not drain it.
        Assert.InRange(Offers.GetRemainingDisplayableTime(_first), 10f, 20f);
        Assert.InRange(Offers.NextIAPPackPopupSuggestionTimeLeft, 27f, 30f);

        Offers.SetClaimed(_second);
        TravelTo("01.04");
        // Second is claimed and First ends at island 1-3, so nothing is left.
        Assert.Empty(Offers.RegisterPacks);
    }

    [Fact]
    public void Suggestions_take_turns_and_wait_for_a_calm_screen()
    {
        // Three rounds of 6.2 s would nearly use up the usual 20 s.
        _first._timeStayDisplayable = 7200f;
        StartGame(profile => Reach(profile, 1, 2));

        foreach (var expected in (IAPPackData[])[_second, _first, _second])
        {
            UI.IsHUDHidden = true;
            Offers.NextIAPPackPopupSuggestionTimeLeft = 1f;
            Advance(3f);
            UI.IsHUDHidden = false;
            // The suggestion is already due but holds back until the HUD has been visible for
            // about 3 s: nothing at 2.8 s, a popup by 3.2 s.
            Advance(2.8f);
            Assert.True(Offers.NextIAPPackPopupSuggestionTimeLeft <= 0f);

            Advance(0.4f);
            Assert.Same(expected, Profile.IAPPacks.LastPopupPack.Data);
            Assert.InRange(Offers.NextIAPPackPopupSuggestionTimeLeft, 3598f, 3600f);
            Assert.Single(UI.ActiveMenus).Hide();
        }
    }

    private static IAPPackData Pack(string name, float seconds)
    {
        var pack = new IAPPackData
        {
            Name = name, _chapterNumberStart = 1, _chapterLevelNumberStart = 2, _timeStayDisplayable = seconds, _icon = Symbols.Gift,
        };
        pack._uiPopup = PackPopups.Build(pack);
        return pack;
    }
}
