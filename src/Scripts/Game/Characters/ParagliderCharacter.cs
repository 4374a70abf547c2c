/*
 * Runs a glider that trades stamina for a slow descent. LateUpdate first closes it when stamina is
 * gone or the navigator's gravity is off, then lets the joystick open or close it for the player's
 * character, and last charges the frame's stamina and sinks the body. Opening and closing go
 * through the IsParagliding setter, which keeps gravity, animator flag, walking speed and the
 * folding tween in step.
 */
namespace Tidehaven.Scripts;

/// <summary>Opens the glider when the player pushes on over a drop, and holds the body up for as long as stamina lasts.</summary>
public sealed class ParagliderCharacter : Component
{
    public const float MinHeight = 2f;

    private const float SinkSpeed = 0.5f;
    private const float FoldDuration = 0.3f;
    /// <summary>
    /// Stays on the navigator after a glide ends, so from then on the character falls at double
    /// gravity until the glider opens again.
    /// </summary>
    private const float FallingGravityMultiplier = 2f;

    private static Quaternion HideRotation => Quaternion.Euler(-90f, 0f, 0f);

    internal Transform _paragliderPivotTransform = null!;
    internal ToolSkinInstantiator _paragliderSkinInstantiator = null!;
    internal AudioSourcePlus _audioSourcePlus = null!;
    internal AudioClip[] _openParagliderAudioClips = [];

    private CrewmateCharacter _crewmateCharacter = null!;
    private bool _isParagliding;

    public float MoveSpeedMultiplier { get; set; } = 1f;

    public bool IsParagliding
    {
        get => _isParagliding;
        set
        {
            // LateUpdate assigns false on many frames in a row; without this exit each one would
            // restart the folding tween and reset gravity.
            if (_isParagliding == value)
                return;
            _isParagliding = value;
            FoldOrUnfold(value);

            // Switching gravity off and on drops the fall speed gathered so far.
            var navigator = _crewmateCharacter.Navigator;
            navigator.UseGravity = false;
            navigator.GravityMultiplier = value ? 0f : FallingGravityMultiplier;
            navigator.UseGravity = true;
            _crewmateCharacter.CharacterAnimation.Animator.SetBool(CharacterAnimatorHash.IsParagliding, value);
            _crewmateCharacter.MoveSpeedMultiplier = value ? MoveSpeedMultiplier : 1f;
        }
    }

    protected override void Awake()
    {
        _crewmateCharacter = GetComponent<CrewmateCharacter>()!;
        _paragliderPivotTransform.LocalRotation = HideRotation;
        _paragliderPivotTransform.LocalScale = Vector3.Zero;
    }

    protected override void Start() => _paragliderSkinInstantiator.SetActive(_isParagliding);

    protected override void LateUpdate()
    {
        // Runs for crewmates the player doesn't control too: they never open the glider here, but
        // an open one still drains and closes.
        var stamina = _crewmateCharacter.StaminaCharacter;
        if (stamina.Stamina <= 0f || !_crewmateCharacter.Navigator.UseGravity)
            IsParagliding = false;
        else if (_crewmateCharacter.IsPlayer())
            FollowJoystick(Game.Instance.Player);

        if (!_isParagliding)
            return;
        // Costs one stamina per second, so a full base bar of 5 lasts 5 seconds and sinks the body
        // 2.5 units.
        stamina.Stamina -= Time.Delta;
        Transform.Position += Vector3.Down * (SinkSpeed * Time.Delta);
    }

    private void FollowJoystick(GamePlayer player)
    {
        if (!player.MoveInputHeld || _crewmateCharacter.Navigator.IsGrounded)
        {
            IsParagliding = false;
        }
        else if (!_isParagliding && !player.DisableMoveInput && !IsGroundNear())
        {
            _audioSourcePlus.AudioClips = _openParagliderAudioClips;
            _audioSourcePlus.Cooldown = 0f;
            _audioSourcePlus.PlayRandomized();
            IsParagliding = true;
        }
    }

    /// <summary>
    /// Starts the ray MinHeight above the body and reaches as far below it: at height 10 it runs
    /// from 12 to 8, so ground at 8.5 keeps the glider shut.
    /// </summary>
    private bool IsGroundNear() =>
        Physics.Raycast(Transform.Position + Vector3.Up * MinHeight, Vector3.Down, out _, 2f * MinHeight, Layer.MaskTerrainGround);

    private void FoldOrUnfold(bool open)
    {
        var pivot = _paragliderPivotTransform;
        // Stops a tween still running on the pivot, or a quick reopening would have two tweens
        // pulling at the same rotation and scale.
        pivot.KillTweens(false);
        var ease = open ? Ease.OutBack : Ease.InQuad;
        var sequence = Tweens.Sequence()
            .Join(pivot.TweenLocalRotation(open ? Quaternion.Identity : HideRotation, FoldDuration).Eased(ease))
            .Join(pivot.TweenScale(open ? Vector3.One : Vector3.Zero, open ? FoldDuration : 0.2f).Eased(ease))
            .Targeting(pivot)
            .LinkedTo(pivot.Object);
        // The skin must show before it unfolds, but may vanish only after the fold has played out.
        if (open)
            _paragliderSkinInstantiator.SetActive(true);
        else
            sequence.OnComplete(() => _paragliderSkinInstantiator.SetActive(false));
    }
}
