namespace Tidehaven.Library;

/// <summary>Raises authored bindings when it is enabled and disabled.</summary>
public class UIEventTrigger : Component
{
    internal Signal _onEnable = new();
    internal Signal _onDisable = new();

    protected override void OnEnable() => _onEnable.Invoke();

    protected override void OnDisable() => _onDisable.Invoke();
}
