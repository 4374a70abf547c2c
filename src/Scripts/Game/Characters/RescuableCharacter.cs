/*
 * Keeps a stranded character sitting until the island has a path from him to the target, then
 * stands him up once and disables this component. Each AccessiblesUpdated event retries TryUnlock,
 * and IsRescued stops further attempts.
 */
namespace Tidehaven.Scripts;

/// <summary>Somebody stranded, who sits and waits until a walking path leads to him.</summary>
public class RescuableCharacter : Component
{
    internal const float StandUpSeconds = 2.5f;

    /// <summary>Where the path must lead; the island's spawn point when left empty.</summary>
    internal Transform? _accessiblePositionTransform;

    private Character _character = null!;

    public bool IsRescued { get; private set; }
    public bool IsSitting { get; private set; }

    private Animator Animator => _character.CharacterAnimation.Animator;

    protected override void Awake()
    {
        _character = GetComponent<Character>()!;
        ExpeditionLevel.AccessiblesUpdated += OnAccessiblesUpdated;
    }

    protected override void OnDestroy()
    {
        // Marks him rescued so that a late TryUnlock call does nothing on a destroyed component.
        IsRescued = true;
        ExpeditionLevel.AccessiblesUpdated -= OnAccessiblesUpdated;
    }

    public void TryUnlock()
    {
        if (!IsActiveAndEnabled || IsRescued)
            return;
        if (HasPath())
        {
            Run(OnCharacterRescued());
        }
        else if (!Animator.GetBool(CharacterAnimatorHash.IsSitting))
        {
            Animator.SetBool(CharacterAnimatorHash.IsSitting, true);
            IsSitting = true;
        }
    }

    /// <summary>
    /// Without a current level there is no path, so he goes on waiting.
    /// </summary>
    public bool HasPath() =>
        ExpeditionLevel.Current is { } island
            && island.HasPath(_character.Navigator, _accessiblePositionTransform?.Position ?? island.SpawnTR.Position);

    public virtual IEnumerator<Wait> OnCharacterRescued()
    {
        IsRescued = true;
        // Has to be read before the flag is cleared below, since it decides the wait: 2.5 seconds
        // for getting up, or two frames if he never sat.
        var wasSitting = Animator.GetBool(CharacterAnimatorHash.IsSitting);
        Animator.SetBool(CharacterAnimatorHash.IsSitting, false);
        yield return wasSitting ? Wait.Seconds(StandUpSeconds) : Wait.Frames(2);
        IsSitting = false;
        Enabled = false;
    }

    private void OnAccessiblesUpdated(ExpeditionLevel island) => TryUnlock();
}
