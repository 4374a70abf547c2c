/*
 * Lays out a simple notice on the shared pointer panel, handing back its empty label so the caller
 * can write the line.
 */
namespace Tidehaven.Content;

public static partial class WorldPopups
{
    /// <summary>A picture and one line of text.</summary>
    public static UIWorldspacePopup Notice(Sprite icon, out Label text)
    {
        var panel = NewPanel<UIWorldspacePopup>("Notice", 560, 160, out var board);
        board.AddIcon(icon, 92).At(Edge.Left, 22, 6);
        text = board.AddText("", TextLook.Heading).Fill(124, 0, 24, 14);
        return panel;
    }
}
