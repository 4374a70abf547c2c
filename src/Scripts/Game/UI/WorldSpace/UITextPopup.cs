/*
 * A caller takes an instance from the pool, sets its text, look and Animation, and then calls
 * Display, which plays the matching animator state. Spawning and unspawning both switch the popup
 * off, so it stays invisible between uses and until Display.
 */
namespace Tidehaven.Scripts;

/// <summary>A pooled floating text. Its animation gives it back to the pool when it ends.</summary>
public sealed class UITextPopup : PoolableBehaviour
{
    public enum AnimationType { Damage, Soft, Block }

    public const int SortingOrderBase = 12;

    public static readonly int IDDamage = Animator.Hash("Damage");
    public static readonly int IDSoft = Animator.Hash("Soft");
    public static readonly int IDBlock = Animator.Hash("Block");
    private static readonly int IDSpeed = Animator.Hash("Speed");
    /// <summary>
    /// Shared by all popups and only ever raised, so the third text shown in the world gets 12 + 2
    /// = 14 as its order.
    /// </summary>
    private static int _displayedPopups;

    internal Label _text = null!;
    internal Canvas _canvas = null!;
    internal Animator _animator = null!;

    public AnimationType Animation { get; set; }

    public string Text
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    public float FontSize
    {
        get => _text.FontSize;
        set => _text.FontSize = value;
    }

    public Color TextColor
    {
        get => _text.Color;
        set => _text.Color = value;
    }

    /// <summary>The animator's playback speed.</summary>
    public float Size
    {
        get => _animator.Speed;
        set => _animator.Speed = value;
    }

    public override void OnSpawn() => SetEnabled(false);

    public override void OnUnspawn() => SetEnabled(false);

    public void Display(float speed)
    {
        // In the world, each new text draws over the earlier ones.
        if (TryGetComponent<Billboard>(out _))
            _canvas.SortingOrder = SortingOrderBase + _displayedPopups++;

        // Spawning has left the animator disabled, so it is switched on before it gets its speed
        // and state.
        SetEnabled(true);
        _animator.SetFloat(IDSpeed, speed);
        // The start time of 0 plays the state from its beginning, even if a reused popup was last
        // in the same one.
        _animator.Play(Animation switch
        {
            AnimationType.Damage => IDDamage,
            AnimationType.Soft => IDSoft,
            AnimationType.Block => IDBlock,
            _ => throw new ArgumentOutOfRangeException(nameof(Animation)),
        }, 0, 0f);
    }

    /// <summary>
    /// Switching off also makes the text transparent. Switching on does not undo that, which leaves
    /// the alpha to the animation. The billboard is optional, as only texts in the world have one.
    /// </summary>
    public void SetEnabled(bool value)
    {
        GetComponent<Billboard>()?.Enabled = value;
        _animator.Enabled = value;
        if (!value)
            GetComponentInChildren<CanvasGroup>(includeInactive: true)!.Alpha = 0f;
    }
}
