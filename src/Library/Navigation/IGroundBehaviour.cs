namespace Tidehaven.Library;

/// <summary>A component on a ground collider that does something to the characters who stand on it.</summary>
public interface IGroundBehaviour
{
    static int Mask { get; } = Layers.Mask("Terrain.Ground");

    /// <summary>Called once per character and kind of ground, so the handler can keep that character's state.</summary>
    IGroundBehaviourHandler CreateHandler(SceneObject characterObject);
}

/// <summary>Hears one character step onto, stand on and step off one kind of ground.</summary>
public interface IGroundBehaviourHandler
{
    void OnEnter(IGroundBehaviour groundBehaviour);
    void OnExit(IGroundBehaviour groundBehaviour);
    void OnUpdate(IGroundBehaviour groundBehaviour);
}

/// <summary>A handler that gets its ground already cast.</summary>
public interface IGroundBehaviourHandler<in T> : IGroundBehaviourHandler where T : IGroundBehaviour
{
    void OnEnter(T groundBehaviour);
    void OnExit(T groundBehaviour);
    void OnUpdate(T groundBehaviour) { }

    void IGroundBehaviourHandler.OnEnter(IGroundBehaviour groundBehaviour) => OnEnter((T)groundBehaviour);
    void IGroundBehaviourHandler.OnExit(IGroundBehaviour groundBehaviour) => OnExit((T)groundBehaviour);
    void IGroundBehaviourHandler.OnUpdate(IGroundBehaviour groundBehaviour) => OnUpdate((T)groundBehaviour);
}
