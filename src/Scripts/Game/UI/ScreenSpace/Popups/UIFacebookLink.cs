namespace Tidehaven.Scripts;

/// <summary>Opens the game's community page for the button that is bound to it.</summary>
public sealed class UIFacebookLink : Component
{
    public static event Action? Visited;

    public static void Open()
    {
        Visited?.Invoke();
        Application.OpenUrl(Links.CommunityPage);
    }
}
