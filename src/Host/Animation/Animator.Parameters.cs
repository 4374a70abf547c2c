/*
 * Holds this animator's own values for the controller's parameters, as floats whatever their type.
 * The dictionary is filled with the defaults on first use and dropped when the controller changes.
 * Transitions read it through TryMeet, which marks the triggers it uses, and Step calls
 * ClearUsedTriggers once the layers have run.
 */
namespace Tidehaven.Host;

public sealed partial class Animator
{
    // A trigger stays readable until the step is over, so that every layer can answer it.
    private const float TriggerUsed = 2f;

    private Dictionary<int, float>? _values;
    private bool _hasUsedTriggers;

    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    private Dictionary<int, float> Values => _values ??= Parameters.ToDictionary(p => p.NameHash, p => p.Default);

    public float GetFloat(int id) => Values.GetValueOrDefault(id);

    public float GetFloat(string name) => GetFloat(Hash(name));

    public void SetFloat(int id, float value)
    {
        // Ids that the controller does not declare are dropped here, so the dictionary holds
        // declared parameters only; reading any other id gives 0.
        if (Values.ContainsKey(id))
            Values[id] = value;
    }

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    /// <summary>A bool's value, or whether a trigger is still waiting to be used.</summary>
    public bool GetBool(int id) => GetFloat(id) != 0f;

    public bool GetBool(string name) => GetBool(Hash(name));

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1f : 0f);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetTrigger(int id) => SetBool(id, true);

    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(int id) => SetBool(id, false);

    public void ResetTrigger(string name) => SetBool(name, false);

    private bool TryMeet(AnimatorTransition transition)
    {
        // The conditions are checked in full before a trigger is marked, so a transition that
        // fails on its second condition does not use up the trigger in its first.
        foreach (var (parameter, value) in transition.Conditions)
            if (GetBool(parameter) != value)
                return false;

        foreach (var (parameter, value) in transition.Conditions)
        {
            if (!value || !IsTrigger(parameter))
                continue;
            Values[parameter] = TriggerUsed;
            _hasUsedTriggers = true;
        }

        return true;
    }

    private bool IsTrigger(int id)
    {
        for (var i = 0; i < Parameters.Count; i++)
            if (Parameters[i].NameHash == id)
                return Parameters[i].Type == AnimatorParameterType.Trigger;
        return false;
    }

    private void ClearUsedTriggers()
    {
        if (_hasUsedTriggers)
            ResetTriggers(onlyUsed: true);
        _hasUsedTriggers = false;
    }

    private void ResetTriggers(bool onlyUsed = false)
    {
        // A trigger set again after its use in the same step holds 1, not 2, so the onlyUsed pass
        // leaves it waiting for the next step.
        for (var i = 0; i < Parameters.Count; i++)
            if (Parameters[i] is { Type: AnimatorParameterType.Trigger, NameHash: var id } && (!onlyUsed || Values[id] == TriggerUsed))
                Values[id] = 0f;
    }
}
