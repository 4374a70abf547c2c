/*
 * Shows the dock's port only if the current level is completed in the active prestige mode, and
 * keeps its platform hidden until asked for.
 */
namespace Tidehaven.Scripts;

/// <summary>The landing stage from which an island's ship leaves.</summary>
public sealed class Dock : Component
{
    internal Transform _shipDeparture = null!;
    internal Transform _characterTransform = null!;
    internal SceneObject _platform = null!;
    internal SceneObject _port = null!;

    public Transform ShipDeparture => _shipDeparture;
    public Transform CharacterTransform => _characterTransform;

    protected override void Start()
    {
        _platform.SetActive(false);
        _port.SetActive(GameLevel.Current!.Data.IsCompleted(Game.Instance.PrestigeMode));
    }

    /// <summary>
    /// Call it after Start, which would hide the platform again.
    /// </summary>
    public void EnablePlatform() => _platform.SetActive(true);
}
