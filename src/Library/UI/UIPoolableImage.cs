namespace Tidehaven.Library;

/// <summary>A pooled image that gets its colour back when it returns to the pool.</summary>
public class UIPoolableImage : PoolableBehaviour
{
    private Color _originalColor;

    public Image Image { get; private set; } = null!;

    public static Vector3 GetScreenPosition(Vector3 worldPosition) => TargetCamera.Instance.MainCamera.WorldToScreenPoint(worldPosition);

    protected override void Awake()
    {
        base.Awake();
        Image = GetComponent<Image>()!;
        _originalColor = Image.Color;
    }

    public override void OnUnspawn()
    {
        base.OnUnspawn();

        // A copy preloaded inactive has not woken, and still has its colour.
        Image?.Color = _originalColor;
    }
}
