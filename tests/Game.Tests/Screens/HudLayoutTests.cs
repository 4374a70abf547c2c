namespace Tidehaven.Tests;

public class HudLayoutTests : GameTest
{
    public HudLayoutTests() => UseIsland("01.01");

    [Theory]
    [InlineData(540, 960)]
    [InlineData(411, 960)]
    public void Fullest_hud_has_no_control_off_the_screen_or_on_top_of_another(int width, int height)
    {
        World.ScreenSize = new(width, height);
        StartGame();
        foreach (var part in (Component[])[UI.ShopButton, UI.HousingButton, UI.GoldCoin, UI._currentPacks._currentPack1,
            UI._currentPacks._currentPack2])
            part.SetActive(true);
        for (var i = 0; i < 4; i++) UI.ContextualButtons.SetGoButton(Symbols.Hammer, "Build", () => { });
        Advance(3);

        var controls = UI._hud.GetComponentsInChildren<Control>().Select(control => (control.Name, Area: AreaOf(control))).ToArray();
        Assert.All(controls, control =>
        {
            AssertOnScreen(control.Area);
            Assert.DoesNotContain(controls, other => other != control && other.Area.Overlaps(control.Area));
        });
    }

    [Theory]
    [InlineData(-9, 0)]
    [InlineData(9, 0)]
    [InlineData(0, 22)]
    public void Speech_bubble_stays_inside_the_screen_when_its_speaker_is_at_the_edge(float right, float ahead)
    {
        StartGame();
        var camera = Camera.Main!;
        var bubble = WorldPopups.SpeechBubble();
        var placer = World.Add(bubble.Transform.Root).GetComponent<BubblePlacer>()!;
        placer.Transform.Position = camera.Transform.Right * right + camera.Transform.Forward.Flat.Normalized * ahead;
        bubble.ShowWorldspace("I thought I'd be stuck in there\nuntil the tide turned for good!", waitForInteraction: true);
        Advance(1);

        var corners = new Vector3[4];
        placer._body.GetWorldCorners(corners);
        AssertOnScreen(Rect.FromMinMax(camera.WorldToScreenPoint(corners[0]).XY, camera.WorldToScreenPoint(corners[2]).XY));
    }

    private static void AssertOnScreen(Rect area) =>
        Assert.True(area.X >= 0 && area.Y >= 0 && area.XMax <= Screen.Width && area.YMax <= Screen.Height, $"{area} leaves the screen");

    private static Rect AreaOf(Component node)
    {
        var corners = new Vector3[4];
        node.RectTransform.GetWorldCorners(corners);
        return Rect.FromMinMax(corners[0].XY, corners[2].XY);
    }
}
