namespace Tidehaven.Host;

/// <summary>Something in the world that cameras draw, with one material.</summary>
public abstract class Renderer : Component
{
    private Material? _ownMaterial;
    private PropertyBlock? _overrides;

    protected Renderer(Material material) => SharedMaterial = material;

    /// <summary>The material in use, which other renderers may share. Assigning the original back undoes <see cref="Material"/>.</summary>
    public Material SharedMaterial { get; set; }

    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Orders translucent renderers of one render queue; higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>This renderer's own copy of its material, made on first use.</summary>
    public Material Material
    {
        get
        {
            if (!ReferenceEquals(_ownMaterial, SharedMaterial))
                Material = new Material(SharedMaterial);
            return SharedMaterial;
        }
        set => SharedMaterial = _ownMaterial = value;
    }

    /// <summary>Values that win over the material's, for this renderer alone.</summary>
    public PropertyBlock Overrides => _overrides ??= new PropertyBlock();

    public bool HasOverrides => _overrides is { IsEmpty: false };

    /// <summary>The unbent world bounds, also while disabled or inactive.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether any camera has it in view. The same with and without a window.</summary>
    public bool IsVisible => IsActiveAndEnabled && RenderScene.Current.Sees(this);

    [Transient]
    internal int SceneIndex { get; set; } = -1;

    /// <summary>A property's value as drawn: the override, else the material's, else the fallback.</summary>
    public Vector4 Resolve(int id, Vector4 fallback = default) =>
        _overrides is not null && _overrides.TryGet(id, out var value) ? value : SharedMaterial.Properties.GetVector(id, fallback);

    public void SetPropertyBlock(PropertyBlock block) => Overrides.CopyFrom(block);

    public void GetPropertyBlock(PropertyBlock block) => block.CopyFrom(Overrides);

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);
}

/// <summary>A renderer whose triangles are made anew for each view.</summary>
public abstract class GeneratedRenderer(Material material) : Renderer(material)
{
    public virtual Texture? Texture => SharedMaterial.MainTexture;

    /// <summary>The box around what would be drawn now; none when there is nothing to draw.</summary>
    public virtual Bounds? DrawnBounds => Bounds;

    public abstract void Generate(GeometryBatch batch, in CameraView view);
}
