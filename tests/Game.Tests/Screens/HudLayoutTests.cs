/*
 * Checks that HUD controls, speech bubbles and building panels stay on the screen and clear of
 * each other. The tests push the layout to an extreme, by a narrow screen, a full set of buttons
 * or a speaker at the edge, then let the game run so that the placers can act. AreaOf measures
 * things already laid out in screen units, while ScreenAreaOf and the bubble test project
 * world-space corners through the camera. Both kinds of area end in AssertOnScreen.
 */
namespace Tidehaven.Tests;

public class HudLayoutTests : GameTest
{
    /// <summary>
    /// The island has to be chosen before a test calls StartGame.
    /// </summary>
    public HudLayoutTests() => UseIsland("01.01");

    [Theory]
    [InlineData(540, 960)]
    [InlineData(411, 960)]
    public void Fullest_hud_has_no_control_off_the_screen_or_on_top_of_another(int width, int height)
    {
        World.ScreenSize = new(width, height);
        StartGame();
        // These parts may be hidden at the start of a game, so they are switched on to make the
        // HUD as crowded as it can get. Four contextual buttons below fill that stack.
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
        // The offsets follow the camera's right and its forward direction laid flat on the ground,
        // so the rows mean sideways and away from the viewer whatever way the camera is turned.
        placer.Transform.Position = camera.Transform.Right * right + camera.Transform.Forward.Flat.Normalized * ahead;
        bubble.ShowWorldspace("I thought I'd be stuck in there\nuntil the tide turned for good!", waitForInteraction: true);
        Advance(1);

        var corners = new Vector3[4];
        placer._body.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite and serve as the low and high ends of the
        // rectangle.
        AssertOnScreen(Rect.FromMinMax(camera.WorldToScreenPoint(corners[0]).XY, camera.WorldToScreenPoint(corners[2]).XY));
    }

    [Theory]
    [InlineData(-9, 0)]
    [InlineData(9, 0)]
    [InlineData(5, 7)]
    [InlineData(0, 22)]
    public void Panel_over_a_building_at_the_edge_stays_on_the_screen_clear_of_the_side_buttons(float right, float ahead)
    {
        StartGame();
        foreach (var button in (Component[])[UI.ShopButton, UI.HousingButton]) button.SetActive(true);
        var camera = Camera.Main!;
        var panel = World.Add(WorldPopups.BuildPanel(Symbols.Hammer, "Cooking Pot").Transform.Root).GetComponent<UIBuildTerraform>()!;
        var placer = panel.GetComponent<PanelPlacer>()!;
        var ground = camera.Transform.Forward.Flat.Normalized;
        panel.Transform.Position = Body.Transform.Position + camera.Transform.Right * right + ground * ahead + new Vector3(0, 3.4f, 0);
        panel.SetScaleUp(true);
        panel.Show(true);
        Advance(1);

        // Side buttons that are hidden take up no room, so the panel need not avoid them.
        var sides = UI._hud.GetComponent<HudSides>()!._buttons.Where(side => side.Object.ActiveInHierarchy).Select(AreaOf).ToArray();
        // Board and title are measured separately, because the title is a part of its own that
        // could stick out where the board does not.
        foreach (var part in (Component[])[placer._board, panel._titleText])
        {
            var area = ScreenAreaOf(camera, part);
            AssertOnScreen(area);
            Assert.DoesNotContain(sides, side => side.Overlaps(area));
        }

        // Ten placements must allocate nothing on this thread. The area checks above do allocate,
        // so the count starts after them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) placer.Place();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Back over the player, the panel needs no correction, so the shift used at the edge has
        // to return to exactly zero.
        panel.Transform.Position = Body.Transform.Position + new Vector3(0, 3.4f, 0);
        Advance(0.2f);
        Assert.Equal(Vector2.Zero, placer.Shift);
    }

    /// <summary>
    /// Touching the edge counts as being on the screen, since the comparisons include both ends.
    /// </summary>
    private static void AssertOnScreen(Rect area) =>
        Assert.True(area.X >= 0 && area.Y >= 0 && area.XMax <= Screen.Width && area.YMax <= Screen.Height, $"{area} leaves the screen");

    /// <summary>The part of a world-space rectangle the camera draws; a label counts only as wide as its text.</summary>
    private static Rect ScreenAreaOf(Camera camera, Component node)
    {
        var corners = new Vector3[4];
        node.RectTransform.GetWorldCorners(corners);
        var (low, high) = (camera.WorldToScreenPoint(corners[0]).XY, camera.WorldToScreenPoint(corners[2]).XY);
        // A label is narrowed around its middle. With text 60 wide in a box of 100, the share is
        // 0.6; a box drawn from 100 to 200 then counts as 120 to 180. The height stays that of the
        // box, and other parts keep their full width.
        var share = node is Label label ? label.Preferred(Axis.X) / label.RectTransform.Width : 1;
        var (middle, half) = ((low.X + high.X) / 2, (high.X - low.X) * share / 2);
        return Rect.FromMinMax(new(middle - half, low.Y), new(middle + half, high.Y));
    }

    /// <summary>
    /// Takes world corners as screen coordinates without a camera, which suits the HUD but not
    /// panels standing in the world.
    /// </summary>
    private static Rect AreaOf(Component node)
    {
        var corners = new Vector3[4];
        node.RectTransform.GetWorldCorners(corners);
        return Rect.FromMinMax(corners[0].XY, corners[2].XY);
    }
}
