/*
 * Initialize lays out one mark per step, and Pulse then loops a second fill over the stretch of
 * the step in progress. UnlockNextStep runs Advance, which grows the main fill for a second before
 * it moves the pulse and colours the marks. Steps count from 1, so step n covers the bar from
 * Share(n - 1) to Share(n). Close, which also runs on disable, removes the marks and stops the
 * pulse.
 */
namespace Tidehaven.Scripts;

/// <summary>A stepped bar with a numbered mark per stage, on which the stage in progress pulses.</summary>
public sealed class UIProgressBar : Component
{
    private const int FloorsPerMark = 5;

    internal UIProgressMark _progressMarkTemplate = null!;
    internal RectTransform _progressBar = null!;
    internal Image _progressFillImage = null!;
    internal Image _progressNextStepFillImage = null!;

    private readonly List<UIProgressMark> _progressMarks = [];
    private int _stepCount;
    private int _currentStep;
    private Tween? _progressNextStepFillImageTween;

    protected override void OnDisable() => Close();

    public void Initialize(int stepCount, int currentStep, float progressPercent)
    {
        _stepCount = stepCount;
        _currentStep = currentStep;
        for (var i = 0; i < stepCount; i++)
        {
            var mark = _progressMarkTemplate.CloneBeside();
            mark.RectTransform.AnchoredPosition = mark.RectTransform.AnchoredPosition with { X = _progressBar.Rect.Width * Share(i + 1) };
            mark.Text.Text = $"{FloorsPerMark * (i + 1)}";
            // Only steps already behind the current one are filled: at step 3 these are the marks
            // with index 0 and 1.
            mark.UIProgressMarkFilled.SetActive(i < currentStep - 1);
            _progressMarks.Add(mark);
        }

        _progressMarkTemplate.SetActive(false);
        _progressFillImage.FillAmount = progressPercent;
        Pulse(currentStep);
    }

    public void Close()
    {
        _progressMarks.DestroyRows();
        _progressNextStepFillImageTween?.Kill();
    }

    /// <summary>Fills the bar up to a further step; -1 means the one after the current step.</summary>
    public void UnlockNextStep(int nextStep = -1)
    {
        // The step after the last is allowed and stands for a full bar: with 5 steps, step 5 can
        // move on to 6, and from then on calls do nothing.
        if (_stepCount >= _currentStep && nextStep != _currentStep)
            Run(Advance(nextStep == -1 ? _currentStep + 1 : nextStep));
    }

    private IEnumerator<Wait> Advance(int nextStep)
    {
        // The looping pulse would overwrite the fill set on the next line, so it is stopped first.
        _progressNextStepFillImageTween?.Kill();
        _progressNextStepFillImage.FillAmount = Share(nextStep - 1);
        _progressFillImage.FillAmount = Share(_currentStep - 1);
        _progressFillImage.TweenFill(Share(nextStep - 1), 1f).LinkedTo(Object);
        yield return Wait.Seconds(1f);

        Pulse(nextStep);
        // Starts from the first mark, so steps that were jumped over are coloured too.
        foreach (var mark in _progressMarks.Take(nextStep - 1))
            mark.GetComponent<Graphic>()!.Color = _progressFillImage.Color;
        _currentStep = nextStep;
    }

    private void Pulse(int step)
    {
        _progressNextStepFillImageTween?.Kill();
        _progressNextStepFillImage.FillAmount = Share(step - 1);
        _progressNextStepFillImageTween =
            _progressNextStepFillImage.TweenFill(Share(step), 1.5f).Looped(-1, LoopType.Restart).LinkedTo(Object);
    }

    /// <summary>
    /// With 5 steps, Share(3) is 0.6. The cast keeps the division from being cut to a whole number.
    /// </summary>
    private float Share(int steps) => (float)steps / _stepCount;
}
