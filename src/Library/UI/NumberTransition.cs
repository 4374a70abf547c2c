/*
 * Runs one routine at a time that moves the number along a curve and writes it to the label each
 * frame.
 */
using System.Globalization;

namespace Tidehaven.Library;

/// <summary>Counts the number in the label on its object towards a new value.</summary>
public class NumberTransition : Component
{
    /// <summary>Progress by elapsed seconds.</summary>
    public Curve Speed = Curve.Linear(0, 0, 1, 1);

    private float _number;
    private Label _text = null!;
    private RoutineHandle _transition;

    protected override void Awake() => _text = GetComponent<Label>()!;

    protected override void OnEnable() => _number = float.TryParse(_text.Text, CultureInfo.CurrentCulture, out var number) ? number : 0;

    public void Change(float value)
    {
        // The new count starts from the number reached so far, so an interrupted one does not
        // jump.
        _transition.Kill();
        _transition = Run(Count(value));
    }

    private IEnumerator<Wait> Count(float value)
    {
        var (start, startTime) = (_number, Time.Now);
        float elapsed;
        // The test comes after the write, so the pass that reaches the last key's time still shows
        // its value. From 100 to 200, a progress of 0.25 gives 125.
        do
        {
            elapsed = Time.Now - startTime;
            _number = start + (value - start) * Maths.Clamp01(Speed.Evaluate(elapsed));
            _text.Text = _number.ToString("N0", CultureInfo.CurrentCulture);
            yield return Wait.Frame;
        }
        while (elapsed < Speed.Keys[^1].Time);
    }
}
