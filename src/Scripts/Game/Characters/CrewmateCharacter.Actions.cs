/*
 * Plays a crewmate's work as a repeating animation with a hit at the end of each cycle. Setting
 * CurrentAction drives it all: the setter stops the old animation and loop, swaps the tool in the
 * hand and starts a new ActionLoop with the values StartWork picks. The loop raises
 * ActionAnimationHit, and listeners can ask GetCurrentActionPower and GetCurrentActionTierTool how
 * much that hit is worth. LateUpdate separately keeps the body facing StrafingTarget, which the
 * crowbar routine borrows for a second.
 */
using ActionLayer = Tidehaven.Library.CharacterAnimation.ActionLayer;
using Clip = Tidehaven.Library.CharacterActionAnimation;

namespace Tidehaven.Scripts;

public sealed partial class CrewmateCharacter
{
    public enum Action { None, Mining, WoodCutting, TreeShaking, Gathering, Build, Terraforming, Factoring, Fighting }

    public const float BuildBaseDuration = 0.8f;
    public const float TerraformingBaseDuration = 1f;

    private const float PauseAfterHit = 0.25f;
    private const float CrowbarDuration = 1f;
    /// <summary>
    /// Negative, which ActionLoop takes as the sign to advance the combo after every hit instead of
    /// repeating one move.
    /// </summary>
    private const int CyclingCombo = -1;

    internal ToolSkinInstantiator _axeToolSkinInstantiator = null!;
    internal ToolSkinInstantiator _pickaxeToolSkinInstantiator = null!;
    internal ToolSkinInstantiator _hammerToolSkinInstantiator = null!;
    internal ToolSkinInstantiator _shovelToolSkinInstantiator = null!;
    internal ToolSkinInstantiator _swordToolSkinInstantiator = null!;
    internal SceneObject _crowbar = null!;

    private Action _currentAction;
    /// <summary>
    /// The loop now running, so that the next change of action can end it. Two loops at once would
    /// raise hits twice.
    /// </summary>
    private RoutineHandle _actionLoop;

    /// <summary>Raised at the end of every work cycle, the moment at which the work is done.</summary>
    public event Library.EventHandler<CrewmateCharacter>? ActionAnimationHit;

    public event Library.EventHandler<CrewmateCharacter>? CurrentActionChanged;

    [Transient] public ToolSkinInstantiator? CurrenToolSkinInstantiator { get; set; }

    /// <summary>What the body keeps facing, whichever way it walks.</summary>
    [Transient] public Transform? StrafingTarget { get; set; }

