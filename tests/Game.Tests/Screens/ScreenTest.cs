namespace Tidehaven.Tests;

/// <summary>Works the screens by pointer, on a small island.</summary>
public abstract class ScreenTest : IslandTest
{
    private protected void StartOnLawn(Action<GameProfile>? edit = null, Action<IslandBuilder>? lay = null)
    {
        UseIsland("01.01", lay);
        StartGame(edit);
        AdvanceUntil(() => UI.ShortcutsInteractable && UI.FadeScreenColor.A == 0f);
    }

    protected static Button CloseButton(Component screen) =>
        screen.GetComponentsInChildren<Button>().First(button => button.Name == "Close");

    protected static Button Captioned(Component screen, string caption) =>
        screen.GetComponentsInChildren<Button>().First(button => button.GetComponentInChildren<Label>()?.Text == caption);

    protected static string[] Texts(Component screen) => [.. screen.GetComponentsInChildren<Label>().Select(label => label.Text)];

    protected static Vector2 Middle(Component widget) => widget.RectTransform.WorldCenter.XY;

    /// <summary>Taps a control and waits for whatever it opens to come to rest.</summary>
    protected void Open(Control control)
    {
        Tap(control);
        Advance(0.5f);
    }

    protected void Open(UICanvas screen)
    {
        screen.Show();
        Advance(0.5f);
    }

    protected void Close(UICanvas screen)
    {
        Tap(CloseButton(screen));
        AdvanceUntil(() => !screen.IsShown);
    }

    /// <summary>The second tap lands while the first one's transition is still running.</summary>
    protected void DoubleTap(Control control)
    {
        var pixel = Middle(control);
        Tap(control);
        Tap(pixel);
    }

    protected void Drag(Vector2 from, Vector2 to)
    {
        Input.Press(from);
        for (var i = 1; i <= 6; i++)
        {
            Step();
            Input.Move(Vector2.Lerp(from, to, i / 6f));
        }

        Step();
        Input.Release();
        Advance(0.4f);
    }

    /// <summary>Taps each highlight of a tutorial as it appears.</summary>
    protected void Follow(UITutorialInteractive tutorial)
    {
        AdvanceUntil(() =>
        {
            if (tutorial.Steps.FirstOrDefault(step => step.Object.ActiveSelf) is { } step)
                Tap(Middle(step));
            return tutorial.IsDone;
        }, 20f);
    }

    /// <summary>Nothing covers the world, and the joystick really walks the player.</summary>
    protected void AssertPlayerHasControl()
    {
        Advance(0.5f);
        Assert.Empty(UI.ActiveMenus);
        Assert.Equal((true, true, 1f, Layer.MaskUIAll), (Cutscene.CanStart(), Camera.Main!.Enabled, Time.Scale, WorldPanelMask));
        WalkTo(Body.Transform.Position + Vector3.Left * 1.5f, seconds: 2f);
    }

    protected static int WorldPanelMask => TargetCamera.Instance.UICamera.CullingMask;
}
