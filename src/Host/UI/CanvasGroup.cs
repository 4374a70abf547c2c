namespace Tidehaven.Host;

/// <summary>Passes an opacity, and whether controls work and presses land, down to everything under it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => SetAndWake(ref field, Math.Clamp(value, 0, 1)); } = 1;
    public bool BlocksRaycasts { get; set => SetAndWake(ref field, value); } = true;
    public bool Interactable { get; set; } = true;

    /// <summary>Neither seen nor touched, so layout can wait.</summary>
    internal bool IsDormant => Alpha <= 0 && !BlocksRaycasts;

    protected override void OnEnable() => RectTransform.Group = this;

    protected override void OnDisable()
    {
        RectTransform.Group = null;
        if (IsDormant) UISystem.Current.NoteScreenAppeared();
    }

    private void SetAndWake<T>(ref T setting, T value)
    {
        var wasDormant = IsDormant;
        setting = value;
        if (wasDormant && !IsDormant && IsActiveAndEnabled) UISystem.Current.NoteScreenAppeared();
    }
}
