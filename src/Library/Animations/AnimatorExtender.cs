namespace Tidehaven.Library;

/// <summary>Small queries and waits on an animator.</summary>
public static class AnimatorExtender
{
    /// <summary>The length of the state that the layer is heading for, or else of the one it is in.</summary>
    public static float GetNextStateLength(this Animator animator, int layerIndex = 0) =>
        (animator.IsInTransition(layerIndex) ? animator.GetNextStateInfo(layerIndex) : animator.GetCurrentStateInfo(layerIndex)).Length;

    public static Task WaitForStateEndAsync(this Animator animator, int layerIndex = 0) =>
        animator.WaitForStateEndAsync(CancellationToken.None, layerIndex);

    /// <summary>Waits, in real time, for as long as the state that was just started lasts.</summary>
    public static async Task WaitForStateEndAsync(this Animator animator, CancellationToken cancellationToken, int layerIndex = 0)
    {
        if (animator.UpdateMode != AnimatorUpdateMode.UnscaledTime)
            ReportTimeScale(animator, $"Animator on '{animator.Object.Name}' doesn't update in unscaled time");

        // Two frames let a transition that was triggered just before the call begin.
        for (var frame = 0; frame < 2 && !cancellationToken.IsCancellationRequested; frame++)
            await Tasks.NextFrame();
        if (!animator)
            return;

        var end = Time.RealNow + MathF.Round(animator.GetNextStateLength(layerIndex) * 1000f) / 1000f;
        while (Time.RealNow < end && !cancellationToken.IsCancellationRequested)
            await Tasks.NextFrame();
        cancellationToken.ThrowIfCancellationRequested();
    }

    public static bool HasParameter(this Animator animator, int id) => animator.Parameters.Any(parameter => parameter.NameHash == id);

    private static void ReportTimeScale(Animator animator, string problem)
    {
        if (Time.Scale <= 0f)
            Log.Error($"{problem}, waited time will be infinite until timescale is more than 0", animator);
        else if (MathF.Abs(Time.Scale - 1f) > 0.01f)
            Log.Warning($"{problem} and here the timescale is different from 1, waited time will be wrong", animator);
    }
}
