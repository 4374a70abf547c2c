/*
 * Sends a ship away when the landmark is activated and hides it once its tween completes; Start
 * hides it at once when the profile is already activated.
 */
namespace Tidehaven.Scripts;

/// <summary>A harbour whose ship sails off once it has been loaded.</summary>
public class PortInteractable : LandmarkInteractable
{
    protected const float Voyage = 50f;

    internal BuildingInteractable _harborBuildingInteractable = null!;
    internal SceneObject Ship = null!;

    protected override void Start()
    {
        _harborBuildingInteractable.Enabled = false;
        if (IsActivated)
            Ship.SetActive(false);
    }

    public override void Activate()
    {
        base.Activate();
        SendShip(Ship.Transform.Forward, seconds: 50f);
    }

    /// <summary>
    /// Expects a direction of unit length: it is scaled by Voyage, so the ship covers 50 units, and
    /// seconds only sets the pace.
    /// </summary>
    protected void SendShip(Vector3 direction, float seconds) =>
        Ship.Transform.TweenPosition(Ship.Transform.Position + direction * Voyage, seconds).LinkedTo(Object)
            .OnComplete(() => Ship.SetActive(false));
}

/// <summary>A port whose ship takes off.</summary>
public class AerialPortInteractable : PortInteractable
{
    public override void Activate()
    {
        base.Activate();
        SendShip(Ship.Transform.Up, seconds: 100f);
    }
}
