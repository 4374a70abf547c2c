/*
 * FadeFloat stores a goal and enables the component; LateUpdate then moves the material's value
 * toward it and disables the component on arrival.
 */
namespace Tidehaven.Library;

/// <summary>Fades one float of an image's own copy of its material. Enabled only while a fade runs.</summary>
public sealed class MaterialPropertyAnimator : Component
{
    internal float _fadeSpeed = 1f;
    internal string _propertyName = "";

    private Material? _material;
    private int _propertyID;
    private float _targetFloat;

    protected override void Awake()
    {
        // The copy keeps the fade from changing other users of the shared material. Without an
        // image or material, a fade ends at its first LateUpdate.
        if (GetComponent<Image>() is { Material: { } shared } image)
            image.Material = _material = new Material(shared);
        _propertyID = Shader.PropertyId(_propertyName);
        Enabled = false;
    }

    protected override void LateUpdate()
    {
        // MoveTowards stops exactly on the goal, so the exact comparisons do end the fade.
        if (_material is not null && _material.GetFloat(_propertyID) is var current && current != _targetFloat)
            _material.SetFloat(_propertyID, Maths.MoveTowards(current, _targetFloat, _fadeSpeed * Time.Delta));
        Enabled = _material is not null && _material.GetFloat(_propertyID) != _targetFloat;
    }

    public void FadeFloat(float target)
    {
        _targetFloat = target;
        Enabled = true;
    }
}
