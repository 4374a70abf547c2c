namespace Tidehaven.Scripts;

/// <summary>A walking, talking body. It is also the interactor that picks what it works on.</summary>
public class Character : SimpleInteractor
{
    internal UICrewmateMessage _uiMessage = null!;

    private CharacterControllerNavigator? _navigator;
    private GroundBehaviourDetector? _groundBehaviourDetector;
    private CharacterAnimation? _characterAnimation;
    private CharacterFX? _fx;

    public UICrewmateMessage UIMessage => _uiMessage;
    public CharacterControllerNavigator Navigator => Companion(ref _navigator);
    public GroundBehaviourDetector GroundBehaviourDetector => Companion(ref _groundBehaviourDetector);
    public CharacterAnimation CharacterAnimation => _characterAnimation ??= GetComponentInChildren<CharacterAnimation>(true)!;
    public CharacterFX FX => _fx ??= GetComponentInChildren<CharacterFX>(true)!;

    /// <summary>A component of the body's own object, added when missing and then remembered.</summary>
    protected T Companion<T>(ref T? cache) where T : Component, new() => cache ??= GetComponent<T>() ?? Object.AddComponent<T>();
}
