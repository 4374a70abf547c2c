/*
 * Builds four action buttons stacked upwards from the bottom right corner, with their colour sets
 * and two tutorials. Build creates the container, has AddButton make one hidden button per slot,
 * then stores the gradient, shade, ray and font for go, gem and ad actions in the container, next
 * to a neutral set. Stack holds a single parentless instance, made on first use and shared
 * afterwards, so a change to it would show in later copies.
 */
namespace Tidehaven.Content;

/// <summary>The stack of action buttons under the right thumb.</summary>
public static class ContextualButtonsTemplate
{
    private const int Slots = 4;
    /// <summary>
    /// Buttons are 160 high, so a pitch of 176 leaves 16 between them; slots 0 to 3 sit at 150,
    /// 326, 502 and 678 above the bottom edge.
    /// </summary>
    private const float SlotPitch = 176;

    /// <summary>A stack of its own, for story scenes to copy.</summary>
    public static UIContextualButtons Stack => field ??= Build(null);

    public static UIContextualButtons Build(Transform? parent)
    {
        var stack = RectTransform.Create("Contextual buttons", parent).Fill().Attach<UIContextualButtons>();
        stack.Grouped(0);
        stack._uiContextualButtons = [.. Enumerable.Range(0, Slots).Select(slot => AddButton(stack, slot))];
        stack._gemIcon = Symbols.Gem;
        (stack._neutralColor1, stack._neutralColor2, stack._neutralColor3) = (Tone.Cream.Top, Tone.Cream.Lip, Tone.Navigate.Top);
        (stack._neutralTextColor, stack._neutralTextMaterial) = (Theme.Text, Theme.HeavyFont);
        (stack._goColor1, stack._goColor2, stack._goRayColor, stack._goTextMaterial) = Style(Tone.Go);
        (stack._gemColor1, stack._gemColor2, stack._gemRayColor, stack._gemTextMaterial) = Style(Tone.Gem);
        (stack._adColor1, stack._adColor2, stack._adRayColor, stack._adTextMaterial) = Style(Tone.Video);

        // Slot 0 is the lowest button. Both tutorials point at it, so the action they teach has to
        // occupy that slot when the step is shown.
        var first = stack._uiContextualButtons[0];
        stack._leaveIslandTutorial = stack.AddTutorial(nameof(TutorialProgression.LeaveIslandTutorial));
        stack._leaveIslandTutorial.AddStep(first, "All aboard! Tap here to set sail.");
        stack._buildingSpendGemTutorial = stack.AddTutorial(nameof(TutorialProgression.BuildingSpendGemTutorial), pauseTime: true);
        stack._buildingSpendGemTutorial.AddStep(first, "In a hurry? A gem finishes the work at once!");
        return stack;
    }

    private static (Gradient Shimmer, Color Shade, Color Ray, FontMaterial Font) Style(Tone tone) =>
        (new(Color.Lerp(tone.Top, tone.Bottom, 0.45f), tone.Top), tone.Lip, Color.White.WithAlpha(0.4f), Theme.OutlinedFont);

    private static UIContextualButton AddButton(Component stack, int slot)
    {
        var area = stack.AddCatcher().Named($"Action {slot + 1}").Sized(490, 160)
            .At(Edge.BottomRight, -Theme.Margin, 150 + slot * SlotPitch);
        var button = area.Hidden().Attach<UIContextualButton>();

        (button._labelBackground, button._labelBackgroundShadow, button._labelBackgroundColorOverTime) =
            Shimmering(area.AddPlate(Polish, 42, 13).Fill(80, 16, 0, 14));
        // The streak waits outside its mask: its centre is 400 left of the middle and it is 130
        // wide, so its right end is at -335, beyond the left edge of even the full 490-wide area.
        // It stays unseen until it is moved across.
        button._rayImage = button._labelBackground.AddNode("Shine").Fill(20, Theme.Outline, 34, 19).Masked()
            .AddIcon(Symbols.Streak, 130).Pinned(Edge.Center, -400);
        button._rayImage.Attach<UIRayFX>();
        var face = button._labelBackground.AddNode("Face").Fill(84, 4, 18, 15).AsRow(8);
        button._currencyIcon = face.AddIcon(Symbols.Gem, 66);
        button._labelText = face.AddText("", TextLook.Outlined.Sized(52)).Fitted(height: false, maxWidth: 256);

        (button._iconOuterBackground, button._iconOuterBackgroundShadow, button._iconOuterBackgroundColorOverTime) =
            Shimmering(area.AddPlate(Polish, Theme.Round, 10).Sized(160).At(Edge.Left));
        button._iconInnerBackground = button._iconOuterBackground.AddShape(Color.White).Fill(19, 15, 19, 23);
        button._icon = button._iconInnerBackground.AddIcon(null, 108);

        button._button = area.AsButton();
        button._adButton = button._button.AsVideoButton();
        button._adButton.Enabled = false;
        return button;
    }

    private static Tone Polish { get; } = new(Color.White, new(0.92f, 0.88f, 0.78f), Color.Grey);

    /// <summary>
    /// Each plate gets a fresh gradient of its own, so recolouring one button leaves the others
    /// alone. The animation starts off, and without a reset on disabling, the last colour stays on
    /// the plate.
    /// </summary>
    private static (Image, ShadowEffect, ColorOverTime) Shimmering(ShapeGraphic plate) => (plate, plate.Attach<ShadowEffect>(),
        plate.Attach<ColorOverTime>(shimmer =>
            (shimmer.Gradient, shimmer.PingPong, shimmer.Duration, shimmer.ResetColorOnDisable, shimmer.Enabled) = (new(), true, 1.6f,
                false, false)));
}
