namespace Tidehaven.Content;

/// <summary>The HUD's buttons along the left and right edges, which the panels over the world keep clear of.</summary>
public sealed class HudSides : Component
{
    internal RectTransform[] _buttons = [];
}
