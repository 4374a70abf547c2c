/*
 * Disables the balloon's building at start, and on activation moves the balloon 50 units along its
 * up axis over 100 seconds before hiding it.
 */
namespace Tidehaven.Scripts;

/// <summary>A balloon that rises away once it has been supplied.</summary>
public class BalloonInteractable : LandmarkInteractable
{
    internal BuildingInteractable _balloonBuildingInteractable = null!;
    internal SceneObject _balloon = null!;

    protected override void Start()
    {
        _balloonBuildingInteractable.Enabled = false;
        // Reads the profile, so LoadProfile must have run before Start.
        if (IsActivated)
            _balloon.SetActive(false);
    }

    public override void Activate()
    {
        base.Activate();
        _balloon.Transform.TweenPosition(_balloon.Transform.Position + _balloon.Transform.Up * 50f, 100f)
            .LinkedTo(Object).OnComplete(() => _balloon.SetActive(false));
    }
}
