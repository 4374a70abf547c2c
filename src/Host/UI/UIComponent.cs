namespace Tidehaven.Host;

/// <summary>A component whose settings may change the automatic layout around it.</summary>
public abstract class UIComponent : Component
{
    protected override void OnEnable() => UILayout.MarkDirty(RectTransform);

    protected override void OnDisable() => UILayout.MarkDirty(RectTransform);

    protected void SetAffectingLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        if (IsActiveAndEnabled) UILayout.MarkDirty(RectTransform);
    }
}
