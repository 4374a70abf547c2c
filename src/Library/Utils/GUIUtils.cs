namespace Tidehaven.Library;

/// <summary>Hooks for drawing labels in an editor's inspector. The game has no inspector, so they draw nothing.</summary>
public static class GUIUtils
{
    public static void BeginDrawLabel(string label, float width) { }
    public static void EndDrawLabel() { }
    public static void BeginDrawEnumLabel(int index, float width) { }
}
