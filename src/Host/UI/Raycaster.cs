namespace Tidehaven.Host;

/// <summary>Lets the graphics under it be pressed. Each canvas needs its own; further down, one switches only its own branch.</summary>
public sealed class Raycaster : Component
{
    protected override void Awake() => RectTransform.OwnRaycaster = this;

    protected override void OnDestroy() => RectTransform.OwnRaycaster = null;
}
