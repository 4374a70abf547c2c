/*
 * Connects crewmates to the skin flow of SkinInstantiator. The base swaps the model, then
 * OnSkinChanged puts the matching material on the body renderer.
 */
namespace Tidehaven.Scripts;

/// <summary>Dresses a crewmate's body in its skin's model and material.</summary>
public sealed class CrewmateSkinInstatiator : SkinInstantiator<CrewmateData, CrewmateSkinData>
{
    internal CrewmateData _crewmateData = null!;
    internal SkinnedMeshRenderer _skinnedMeshRenderer = null!;

    public override CrewmateData Data => _crewmateData;
    public override IDataTable<CrewmateSkinData> UnlockedSkins => Data.UnlockedSkins;

    /// <summary>
    /// Fixed, so a crewmate without a selected skin gets the one for rank 1, whatever its progress.
    /// </summary>
    protected override int UpgradeRankIndex => 0;

    protected override CrewmateSkinData? SelectedSkin
    {
        get => Data.SelectedSkin;
        set => Data.SelectedSkin = value;
    }

    protected override bool HasDataInProfile() => Game.Instance.Crew.Crewmates.Contains(Data);

    protected override void OnSkinChanged(bool applyToSelection, bool selectedSkinReset)
    {
        // Not null here: the base sets the current skin before calling this method.
        var material = CurrentSkinData!.BodyMaterial;
        Log.Info("Change material " + material.Name);
        _skinnedMeshRenderer.SharedMaterial = material;
    }
}
