namespace Tidehaven.Scripts;

/// <summary>The plain, always available button that most hub buildings offer.</summary>
internal static class HubButtons
{
    public static void RegisterPlainButton(this ContextualButtonsInteractable holder, Sprite icon, string text, Action onClick) =>
        holder.RegisterButton(new() { Icon = icon, Description = text, OnClick = onClick });
}
