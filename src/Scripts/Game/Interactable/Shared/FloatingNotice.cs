namespace Tidehaven.Scripts;

/// <summary>A white floating text that says why something cannot be done, and does not nag.</summary>
internal sealed class FloatingNotice
{
    private const float Cooldown = 1.5f;

    private float _lastTimeTextPopup = float.NegativeInfinity;

    /// <summary>Returns the text, or nothing while the last one is too recent.</summary>
    public UITextPopup? Show(string text, Vector3 position, float? fontSize = null)
    {
        if (Time.Now - _lastTimeTextPopup < Cooldown)
            return null;
        _lastTimeTextPopup = Time.Now;

        var ui = GameUI.Instance;
        var popup = Pool.Instance.Spawn(ui.TextPopupWorldspacePrefab, position, Quaternion.Identity, ui.WorldSpaceTransform);
        popup.Text = text;
        popup.TextColor = Color.White;
        if (fontSize is { } size)
            popup.FontSize = size;
        popup.Animation = UITextPopup.AnimationType.Soft;
        popup.Display(1f);
        return popup;
    }
}
