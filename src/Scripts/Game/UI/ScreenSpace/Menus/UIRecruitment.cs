/*
 * Presents one visitor's name, price and the state of the housing, and hands the hire to the hub
 * level's RecruitmentInteractable. Refresh fills the labels and binds the buy button to the
 * crewmate it is given; a click then runs Recruit. OnEnable sets the close button from the
 * cutscene progress and Refresh can only turn it on, so Refresh has to follow enabling for that to
 * last.
 */
namespace Tidehaven.Scripts;

/// <summary>Hires the current visitor for gold, provided a room is free.</summary>
public sealed class UIRecruitment : UIMenu
{
    internal UICurrency _coinCurrency = null!;
    internal Label _placeText = null!;
    internal Label _priceText = null!;
    internal Label _nameText = null!;
    internal Label _notHousesText = null!;
    internal Button _closeButton = null!;
    internal Button _buyButton = null!;
    internal SceneObject _content = null!;

    public override bool DisableMainCamera => false;

    protected override void Awake()
    {
        base.Awake();
        _closeButton.Clicked.Add(Hide);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _content.SetActive(true);
        _closeButton.SetActive(Game.Instance.CutsceneProgression.CutsceneHubShop);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HubScreens.ReleaseFocus();
    }

    public void Refresh(CrewmateData crewmateData)
    {
        var housing = HubLevel.Current!.Housing;
        var gold = HubScreens.Inventory.Gold;
        var hasRoom = housing.AvailableResidentRoomCount > 0;
        var canPay = gold >= crewmateData.Cost;

        _coinCurrency.Refresh(gold, true);
        // A crewmate without a spawned character leaves the focus as it is. OnDisable releases it.
        if (crewmateData.InstantiatedCharacter.OrNull() is { } visitor)
            HubScreens.FocusOn(visitor.Transform.Position);

        _placeText.Text =
            $"{RedUnless(hasRoom)}{Game.Instance.Hub.ResidentCount.ToShortString()}/{housing.ResidentRoomCount.ToShortString()}";
        _priceText.Text = RedUnless(canPay) + crewmateData.Cost.ToShortString();
        _nameText.Text = crewmateData.DisplayedName;
        _notHousesText.SetActive(!hasRoom);

        _buyButton.Interactable = canPay && hasRoom;
        // Refresh may run repeatedly; without this, one click would also hire for crewmates bound
        // earlier.
        _buyButton.Clicked.RemoveAll();
        _buyButton.Clicked.Add(() => Recruit(crewmateData));

        // Even the first, scripted recruitment must let out a player who cannot hire.
        if (!_buyButton.Interactable)
            _closeButton.SetActive(true);
    }

    public void Recruit(CrewmateData crewmateData)
    {
        // Hiding the content below makes this check reject a second click; OnEnable shows the
        // content again.
        if (!Enabled || !_content.ActiveSelf)
            return;

        _content.SetActive(false);
        HubLevel.Current!.RecruitmentInteractable.Unlock(crewmateData, chargeCost: true);
    }

    /// <summary>
    /// Returns just an opening tag, which callers put in front of the text to colour.
    /// </summary>
    private static string RedUnless(bool isFine) => HubScreens.ColorTag(isFine ? Color.White : Color.Red);
}
