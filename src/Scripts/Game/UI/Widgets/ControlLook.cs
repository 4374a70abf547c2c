namespace Tidehaven.Scripts;

/// <summary>The second look of a button or toggle: colours and text materials that replace the authored ones while it is off.</summary>
public abstract class ControlLook : Component
{
    internal GraphicDisabledColor[] _graphicDisabledColors = [];
    internal ShadowDisabledColor[] _shadowDisabledColors = [];
    internal TextDisabledMaterial[] _textDisabledMaterials = [];

    // A copy made while the control is off must not mistake the off look for its own.
    [Cloned] private Color[] _graphicEnabledColors = [];
    [Cloned] private Color[] _shadowEnabledColors = [];
    [Cloned] private FontMaterial[] _textEnabledMaterials = [];
    [Cloned] private bool _isInitialized;

    protected abstract Control Control { get; }
    protected abstract bool ShowsAuthoredLook { get; }

    protected override void Awake() => TryInitialize();

    /// <summary>Captures the authored look, once.</summary>
    public void TryInitialize()
    {
        if (_isInitialized)
            return;
        Capture();
        _isInitialized = true;
    }

    public virtual void Refresh()
    {
        TryInitialize();
        var on = ShowsAuthoredLook;
        if (!on)
            Control.Colors = Control.Colors with { Disabled = Color.Clear };

        foreach (var (i, entry) in _graphicDisabledColors.Index())
            entry.Graphic.Color = on ? _graphicEnabledColors[i] : entry.DisabledColor;
        foreach (var (i, entry) in _shadowDisabledColors.Index())
            entry.Shadow.Color = on ? _shadowEnabledColors[i] : entry.DisabledColor;
        foreach (var (i, entry) in _textDisabledMaterials.Index())
            entry.Text.FontMaterial = on ? _textEnabledMaterials[i] : entry.DisableMaterial;
    }

    protected virtual void Capture()
    {
        _graphicEnabledColors = [.. _graphicDisabledColors.Select(entry => entry.Graphic.Color)];
        _shadowEnabledColors = [.. _shadowDisabledColors.Select(entry => entry.Shadow.Color)];
        _textEnabledMaterials = [.. _textDisabledMaterials.Select(entry => entry.Text.FontMaterial)];
    }

    public sealed record GraphicDisabledColor(Graphic Graphic, Color DisabledColor);

    public sealed record ShadowDisabledColor(ShadowEffect Shadow, Color DisabledColor);

    public sealed record TextDisabledMaterial(Label Text, FontMaterial DisableMaterial);
}
