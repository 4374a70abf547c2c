/*
 * Checks how key events become the state that the game reads once per frame. Presses and releases
 * are only queued until Step, and each new press takes the next number from a running count.
 * KeyPress gives that number while the key is held, and LastKeyPress still gives it afterwards.
 */
namespace Tidehaven.Host.Tests;

public class KeyTests : WorldTest
{
    [Fact]
    public void Keys_reach_the_game_at_the_next_frame_and_later_presses_number_higher()
    {
        Input.PressKey(Key.W);
        Assert.False(Input.IsKeyHeld(Key.W));
        Step();
        Assert.True(Input.IsKeyHeld(Key.W) && Input.WasKeyPressed(Key.W));

        Input.PressKey(Key.S);
        // W is still held, so this repeat takes no number: W stays at 1 and S becomes 2.
        Input.PressKey(Key.W);
        Step();
        Assert.True(Input.KeyPress(Key.S) > Input.KeyPress(Key.W), "A key held on is not pressed again");
        Assert.False(Input.WasKeyPressed(Key.W));
        Assert.Equal(Input.KeyPress(Key.S), Input.KeyPressCount);

        Input.ReleaseKey(Key.S);
        Step();
        // Letting go clears the number of S but does not turn the count back.
        Assert.Equal((0, 2), (Input.KeyPress(Key.S), Input.KeyPressCount));
    }

    [Fact]
    public void A_tap_within_a_frame_is_a_press_but_not_a_hold_and_losing_the_keyboard_lets_every_key_go()
    {
        // Down and up arrive before the same frame, so the press must be reported even though the
        // key is no longer held.
        Input.PressKey(Key.Escape);
        Input.ReleaseKey(Key.Escape);
        Input.PressKey(Key.A);
        Input.PressKey(Key.Up);
        Step();
        Assert.True(Input.WasKeyPressed(Key.Escape) && !Input.IsKeyHeld(Key.Escape));
        Assert.False(Input.IsPointerHeld || Input.TouchCount > 0, "Held keys pass for a finger");

        Input.ReleaseKeys();
        Step();
        Assert.False(Input.IsKeyHeld(Key.A) || Input.IsKeyHeld(Key.Up) || Input.WasKeyPressed(Key.Escape));
    }

    [Fact]
    public void A_key_keeps_the_number_of_its_latest_press_once_let_go_and_once_the_keyboard_is_lost()
    {
        Input.PressKey(Key.Space);
        Input.ReleaseKey(Key.Space);
        Step();
        var space = Input.LastKeyPress(Key.Space);
        Input.PressKey(Key.Enter);
        Step();
        Input.ReleaseKeys();
        Step();

        Assert.True(space > 0 && Input.LastKeyPress(Key.Enter) > space, "A later press numbers higher");
        // Space was released and Enter lost with the keyboard. Both read 0 as held keys, while the
        // latest press of Space is still known.
        Assert.Equal((0L, space, 0L), (Input.KeyPress(Key.Space), Input.LastKeyPress(Key.Space), Input.KeyPress(Key.Enter)));
    }
}
