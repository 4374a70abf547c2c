/*
 * Opens when HousingBuilding is set to a building. OnEnable moves the view to it, fades out the
 * player's character and the crew, and builds one button per unlocked skin; a tap applies the skin
 * through the building's HubBuildingSkinInstantiator. OnDisable undoes the focus, the fade and the
 * buttons. After SetEvent, closing also makes the building the housing edit's target again.
 */
namespace Tidehaven.Scripts;

/// <summary>Lets the player pick which of its unlocked looks a special hub building wears.</summary>
public sealed class UIBuildingCustomization : UIMenu
{
    internal UIBuildingCustomizationItem _buildingCustomizationItemTemplate = null!;
    internal Label _nameText = null!;

    private readonly List<UIBuildingCustomizationItem> _buildingCustomizationItems = [];
    private HousingBuilding? _housingBuilding;

    public override bool DisableMainCamera => false;

    /// <summary>Setting a building opens the picker on it.</summary>
    public HousingBuilding? HousingBuilding
    {
        get => _housingBuilding;
        set
        {
            _housingBuilding = value;
            // Setting null only forgets the building; it doesn't close an open picker.
            if (value != null)
                Show();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_housingBuilding == null)
            return;

        HubScreens.FocusOn(_housingBuilding.Transform.Position + Vector3.Right);
        FadeCrew(false);
        _nameText.Text = _housingBuilding.Data.DisplayedName;
        SetSkinItems();
    }

    protected override void OnDisable()
    {
        HubScreens.ReleaseFocus();
        base.OnDisable();
        // The crew stays faded while the housing screen is enabled. The first two tests avoid
        // reaching for the game or its UI during shutdown.
        if (Game.IsPlaying && GameUI.HasInstance && !GameUI.Instance.UIHousing.Enabled)
            FadeCrew(true);
        _buildingCustomizationItems.DestroyRows();
        // SetEvent holds for one showing. Without this, a later picker opened on its own would
        // also lead back to the housing edit.
        Hidden -= SetTargetBuilding;
    }

    /// <summary>Makes this showing end by going back to the housing edit.</summary>
    public void SetEvent() => Hidden += SetTargetBuilding;

    public void SetTargetBuilding() => HubLevel.Current?.Housing.TargetBuilding = _housingBuilding;

    public void SetSkinItems()
    {
        _buildingCustomizationItemTemplate.SetActive(false);
        var holder = _housingBuilding!.GetComponentInChildren<HubBuildingSkinInstantiator>();
        // Other kinds of building, and those without a skin holder or unlocked list, get no
        // buttons.
        if (_housingBuilding.Data is not SpecialHubBuildingData building || holder?.UnlockedSkins is not { } unlocked)
            return;

        // Only the number of unlocked skins matters, not which they are: with 2 unlocked out of 4,
        // the first two of RankSkins are offered.
        foreach (var skin in building.RankSkins.Take(unlocked.Count))
        {
            var item = _buildingCustomizationItemTemplate.CloneBeside();
            item.Icon.Sprite = skin.Icon;
            item.Button.Clicked.Add(() => holder.SetSkin(skin, true, false));
            _buildingCustomizationItems.Add(item);
        }
    }

    private static void FadeCrew(bool visible)
    {
        Game.Instance.Player.ControlledCharacter.FX.FadeVisible(visible);
        foreach (var ai in Game.Instance.Crew.CrewmateAIs)
            ai.Character.FX.FadeVisible(visible);
    }
}

/// <summary>One skin's button.</summary>
public sealed class UIBuildingCustomizationItem : Component
{
    internal Button _button = null!;
    internal Image _icon = null!;

    public Button Button => _button;
    public Image Icon => _icon;
}
