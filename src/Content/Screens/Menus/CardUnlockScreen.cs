/*
 * Sets up the reveal so that a tap on the catcher sets Continue to true on the UICardUnlock, and
 * leaves the tap hint hidden.
 */
namespace Tidehaven.Content;

/// <summary>The reveal of a new card, over the dimmed world.</summary>
public static class CardUnlockScreen
{
    public static UICardUnlock Build(Transform parent)
    {
        var reveal = parent.AddScreen<UICardUnlock>();
        reveal.AddCatcher().Attach<UIReadOnCatcher>().OnClick(reveal, static target => target.Continue = true);
        // At 600 wide the card is 800 high, so it reaches 440 and clears the banner, which starts
        // at 484.
        reveal._uiCard = Cards.Build(reveal, 600).Pinned(Edge.Center, 0, 40);
        reveal._newBackground = reveal.AddPlate(Tone.Danger, 44).Named("New").Sized(400, 132).Pinned(Edge.Center, 0, 550);
        reveal._newText = reveal.AddText("New card!", TextLook.Title).Sized(360, 100).Pinned(Edge.Center, 0, 557);
        reveal._tapToContinue = reveal.AddTapHint().Pinned(Edge.Center, 0, -560).Hidden().Object;
        return reveal;
    }
}
