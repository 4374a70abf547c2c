/*
 * Holds a stamina value that other components spend through the Stamina property, and refills it
 * in LateUpdate. Two timestamps drive it: the last spend delays the refill, and the moment of
 * filling up delays hiding the bar. Infinity in the second means that no hiding is due.
 */
namespace Tidehaven.Scripts;

/// <summary>The breath that swimming and gliding spend, and the small bar that shows it.</summary>
public sealed class StaminaCharacter : Component
{
    public const float BaseMaxStamina = 5f;

    private const float RegenDelay = 2f;
    private const float RegenPerSecond = 3f;
    private const float LowStamina = 3f;
    private const float HideDelay = 0.1f;

    private static Color WarningBright => Color.Hex(0xF51A16);
    private static Color WarningDark => Color.Hex(0xAD2300);

    internal Image _staminaImage = null!;

    private Navigator _navigator = null!;
    private Color _staminaFillBaseColor;
    private float _maxStamina = BaseMaxStamina;
    private float _stamina = BaseMaxStamina;
    private float _latestStaminaSpendTime;
    private float _latestStaminaFilledTime = float.PositiveInfinity;

    /// <summary>Regenerate even off the ground.</summary>
    public bool ForceRegen { get; set; }

    public float Stamina
    {
        get => _stamina;
        set
        {
            var stamina = Math.Clamp(value, 0f, _maxStamina);
            // While the component is disabled, writes are ignored, so spending costs nothing.
            if (!Enabled || Maths.Approximately(stamina, _stamina))
                return;
            // Only a drop restarts the refill delay and calls off a pending hide; the refill
            // itself passes through here too.
            if (stamina < _stamina)
                (_latestStaminaSpendTime, _latestStaminaFilledTime) = (Time.Now, float.PositiveInfinity);
            _stamina = stamina;
            _staminaImage.FillAmount = stamina / _maxStamina;
            Bar.SetActive(true);
        }
    }

    public float MaxStamina
    {
        get => _maxStamina;
        set
        {
            if (Maths.Approximately(value, _maxStamina))
                return;
            _maxStamina = value;
            // Raising the maximum doesn't fill the bar: 5 of 5 becomes 5 of 8. Lowering it to 3
            // cuts stamina to 3, which counts as a spend.
            Stamina = MathF.Min(_stamina, value);
        }
    }

    private Transform Bar => _staminaImage.Transform.Parent!;

    protected override void Awake()
    {
        _navigator = GetComponent<Navigator>()!;
        _staminaFillBaseColor = _staminaImage.Color;
        ResetValues();
    }

    protected override void LateUpdate()
    {
        // An empty base bar takes 2 seconds of delay plus 5 / 3, about 1.7 seconds, to fill.
        if ((_navigator.IsGrounded || ForceRegen) && _stamina < _maxStamina && Time.Now - _latestStaminaSpendTime > RegenDelay)
        {
            Stamina += RegenPerSecond * Time.Delta;
            // Snaps to the exact maximum so the refill condition turns false and the hide
            // countdown starts once.
            if (Maths.Approximately(_stamina, _maxStamina))
                (_stamina, _latestStaminaFilledTime) = (_maxStamina, Time.Now);
        }

        _staminaImage.Color = _stamina < LowStamina
            ? Color.Lerp(WarningBright, WarningDark, Maths.PingPong(2f * Time.Now, 1f))
            : _staminaFillBaseColor;

        if (Time.Now - _latestStaminaFilledTime > HideDelay)
        {
            Bar.SetActive(false);
            _latestStaminaFilledTime = float.PositiveInfinity;
        }
    }

    public void ResetValues()
    {
        // Writes the field directly, because the setter would show the bar again.
        _stamina = _maxStamina;
        Bar.SetActive(false);
    }
}
