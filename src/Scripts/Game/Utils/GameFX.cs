namespace Tidehaven.Scripts;

/// <summary>The construction effect: a section plane sweeps upward, cutting the old model away and revealing the new one.</summary>
public static class GameFX
{
    public const float AnimationDuration = 0.5f;

    private const float RoutineDuration = 2.5f;
    private const string SectionAltitude = "_SectionAltitude";
    private const string Invert = "_Invert";

    private static readonly List<Renderer> RendererBuffer1 = [];
    private static readonly List<Renderer> RendererBuffer2 = [];

    public static RoutineHandle PlayWipStepShow(SceneObject mainObject, SceneObject? previousStep, SceneObject? currentStep) =>
        Routines.Run(Wipe(mainObject, previousStep.OrNull(), currentStep.OrNull()), mainObject);

    private static IEnumerator<Wait> Wipe(SceneObject mainObject, SceneObject? previousStep, SceneObject? currentStep)
    {
        // An unfinished wipe must put its materials back first, and may hide the very model this one starts from.
        Tweens.Kill(mainObject, true);

        var heights = (Low: float.PositiveInfinity, High: float.NegativeInfinity);
        Measure(previousStep, RendererBuffer1, ref heights);
        Measure(currentStep, RendererBuffer2, ref heights);
        if (previousStep is not null)
        {
            previousStep.SetActive(true);
            Sweep(mainObject, RendererBuffer1, heights, invert: true).OnComplete(() => previousStep.OrNull()?.SetActive(false));
        }
        if (currentStep is not null)
        {
            currentStep.SetActive(false);
            Sweep(mainObject, RendererBuffer2, heights, invert: false);
            currentStep.SetActive(true);
        }
        yield return Wait.Seconds(RoutineDuration);
    }

    private static void Measure(SceneObject? step, List<Renderer> renderers, ref (float Low, float High) heights)
    {
        renderers.Clear();
        step?.GetComponentsInChildren(renderers, true);
        foreach (var renderer in renderers)
            heights = (Math.Min(heights.Low, renderer.Bounds.Min.Y), Math.Max(heights.High, renderer.Bounds.Max.Y));
    }

    private static Tween Sweep(SceneObject mainObject, List<Renderer> renderers, (float Low, float High) heights, bool invert)
    {
        var sequence = Tweens.Sequence();
        foreach (var renderer in renderers)
        {
            if (renderer.SharedMaterial is not { } shared)
                continue;
            var copy = renderer.Material;
            copy.Shader = GameResources.Instance.GetCrossSectionShader(copy.Shader);
            copy.SetFloat(Invert, invert ? 1f : 0f);
            sequence.Join(copy.TweenFloat(SectionAltitude, heights.High, AnimationDuration)
                .From(heights.Low)
                .OnComplete(() => renderer.SharedMaterial = shared));
        }
        // A building switched off mid-way still gets its own materials back; only its destruction ends the wipe unfinished.
        return sequence.Targeting(mainObject).LinkedTo(mainObject, killedOnDeactivation: false);
    }
}
