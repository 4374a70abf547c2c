/*
 * Holds the references to the parts of the UI as internal fields and hands most of them out
 * through public getters of matching name. The fields begin as null and the initialisers only
 * quiet the compiler, so they must be filled before OnAwake, which already reads the fade, the
 * HUD, the crew button and the text popup prefab. A getter returns its field unchanged, except the
 * one for the teleport popup, which makes a copy. Parts without a getter, such as the blur, the
 * fades and the HUD root, are driven by the class's own methods, which keep their states in step.
 */
namespace Tidehaven.Scripts;

// The directory: every part of the UI is reached through here and nowhere else.
public sealed partial class GameUI
{
    // The frame of the UI
    internal Transform _worldSpaceTransform = null!;
    /// <summary>
    /// Also the parent of whatever is made or moved at run time to lie outside the HUD: flying
    /// currency icons, the counter that they fly to, and the teleport popup's copy.
    /// </summary>
    internal Transform _screenSpaceTransform = null!;
    internal Canvas _screenSpaceUICameraCanvas = null!;
    internal UIBlur _blur = null!;
    /// <summary>
    /// Stops at BackdropAlpha, so what lies behind a popup stays faintly visible; FadeBackground
    /// drives it together with the blur.
    /// </summary>
    internal Image _popupBackgroundFade = null!;
    /// <summary>
    /// Covers the screen up to full black and carries the raycaster that swallows touches.
    /// FadeScreen, FlashScreen and FadeScreenColor share it, so each starts from the colour that
    /// the last one left.
    /// </summary>
    internal Image _fade = null!;
    internal CanvasGroup _cinematicCanvasGroup = null!;
    /// <summary>
    /// Appears only once a fade to black has completed, and goes as soon as the fade back begins.
    /// </summary>
    internal UILoadingSpinner _loadingSpinner = null!;
    internal UILoadingBar _loadingBar = null!;
    /// <summary>
    /// OnAwake preloads copies of this prefab into the pool.
    /// </summary>
    internal UITextPopup _textPopupWorldspacePrefab = null!;

    // The HUD
    internal UIHUD _hud = null!;
    /// <summary>
    /// UpdateButtonsVisibility shows this bar only on an expedition that isn't yet completed, and
    /// the cave bar only in a cave.
    /// </summary>
    internal UIEnergyBar _foodEnergyBar = null!;
    internal UIEnergyBar _caveEnergyBar = null!;
    internal Label _caveFloorText = null!;
    /// <summary>
    /// The counters' usual parent. LiftCounter puts the coin back at sibling index 0 and the gem at
    /// 1, so a child added or reordered here must leave those two places to them.
    /// </summary>
    internal Transform _currency = null!;
    internal UICurrency _goldCoin = null!;
    internal UICurrency _gem = null!;
    internal UIItems _items = null!;
    internal UIPlayerInput _playerInput = null!;
    /// <summary>
    /// A template: FlyIcons makes one copy for each flying icon, activates it, and destroys it on
    /// landing.
    /// </summary>
    internal UICurrencyIcon _currencyIcon = null!;
    internal UICurrentObjective _currentObjective = null!;
    internal UICurrentPacks _currentPacks = null!;
    internal UIContextualButtons _contextualButtons = null!;
    /// <summary>
    /// Only displays. The saved list belongs to Game.Instance.GameNotification, which calls Add and
    /// Remove here; a message added here directly would be neither saved nor timed out.
    /// </summary>
    internal UIGameNotification _gameNotification = null!;
    internal UIEmote _emote = null!;

    // Shortcuts
    internal CanvasGroup _commandButtonsCanvasGroup = null!;
    internal Button _observationModeButton = null!;
    internal Button _crewButton = null!;
    internal Button _shopButton = null!;
    internal Button _questsButton = null!;
    internal Button _worldMapButton = null!;
    internal Button _housingButton = null!;
    internal Button _exitCaveButton = null!;
    internal Button _albumButton = null!;

    // Screens
    internal UICrew _crew = null!;
    /// <summary>
    /// Same type as _crew; the crew button opens this one when the current level is a CaveLevel at
    /// the moment of the click.
    /// </summary>
    internal UICrew _caveCrew = null!;
    internal UICaveEntrance _caveEntrance = null!;
    internal UILandmark _landmark = null!;
    internal UITownHallUpgrader _townHallUpgrader = null!;
    internal UIInventory _inventory = null!;
    internal UICardUnlock _cardUnlock = null!;
    internal UIUnlockCrewmate _unlockCrewmate = null!;
    internal UICardDeck _cardDeck = null!;
    internal UIWorldMap _worldMap = null!;
    internal UIHousing _uiHousing = null!;
    internal UIHousingCatalog _uiHousingCatalog = null!;
    internal UIRecruitment _uiRecruitment = null!;
    internal UIBuildingCustomization _uiBuildingCustomization = null!;
    internal UIRewards _rewards = null!;
    internal UIFactory _factory = null!;
    internal UILaboratory _laboratory = null!;
    internal UIShopNate _shopNate = null!;
    internal UIShop _shop = null!;
    internal UIQuests _quests = null!;
    internal UIOrderBoard _orderBoard = null!;
    internal UIObservationMode _observationMode = null!;

