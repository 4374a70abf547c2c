namespace Tidehaven.Scripts;

/// <summary>Hides, shows, fades and flashes a character's model.</summary>
public sealed class CharacterFX : Component
{
    public const float FadeAnimationDuration = 0.15f;

    private static readonly Color VanishingTint = new(0f, 0.1f, 0.3f, 1f);

    private readonly List<Renderer> _renderers = [];
    private readonly Dictionary<Material, Shader> _initialMaterialShaders = [];
    private bool _isVisible = true;
    private RoutineHandle _fade;
    private HitFlash? _flash;

    /// <summary>The state the character is in or fading to. Setting it shows or hides at once.</summary>
    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            if (value == _isVisible)
                return;
            _isVisible = value;
            _fade.Kill();
            ShowFinalState();
        }
    }

    protected override void Awake()
    {
        _renderers.AddRange(GetComponentsInChildren<Renderer>());
        foreach (var renderer in _renderers)
            _initialMaterialShaders.TryAdd(renderer.Material, renderer.Material.Shader);
    }

    public RoutineHandle FadeVisible(bool isVisible)
    {
        if (isVisible == _isVisible)
            return _fade;
        _isVisible = isVisible;
        _fade.Kill();
        _fade = Run(Fade());

        // On an inactive object no routine runs, and the model must not come back in its old state.
        if (!_fade.IsRunning)
            ShowFinalState();
        return _fade;
    }

    public void Flash(Color color) => (_flash ??= new HitFlash(_renderers)).Play(color);

    private IEnumerator<Wait> Fade()
    {
        for (var left = 1f; left > 0f;)
        {
            var alpha = _isVisible ? 1f - left : left;
            foreach (var renderer in _renderers)
            {
                renderer.Material.Shader = GameResources.Instance.AlphaToonShader;
                renderer.Material.SetFloat(ShaderHash.Alpha, alpha);
                renderer.Material.SetColor(ShaderHash.OverlayColor, VanishingTint.WithAlpha(2f * (1f - alpha)));
            }
            left -= Time.Delta / FadeAnimationDuration;
            yield return Wait.Frame;
        }
        ShowFinalState();
    }

    private void ShowFinalState()
    {
        var resources = GameResources.Instance;
        foreach (var renderer in _renderers)
        {
            var material = renderer.Material;
            material.Shader = _isVisible
                ? _initialMaterialShaders.GetValueOrDefault(material, resources.ToonShader)
                : resources.AlphaToonShader;
            material.SetFloat(ShaderHash.Alpha, _isVisible ? 1f : 0f);

            // A finished fade-out leaves its tint at full strength, which would show the character as a dark silhouette.
            if (_isVisible)
                material.SetColor(ShaderHash.OverlayColor, default);
        }
    }
}
