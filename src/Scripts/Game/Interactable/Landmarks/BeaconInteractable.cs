namespace Tidehaven.Scripts;

/// <summary>A beacon. Activating it lights nothing: that moment belongs to its story scene.</summary>
public class BeaconInteractable : LandmarkInteractable
{
    internal List<SceneObject> _beaconGameObjectsFX = [];

    public override void LoadProfile(GameProfile profile)
    {
        base.LoadProfile(profile);
        if (IsActivated)
            ActiveFX();
    }

    public void ActiveFX() => _beaconGameObjectsFX.ForEach(light => light.SetActive(true));
}
