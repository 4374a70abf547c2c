namespace Tidehaven.Host;

/// <summary>A shader with its property values. Swapping the shader keeps the values.</summary>
public sealed class Material : Asset
{
    private readonly HashSet<string> _keywords = [];
    private int? _renderQueue;

    public Material(Shader shader, string? name = null)
    {
        Name = name ?? shader.Name;
        Shader = shader;
    }

    /// <summary>A copy that can be changed without touching <paramref name="original"/>.</summary>
    public Material(Material original) : this(original.Shader, original.Name)
    {
        Properties.CopyFrom(original.Properties);
        _keywords.UnionWith(original._keywords);
        _renderQueue = original._renderQueue;
        MainTexture = original.MainTexture;
        TextureOffset = original.TextureOffset;
        TextureScale = original.TextureScale;
    }

    public Shader Shader { get; set; }
    public PropertyBlock Properties { get; } = new();
    public Texture? MainTexture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>The place in the drawing order; the shader's own until set.</summary>
    public int RenderQueue { get => _renderQueue ?? Shader.RenderQueue; set => _renderQueue = value; }

    /// <summary>The tint "_Color", white until set.</summary>
    public Color Color { get => Properties.GetColor(ShaderProperty.Color, Color.White); set => SetColor(ShaderProperty.Color, value); }

    public bool HasProperty(int id) => Properties.TryGet(id, out _);
    public float GetFloat(int id, float fallback = 0f) => Properties.GetFloat(id, fallback);
    public float GetFloat(string name) => GetFloat(Shader.PropertyId(name));
    public Color GetColor(int id) => Properties.GetColor(id);
    public Color GetColor(string name) => GetColor(Shader.PropertyId(name));
    public Vector4 GetVector(int id) => Properties.GetVector(id);
    public void SetFloat(int id, float value) => Properties.SetFloat(id, value);
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyId(name), value);
    public void SetColor(int id, Color value) => Properties.SetColor(id, value);
    public void SetColor(string name, Color value) => SetColor(Shader.PropertyId(name), value);
    public void SetVector(int id, Vector4 value) => Properties.SetVector(id, value);

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool isOn)
    {
        if (isOn)
            _keywords.Add(keyword);
        else
            _keywords.Remove(keyword);
    }

    /// <summary>Sets a float and returns the material, for authoring in one expression.</summary>
    public Material With(int id, float value)
    {
        SetFloat(id, value);
        return this;
    }

    /// <summary>Sets a colour and returns the material, for authoring in one expression.</summary>
    public Material With(int id, Color value)
    {
        SetColor(id, value);
        return this;
    }
}
