namespace Tidehaven.Library;

/// <summary>Writes one value to a shader property of a renderer or an image every frame, without touching the shared material.</summary>
public sealed class ShaderFloatPropertySetter : Component
{
    internal Renderer? _renderer;
    internal Image? _image;
    internal string? _key;
    internal float _value;

    private Material? _material;
    private int _keyID;

    protected override void Awake()
    {
        if (_image is { Material: { } shared }) _image.Material = _material = new Material(shared);
        if (string.IsNullOrEmpty(_key)) Enabled = false;
        else _keyID = Shader.PropertyId(_key);
    }

    protected override void Update()
    {
        if (_renderer) _renderer!.Overrides.SetFloat(_keyID, _value);
        else _material?.SetFloat(_keyID, _value);
    }
}
