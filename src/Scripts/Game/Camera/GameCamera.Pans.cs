namespace Tidehaven.Scripts;

public sealed partial class GameCamera
{
    private const float PanDuration = 2f;
    private const float PanRevealDelay = 2.5f;
    private const float PanReturnDuration = 0.5f;

    private readonly Queue<(PanStep Step, bool IsLightweight, GameLevel? Level)> _panSteps = [];
    private RoutineHandle _panRoutine;

    /// <summary>
    /// Queues a cinematic pan that shows a target and then runs a routine. A lightweight run has no screen fades. The pan belongs
    /// to the current level: it is dropped unseen once another level has taken its place.
    /// </summary>
    public void AddPanStep(Transform target, Func<IEnumerator<Wait>> onTargetReached, bool lightweight)
    {
        _panSteps.Enqueue((new PanStep(target, onTargetReached), lightweight, GameLevel.Current));
        if (!_panRoutine.IsRunning)
            _panRoutine = Run(PlayPans());
    }

    private IEnumerator<Wait> PlayPans()
    {
        // Steps that arrive while a run is on its way back get a run of their own.
        while (_panSteps.Count > 0)
        {
            // The screen is free for a moment as a trip's fade begins, which is no time to start.
            while (!Cutscene.CanStart() || Game.Instance.IsTravelling)
                yield return Wait.Frame;
            DropStepsOfOtherLevels();
            if (!_panSteps.TryPeek(out var first))
                yield break;
            var ui = GameUI.Instance;
            ui.SetCinematicMode(true, false);
            if (!first.IsLightweight)
            {
                yield return Wait.Seconds(1f);
                yield return ui.FadeScreen(false, 1f);
            }
            while (_panSteps.TryDequeue(out var next))
            {
                // A step can outlive the level that its target stood in.
                if (next.Step.Target == null || !IsHere(next.Level))
                    continue;
                To(PanDuration, next.Step.Target);
                yield return Wait.Seconds(PanRevealDelay);
                if (next.Step.Target != null)
                    yield return Run(next.Step.OnTargetReached());
            }
            yield return ResetPlayerTracking(PanReturnDuration);
            if (!first.IsLightweight)
                yield return ui.FadeScreen(true, 0.5f);
            ui.SetCinematicMode(false, false);
            yield return Wait.Seconds(0.1f);
            if (!first.IsLightweight && !ui.InCinematicMode)
                yield return ui.FadeScreen(false, 0.5f);
        }
    }

    private void DropStepsOfOtherLevels()
    {
        for (var count = _panSteps.Count; count > 0; count--)
        {
            var step = _panSteps.Dequeue();
            if (IsHere(step.Level))
                _panSteps.Enqueue(step);
        }
    }

    private static bool IsHere(GameLevel? level) => ReferenceEquals(level, GameLevel.Current);

    /// <summary>A target to show, and what to do once it is in view.</summary>
    public readonly record struct PanStep(Transform Target, Func<IEnumerator<Wait>> OnTargetReached);
}
