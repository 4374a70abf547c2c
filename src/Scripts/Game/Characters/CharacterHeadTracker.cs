/*
 * Points the head animation at one transform at a time. While the body is visible, LateUpdate
 * polls Search, which scores the marked colliders around the head and hands over the best. One
 * timestamp, _nextTryFindTargetTime, decides when polling may run: interaction, level and
 * cinematic events move it, and positive infinity parks it while work or a cinematic has the say.
 */
namespace Tidehaven.Scripts;

/// <summary>Chooses what a crewmate looks at: its work, or else the most eye-catching thing nearby.</summary>
public sealed class CharacterHeadTracker : Component, IVisibilityTriggerHandler
{
    public const float DelayAfterLevelLoad = 3f;

    private const float SearchRadius = 5f;
    private const float SearchInterval = 0.5f;
    private const float NewTargetDwell = 1.5f;
    private const float DelayAfterCinematic = 1f;

    internal CharacterHeadAnimation _characterHeadAnimation = null!;

    /// <summary>
    /// Reused by each search to avoid allocating; at most 16 hits fit, so only those compete for
    /// attention.
    /// </summary>
    private readonly Collider[] _overlapSphereColliderBuffer = new Collider[16];
    private float _nextTryFindTargetTime = DelayAfterLevelLoad;
    private CrewmateCharacter _crewmateCharacter = null!;
    private bool _sleep;

    private static bool InCinematicMode => GameUI.HasInstance && GameUI.Instance.InCinematicMode;

    protected override void Awake()
    {
        _crewmateCharacter = GetComponent<CrewmateCharacter>()!;
        _crewmateCharacter.InteractionChanged += OnInteractionChanged;
        GameLevel.Loading += OnLevelLoading;
        GameLevel.Unloaded += OnSurroundingsGone;
        CaveLevel.FloorChanged += OnSurroundingsGone;
        GameUI.InCinematicModeChanged += OnCinematicModeChanged;
        if (InCinematicMode)
            _nextTryFindTargetTime = float.PositiveInfinity;
    }

    protected override void LateUpdate()
    {
        if (!_sleep && Time.Now >= _nextTryFindTargetTime)
            Search();
    }

    protected override void OnDisable()
    {
        Release();
        // Makes the first LateUpdate after enabling search at once, unless an event has moved the
        // time meanwhile.
        _nextTryFindTargetTime = float.NegativeInfinity;
    }

    protected override void OnDestroy()
    {
        // These events are static and outlive the component, so without this they would keep it
        // reachable and go on calling it.
        GameLevel.Loading -= OnLevelLoading;
        GameLevel.Unloaded -= OnSurroundingsGone;
        CaveLevel.FloorChanged -= OnSurroundingsGone;
        GameUI.InCinematicModeChanged -= OnCinematicModeChanged;
    }

    public void OnVisibilityChanged(bool visible)
    {
        _sleep = !visible;
        if (_sleep && Enabled)
            Release();
    }

    private void Search()
    {
        var head = _characterHeadAnimation.HeadTransform.Position;
        var count = Physics.OverlapSphere(head, SearchRadius, _overlapSphereColliderBuffer, Layer.MaskHeadTrackingTarget);
        var (best, bestScore) = (default(Transform), float.PositiveInfinity);
        foreach (var candidate in _overlapSphereColliderBuffer.AsSpan(0, count))
        {
            // A body carries the mark that others look at. Its own, always within reach and close, would outscore
            // nearly everything beside it.
            if (candidate.Transform.IsChildOf(Transform))
                continue;

            // Distance times (1 - cosine): whatever lies straight ahead wins.
            var offset = candidate.Transform.Position - head;
            // Lower is better. A target 4 ahead scores 4 - 4 = 0, one 1 to the side scores 1 - 0 =
            // 1, and one 1 behind scores 1 + 1 = 2.
            var score = offset.Length() - Vector3.Dot(Transform.Forward, offset);
            if (score < bestScore)
                (best, bestScore) = (candidate.Transform, score);
        }

        // Must compare before the next line sets the target, or the two would be equal every time.
        // A new target is held for 1.5 seconds, an unchanged one (or still none) is checked again
        // after 0.5.
        _nextTryFindTargetTime = Time.Now + (best == _characterHeadAnimation.HeadTrackingTarget ? SearchInterval : NewTargetDwell);
        _characterHeadAnimation.SetHeadTrackingTarget(best);
    }

    private void Release() => _characterHeadAnimation.OrNull()?.SetHeadTrackingTarget(null);

    private void OnInteractionChanged(SimpleInteractor interactor)
    {
        if (!Game.IsPlaying || !Game.HasInstance || IsDestroyed)
            return;
        if (interactor.CurrentInteractable is not { } target || interactor.DisableInteractions)
        {
            // Besides finding a target, this replaces the infinite wait set during work with a
            // finite one, so polling resumes.
            Search();
            return;
        }

        _characterHeadAnimation.SetHeadTrackingTarget(target.HeadTrackingTarget);
        _nextTryFindTargetTime = float.PositiveInfinity;
    }

    private void OnLevelLoading(GameLevel level)
    {
        // During a cinematic the time is infinite and has to stay so, or the search would start in
        // the middle of the scene.
        if (Enabled && !InCinematicMode)
            _nextTryFindTargetTime = Time.Now + DelayAfterLevelLoad;
    }

    private void OnSurroundingsGone(GameLevel level) => Release();

    private void OnCinematicModeChanged(GameUI ui)
    {
        if (!Enabled)
            return;
        Release();
        _nextTryFindTargetTime = ui.InCinematicMode ? float.PositiveInfinity : Time.Now + DelayAfterCinematic;
    }
}