    public Action CurrentAction
    {
        get => _currentAction;
        set
        {
            // Setting the same action again leaves the cycle in progress alone; without this, a
            // caller that sets it every frame would never get to a hit.
            if (_currentAction == value)
                return;
            if (_currentAction != Action.None)
                CharacterAnimation.Stop(isInterruption: true);
            KillActionLoop();
            // Must be stored before UpdateTool, which reads the field to choose the tool.
            _currentAction = value;
            UpdateTool();
            if (value != Action.None)
                StartWork(value);
            // Raised last, so listeners find the new tool in hand and the new loop started.
            CurrentActionChanged?.Invoke(this);
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var (animator, target) = (CharacterAnimation.Animator, StrafingTarget.OrNull());
        animator.SetLayerWeight(CharacterStateMachine.BaseStrafingLayer, target is null ? 0f : 1f);
        if (target is null)
            return;

        // Only the level part of the direction turns the body, so it does not tilt towards
        // something higher or lower. Directly above or below the target that part is zero and
        // gives no direction, so the last rotation stays.
        var toTarget = target.Position - Navigator.Position;
        if (toTarget.Flat != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(toTarget.Flat);
        // Expresses the walking direction as seen when facing the target. On level ground, walking
        // towards it gives Z = 1, backing away gives Z = -1, and circling it puts the motion on X.
        var localMotion = Quaternion.Inverse(Quaternion.LookRotation(toTarget)) * Navigator.ActualMotion.Normalized;
        animator.SetFloat(AnimatorHash.StrafingX, localMotion.X);
        animator.SetFloat(AnimatorHash.StrafingZ, localMotion.Z);
    }

    /// <summary>Repeats an action, with a hit after each cycle. A negative combo index steps through the combo.</summary>
    public void StartActionLoop(
        Clip actionAnimation, float duration, int comboIndex, ActionLayer actionLayer, bool characterCanMove, float timeToWaitAfterHit) =>
        _actionLoop = Run(ActionLoop(actionAnimation, duration, comboIndex, actionLayer, characterCanMove, timeToWaitAfterHit));

    /// <summary>
    /// Ends the hits only. The animation already playing is not stopped here; the CurrentAction
    /// setter does that separately.
    /// </summary>
    public void KillActionLoop() => _actionLoop.Kill();

    /// <summary>Puts the tool of the current action in the hand.</summary>
    public void UpdateTool()
    {
        var holder = _currentAction switch
        {
            Action.Mining => _pickaxeToolSkinInstantiator,
            Action.WoodCutting => _axeToolSkinInstantiator,
            Action.Build => _hammerToolSkinInstantiator,
            Action.Terraforming => _shovelToolSkinInstantiator,
            Action.Fighting => _swordToolSkinInstantiator,
            _ => null,
        };
        // Compares by the id of the tool's data, so a matching tool stays in the hand without
        // being switched off and on. An action without a tool has no holder to match, and the one
        // shown is put away.
        if (CurrenToolSkinInstantiator is { } shown && shown.Data.Id == holder?.Data.Id)
            return;
        CurrenToolSkinInstantiator?.SetActive(false);
        CurrenToolSkinInstantiator = holder;
        holder?.SetActive(true);
    }

    /// <summary>
    /// Building and terraforming count as 1, because their power has already gone into shorter
    /// cycles in StartWork.
    /// </summary>
    public float GetCurrentActionPower() => _currentAction switch
    {
        Action.Mining => ActualMiningPower,
        Action.WoodCutting => ActualWoodCuttingPower,
        Action.TreeShaking or Action.Gathering => ActualGatheringPower,
        _ => 1f,
    };

    public int GetCurrentActionTierTool() => _currentAction switch
    {
        Action.Fighting => _swordToolData.UpgradeRank,
        Action.WoodCutting => _axeToolData.UpgradeRank,
        Action.Mining => _pickaxeToolData.UpgradeRank,
        _ => 1,
    };

    public RoutineHandle UseCrowbar(Transform target) => Run(Pry(target));

    private void StartWork(Action action)
    {
        // Durations are in seconds. Building power divides them: at a power of 2, a building cycle
        // takes 0.8 / 2 = 0.4. It is read once here, so a later change of power takes effect only
        // when work starts again.
        var (clip, duration, combo, layer, canMove) = action switch
        {
            Action.Mining or Action.WoodCutting => (Clip.Light, 0.5f, 0, ActionLayer.Default, true),
            Action.TreeShaking => (Clip.Accurate, 0.5f, 0, ActionLayer.UpperBody, false),
            Action.Gathering => (Clip.Accurate, 0.5f, 1, ActionLayer.UpperBody, false),
            Action.Build => (Clip.UseItem, BuildBaseDuration / ActualBuildingPower, 0, ActionLayer.Base, true),
            Action.Terraforming => (Clip.ThrowItem, TerraformingBaseDuration / ActualBuildingPower, 0, ActionLayer.Base, true),
            Action.Factoring => (Clip.Aerial, 6f, 0, ActionLayer.Base, false),
            Action.Fighting => (Clip.Heavy, 0.2f, CyclingCombo, ActionLayer.Default, true),
            _ => throw new ArgumentOutOfRangeException(nameof(action), action, null),
        };
        StartActionLoop(clip, duration, combo, layer, canMove, action == Action.Factoring ? 0f : PauseAfterHit);
    }

    private IEnumerator<Wait> ActionLoop(Clip clip, float duration, int comboIndex, ActionLayer layer, bool canMove, float pauseAfterHit)
    {
        var (played, isPlaying, combo) = (0f, false, Math.Max(comboIndex, 0));
        while (Enabled)
        {
            // Worked out anew on each pass, so a change of speed acts even on the cycle in
            // progress. At a multiplier of 2, a cycle of 0.5 seconds takes 0.25.
            var cycle = duration / ActionSpeedMultiplier;
            if (isPlaying)
            {
                played += Time.Delta;
                // Work that needs standing still is broken off by walking, and its progress is
                // lost, since the next start counts from zero. If the cycle is completed in this
                // very frame, the check below still grants the hit.
                if (!canMove && Navigator.IsMoving)
                {
                    CharacterAnimation.Stop(isInterruption: false);
                    isPlaying = false;
                }

                if (played >= cycle)
                {
                    isPlaying = false;
                    if (comboIndex < 0)
                        combo++;
                    ActionAnimationHit?.Invoke(this);
                    // The pause shrinks with speed as well. Mining at normal speed thus hits about
                    // every 0.5 + 0.25 = 0.75 seconds.
                    yield return Wait.Seconds(pauseAfterHit / ActionSpeedMultiplier);
                }
            }

            // Starts the first cycle and each one after it, right after the pause. Someone who has
            // to stand still waits here, frame by frame, until he has stopped.
            if (!isPlaying && (canMove || !Navigator.IsMoving))
            {
                CharacterAnimation.Play(clip, cycle, combo, layer);
                (played, isPlaying) = (0f, true);
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Runs beside the action loop and leaves CurrentAction as it is. Facing, crowbar and clip
    /// share the same one second; afterwards StrafingTarget is cleared, whatever it was before.
    /// </summary>
    private IEnumerator<Wait> Pry(Transform target)
    {
        StrafingTarget = target;
        _crowbar.SetActive(true);
        CharacterAnimation.Play(Clip.Accurate, CrowbarDuration, comboIndex: 2);
        yield return Wait.Seconds(CrowbarDuration);
        StrafingTarget = null;
        _crowbar.SetActive(false);
    }
}
