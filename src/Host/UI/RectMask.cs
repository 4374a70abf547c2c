namespace Tidehaven.Host;

/// <summary>Clips what is drawn and pressed under it to its rectangle.</summary>
public sealed class RectMask : Component
{
    protected override void OnEnable() => RectTransform.IsMasking = true;

    protected override void OnDisable() => RectTransform.IsMasking = false;
}
