/*
 * Decides which skin an object shows and keeps one model per skin id. Start adopts a model already
 * standing in the template, then UpdateSkin picks the selected or rank skin and passes it to
 * SetSkin. SetSkin reuses or creates the model, hides the others and calls OnSkinChanged.
 * Subclasses supply the data, the saved selection and the rank, and can react in that hook.
 */
namespace Tidehaven.Scripts;

/// <summary>Stands where a skinnable thing is drawn and shows its picked skin, or else its rank's. Each model is made once.</summary>
public abstract class SkinInstantiator<TData, TSkin> : Component where TData : ISkinnableData<TSkin> where TSkin : SkinData
{
    internal Transform? _modelParent;

    /// <summary>The skin whose model already stands in the template.</summary>
    internal SkinDataInstantiated? _skinAlreadyInstantiated;

    private readonly Dictionary<string, SceneObject> _skinsInstantiated = [];

    public abstract TData Data { get; }
    public abstract IDataTable<TSkin>? UnlockedSkins { get; }
    public Transform SkinParent => _modelParent ?? Transform;
    public TSkin? CurrentSkinData { get; private set; }
    public SceneObject? PreviousModel { get; private set; }
    public SceneObject? CurrentModel { get; private set; }
    public bool IsInitialized { get; private set; }

    protected abstract TSkin? SelectedSkin { get; set; }
    protected abstract int UpgradeRankIndex { get; }
    protected static PlayerInventory PlayerInventory => Game.Instance.Player.Inventory;

    protected override void OnEnable()
    {
        // The first enabling comes before Start, which makes the first choice itself. Later ones
        // catch up on changes made while disabled.
        if (IsInitialized)
            UpdateSkin();
    }

    protected override void Start()
    {
        AdoptAuthoredModel();
        UpdateSkin();
        // Set only after the first update, so OnSkinChanged can tell the initial skin from a later
        // change.
        IsInitialized = true;
        Data.UpdateUnlockedSkins();
    }

    public void UpdateSkin(bool resetSelectedSkin = false)
    {
        // Cleared before the selection is read below, so the choice falls back to the rank skin.
        if (resetSelectedSkin)
            SelectedSkin = null;
        // AtRank counts from 1, so index 2 asks for rank 3. With no rank skins the result is null,
        // which SetSkin ignores.
        SetSkin(SelectedSkin ?? (Data.RankSkins.Count > 0 ? Data.RankSkins.AtRank(UpgradeRankIndex + 1) : null), false, resetSelectedSkin);
    }

    public void SetSkin(TSkin? skinData, bool applySkinToSelection = false, bool selectedSkinReset = false)
    {
        if (skinData is null || !HasDataInProfile())
            return;
        // Repeated here because SetSkin may be called before Start. The template's model must be
        // known first, or it would be neither reused nor hidden.
        AdoptAuthoredModel();
        if (CurrentSkinData?.Id == skinData.Id)
            return;

        PreviousModel = CurrentModel;
        CurrentSkinData = skinData;
        // A new model is kept before the loop below, which switches only kept models on or off.
        if (!_skinsInstantiated.TryGetValue(skinData.Id, out var model))
            Keep(skinData, model = Instantiate(skinData.Model, SkinParent));
        CurrentModel = model;
        foreach (var known in _skinsInstantiated.Values)
            known.SetActive(known == model);
        if (applySkinToSelection)
            SelectedSkin = skinData;
        OnSkinChanged(applySkinToSelection, selectedSkinReset);
    }

    /// <summary>Whether the thing has a saved row. Without one, whatever the template shows stays as it is.</summary>
    protected abstract bool HasDataInProfile();

    protected virtual void OnSkinChanged(bool applyToSelection, bool selectedSkinReset) { }

    private void AdoptAuthoredModel()
    {
        // A current skin means adoption is over or no longer applies, which makes repeated calls
        // harmless.
        if (CurrentSkinData is not null || _skinAlreadyInstantiated is not var (skin, model))
            return;
        (CurrentSkinData, CurrentModel) = (skin, model);
        Keep(skin, model);
    }

    /// <summary>
    /// Expects an id not kept yet, as Add throws on a duplicate key.
    /// </summary>
    private void Keep(TSkin skin, SceneObject model)
    {
        _skinsInstantiated.Add(skin.Id, model);
        PlayerInventory.TryAddSkin(skin, false);
    }

    public sealed record SkinDataInstantiated(TSkin Data, SceneObject Model);
}
