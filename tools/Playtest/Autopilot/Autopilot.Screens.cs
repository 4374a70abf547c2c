/*
 * Takes the turns in which the player has no control. AnswerScreens gives the screen a moment,
 * deals with the first thing it finds, in the order popup, tutorial, menu, cooking, scene, and
 * returns, so that the next turn looks afresh. Travel spans turns: OpenMap keeps the goal in
 * _destination and presses the map button, and a later turn gets to Travel through Answer and
 * picks the pin.
 */
namespace Tidehaven.Playtest;

// What the autopilot does when the game has taken over: it reads dialogue, follows tutorials and answers screens.
internal sealed partial class Autopilot
{
    private static readonly Vector2 NeutralSpot = new(0.5f, 0.42f);

    /// <summary>Where the world map should take the player when it next opens.</summary>
    private GameLevelData? _destination;

    private void AnswerScreens()
    {
        // Long enough for a screen to settle and a line to be read.
        if (sitting.WaitUntil(() => HasControl, 1.1f) || sitting.Level is null) return;

        if (Entity.FindObject<UITutorialPopup>() is { } popup)
        {
            Begin($"reading {popup.Name}");
            _thumb.Press(popup._button);
        }
        else if (UI.GetComponentInChildren<UITutorialInteractive>() is { } tutorial)
        {
            Begin($"following {tutorial.Name}");
            // The crew's tutorial wants a drag from the second party slot to the first; others get
            // a tap, or nothing this turn while their target is missing.
            if (tutorial == UI.Crew._tutorialInteractive) _thumb.Drag(UI.Crew._partySlots[1].WorldCenter.XY, UI.Crew._partySlots[0].WorldCenter.XY);
            else if (tutorial.GetComponentInChildren<UITutorialInteractiveStep>()?.Target is { } target && target) _thumb.Tap(target.WorldCenter.XY);
        }
        else if (UI.ActiveMenus.Count > 0)
        {
            var menus = UI.ActiveMenus.OrderBy(menu => menu.Name, StringComparer.Ordinal).ToArray();
            Begin($"answering {string.Join(" and ", menus.Select(menu => menu.Name))}");
            // Any stops at the first menu that takes an answer, so the name order above decides
            // which goes first.
            if (!menus.Any(Answer)) _thumb.Tap(NeutralSpot * Screen.Size);
        }
        else if (ExpeditionLevel.Current?.GetComponentInChildren<UICookingMinigame>() is { Enabled: true } minigame)
        {
            Cook(minigame);
        }
        else
        {
            Begin(Entity.FindObjects<Cutscene>().Any(scene => scene.CoroutineHandle.IsRunning) && UI.InCinematicMode ? "watching a scene" : "waiting for control");
            bool pressed = UI.InCinematicMode && Entity.FindObjects<UIContextualButton>().Any(offer => _thumb.Press(offer.Button));
            if (!pressed) _thumb.Tap(NeutralSpot * Screen.Size);
        }
    }

    /// <summary>
    /// A case that yields false falls through to Close: a world map without a destination is shut,
    /// for instance.
    /// </summary>
    private bool Answer(UIMenu menu) => menu switch
    {
        UILandmark landmark => _thumb.Press(landmark.UseButton.GetComponent<Button>()),
        UICaveEntrance entrance => (WantsToDescend() && _thumb.Press(entrance._playButton)) || _thumb.Press(entrance._exitButton),
        UIWorldMap map => Travel(map),
        UIRecruitment recruitment => UI.InCinematicMode && _thumb.Press(recruitment._buyButton),
        UILaboratory laboratory => Upgrade(laboratory),
        UIHousing housing => housing.Buttons.Where(button => button.IconSprite == housing._validateIcon).Any(button => _thumb.Press(button.Button)),
        _ => false,
    } || Close(menu);

    private bool Close(UIMenu menu)
    {
        var buttons = menu.GetComponentsInChildren<Button>().Where(Thumb.CanPress).ToArray();
        // Without a Close button, a sole pressable button will do. With two or more the choice is
        // unclear, so Press gets null and returns false.
        return _thumb.Press(buttons.FirstOrDefault(button => button.Name.Contains("Close")) ?? (buttons.Length == 1 ? buttons[0] : null));
    }

    private bool Travel(UIWorldMap map)
    {
        // A map that a scene opened is closed again, since there may still be things to do here.
        if (map.ForbidTravel || UI.InCinematicMode || _destination is not { } destination || destination == _level?.Data) return false;

        var pins = map.GetComponentsInChildren<UIWorldMapIsland>().Where(island => island.GameLevelData == destination).ToArray();
        if (pins.Any(pin => _thumb.Press(pin.Button)))
        {
            _destination = null;
        }
        else if (pins is [var pin, ..] && pin.Button.RectTransform.WorldCenter.X is var x && !x.InRange(0f, Screen.Width))
        {
            var (left, right) = (new Vector2(0.15f, 0.5f) * Screen.Size, new Vector2(0.85f, 0.5f) * Screen.Size);
            // A pin off the left edge, at x = -200 say, is brought in by dragging from 15% to 85%
            // of the width.
            _thumb.Drag(x < 0f ? left : right, x < 0f ? right : left);
        }

        // False makes Answer close the map. After a mere drag the map stays open and _destination
        // stays set, so the next turn can try the pin again.
        return pins.Length > 0;
    }

    /// <summary>The newest island, or the hub once that is done.</summary>
    private static GameLevelData NextStop() =>
        ExpeditionLevel.GetLatestUnlockedLevel(false) is { } latest && !latest.IsCompleted(false) ? latest : GameResources.Instance.HubLevelData;

    private void OpenMap(GameLevelData destination)
    {
        Begin($"travelling to {destination.Name}");
        _destination = destination;
        _thumb.Press(UI.WorldMapButton);
        Stand(1f);
    }

    /// <summary>Presses the contextual button that costs neither gems nor a video.</summary>
    private bool PressOffer(string? label = null)
    {
        // The second StandUntil can only time out, so it is a half-second pause. The offer is
        // looked up again after it, as it may have gone.
        return StandUntil(() => Offer() is not null, 2f) && !StandUntil(() => false, 0.5f) && _thumb.Press(Offer()?.Button);

        UIContextualButton? Offer() => UI.ContextualButtons._uiContextualButtons.Find(offer =>
            Thumb.CanPress(offer.Button) && !offer.CurrencyIcon.Object.ActiveSelf && (label is null || offer.LabelText.Text == label));
    }

    private void Cook(UICookingMinigame minigame)
    {
        Begin("cooking");
        // Waits through sitting, since the Step in StandUntil would throw Interrupted while the
        // game has control. No tap follows if 5 s pass or the minigame ends first.
        if (sitting.WaitUntil(() => !minigame.Enabled || MathF.Abs(CursorX() - minigame._successArea.RectTransform.WorldCenter.X) < 10f, 5f) && minigame.Enabled)
            _thumb.Tap(NeutralSpot * Screen.Size);

        float CursorX() => minigame._cursor.Transform.Position.X;
    }
}