    // Popups
    internal UIAppRatingRequestPopup _appRatingRequestPopup = null!;
    internal UIQuestProgressionPopup _questProgressionPopup = null!;
    internal UIAssetDownloadPopup _assetDownloadPopup = null!;
    internal UIErrorPopup _errorPopup = null!;
    internal UISurveyPopup _surveyPopup = null!;
    internal UIFacebookPopup _facebookPopup = null!;
    internal UIGameCompletedPopup _gameCompletedPopup = null!;
    /// <summary>
    /// A template that callers don't receive: the TeleportConfirmationPopup getter copies it, keeps
    /// returning that copy while it exists, and makes another once it is gone.
    /// </summary>
    internal UITeleportConfirmationPopup _teleportConfirmationPopup = null!;
    internal UICraftReportPopup _craftReportPopup = null!;
    /// <summary>
    /// Handed out as it is, unlike the teleport popup, so the copying is left to the caller.
    /// </summary>
    internal UIMenuPopupPackConfirmation _uiMenuPopupPackConfirmation = null!;

    public Transform WorldSpaceTransform => _worldSpaceTransform;
    public Transform ScreenSpaceTransform => _screenSpaceTransform;
    public UILoadingBar LoadingBar => _loadingBar;
    public UITextPopup TextPopupWorldspacePrefab => _textPopupWorldspacePrefab;

    public UIEnergyBar FoodEnergyBar => _foodEnergyBar;
    public UIEnergyBar CaveEnergyBar => _caveEnergyBar;
    public Label CaveFloorText => _caveFloorText;
    /// <summary>
    /// While icons fly, this counter and the gem's sit under the screen space transform, so don't
    /// rely on their parent or sibling index.
    /// </summary>
    public UICurrency GoldCoin => _goldCoin;
    public UICurrency Gem => _gem;
    public UIItems Items => _items;
    public UIPlayerInput PlayerInput => _playerInput;
    public UICurrentObjective CurrentObjective => _currentObjective;
    public UICurrentPacks CurrentPacks => _currentPacks;
    public UIContextualButtons ContextualButtons => _contextualButtons;
    public UIGameNotification GameNotification => _gameNotification;
    public UIEmote Emote => _emote;

    /// <summary>
    /// UpdateButtonsVisibility sets the active state of all eight shortcut buttons, so a SetActive
    /// made through one of these getters lasts only until its next call.
    /// </summary>
    public Button ObservationModeButton => _observationModeButton;
    public Button CrewButton => _crewButton;
    public Button ShopButton => _shopButton;
    public Button QuestsButton => _questsButton;
    public Button WorldMapButton => _worldMapButton;
    public Button HousingButton => _housingButton;
    public Button ExitCaveButton => _exitCaveButton;
    public Button AlbumButton => _albumButton;

    public UICrew Crew => _crew;
    public UICrew CaveCrew => _caveCrew;
    public UICaveEntrance CaveEntrance => _caveEntrance;
    public UILandmark Landmark => _landmark;
    public UITownHallUpgrader TownHallUpgrader => _townHallUpgrader;
    public UIInventory Inventory => _inventory;
    public UICardUnlock CardUnlock => _cardUnlock;
    public UIUnlockCrewmate UnlockCrewmate => _unlockCrewmate;
    public UICardDeck CardDeck => _cardDeck;
    public UIWorldMap WorldMap => _worldMap;
    /// <summary>
    /// This getter and the next three keep the UI prefix that the other screens drop, and so share
    /// their names with their types.
    /// </summary>
    public UIHousing UIHousing => _uiHousing;
    public UIHousingCatalog UIHousingCatalog => _uiHousingCatalog;
    public UIRecruitment UIRecruitment => _uiRecruitment;
    public UIBuildingCustomization UIBuildingCustomization => _uiBuildingCustomization;
    public UIRewards Rewards => _rewards;
    public UIFactory Factory => _factory;
    public UILaboratory Laboratory => _laboratory;
    public UIShopNate ShopNate => _shopNate;
    public UIShop Shop => _shop;
    public UIQuests Quests => _quests;
    public UIOrderBoard OrderBoard => _orderBoard;
    public UIObservationMode ObservationMode => _observationMode;

    public UIAppRatingRequestPopup AppRatingRequestPopup => _appRatingRequestPopup;
    public UIQuestProgressionPopup QuestProgressionPopup => _questProgressionPopup;
    public UIAssetDownloadPopup AssetDownloadPopup => _assetDownloadPopup;
    public UIErrorPopup ErrorPopup => _errorPopup;
    public UISurveyPopup SurveyPopup => _surveyPopup;
    public UIFacebookPopup FacebookPopup => _facebookPopup;
    public UIGameCompletedPopup GameCompletedPopup => _gameCompletedPopup;
    public UICraftReportPopup CraftReportPopup => _craftReportPopup;

    /// <summary>A template, to be copied under <see cref="ScreenSpaceTransform"/>.</summary>
    public UIMenuPopupPackConfirmation UIMenuPopupPackConfirmation => _uiMenuPopupPackConfirmation;

    /// <summary>The popup removes itself once answered, so each question is put by a fresh copy.</summary>
    public UITeleportConfirmationPopup TeleportConfirmationPopup =>
        field = field.OrNull() ?? Instantiate(_teleportConfirmationPopup, _screenSpaceTransform);
}
