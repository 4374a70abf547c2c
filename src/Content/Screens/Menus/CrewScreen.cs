/*
 * Builds the party editor for the ship's crew or for the cave party. The isCave flag picks the
 * title, colours and slot count, and whether prestige and the tutorial take part. UICrew receives
 * the party and reserve areas, the empty slots and one portrait as the template for the crewmates.
 * AddPortrait also serves the cave entrance, so a change to it shows on both screens.
 */
namespace Tidehaven.Content;

/// <summary>The party editor: the chosen crewmate's card, the party's slots, and the reserve below them.</summary>
public static class CrewScreen
{
    private const float Width = 920;
    private static readonly Vector2 PortraitSize = new(138, 172);

    public static UICrew Build(Transform parent, bool isCave)
    {
        var frame = parent.AddPopup<UICrew>(isCave ? "Cave party" : "Crew", 1000, 0, isCave ? Tone.Night : Tone.Teal).Stacked(14);
        var (crew, body) = (frame.Screen.Named(isCave ? "CaveCrew" : "Crew"), frame.Body);
        crew._isCave = isCave;
        crew._detailsCard = Cards.BuildCrewmate(body);

        var heading = body.AddHeading(isCave ? Symbols.Cave : Symbols.Ship, "Party", width: Width);
        var prestige = heading.AddNode("Prestige").AsRow(14).Fitted();
        prestige.AddText("Prestige", TextLook.Body);
        crew._prestigeModeToggle = prestige.AddSwitch().Scaled(0.85f);
        crew._prestigeModeToggle.Changed.Bind(crew, static (target, _) => target.SetUIPrestigeMode());
        crew._modeChangedSFX = crew.Attach<AudioSource>(source => (source.Clip, source.PlayOnEnable, source.Group) = (Sounds.Shuffle, false, AudioMixer.Main.PlayerInteractions));
        // The row is built for the cave too and then switched off, so _prestigeModeToggle is set
        // in both cases.
        prestige.SetActive(!isCave);

        var party = body.AddCard(Tone.Wood).Named("Party").Sized(Width, 236).AsRow(isCave ? 40 : 10, new Insets(0, 8, 0, 8));
        crew._partyArea = party.RectTransform;
        crew._partySlots = [.. Enumerable.Range(0, isCave ? 3 : 6).Select(_ => Slot(party))];
        // Six slots with gaps of 10 span 878 and three with gaps of 40 span 494, so -420 and -230
        // both land just inside the first slot's left edge, at -439 and -247.
        party.AddIcon(Symbols.Crown, 76).Loose().Pinned(Edge.Top, isCave ? -230 : -420, -14).Turned(18);

        body.AddHeading(Symbols.House, "At home", width: Width).AddText("Drag to swap", TextLook.Small);
        var reserve = body.AddWell().Named("Reserve").Sized(Width, 400);
        crew._reserveArea = reserve.RectTransform;
        var grid = reserve.AddScroll().Fill(4).Content.AsGrid(6, PortraitSize, 10, new Insets(0, 20));
        crew._crewmateTemplate = AddPortrait(grid);
        // The group lights one portrait at a time, and AllowsNone lets the choice be cleared.
        crew._crewmateTemplate.Toggle.Group = crew.Attach<ToggleGroup>(group => group.AllowsNone = true);

        // On the cave screen _andyData and _tutorialInteractive are not set here, so code that
        // reads them has to allow for that.
        if (!isCave)
        {
            crew._andyData = Cast.Andy;
            crew._tutorialInteractive = crew.AddTutorial(nameof(TutorialProgression.UICrew01));
            crew._tutorialInteractive.AddStep(party, "You steer whoever wears the crown. Drag a friend onto the first place!", false);
        }

        return crew;
    }

    internal static UICrewCrewmate AddPortrait(SceneEntity parent)
    {
        var frame = parent.AddPlate(Tone.Paper, 26, 8, 5).Named("Portrait").Sized(PortraitSize.X, PortraitSize.Y);
        var portrait = frame.Attach<UICrewCrewmate>();
        // Added first so that the gold lies behind the portrait's other parts and shows as a rim
        // around the background, which is inset by 11.
        var lit = frame.AddPlate(Tone.Gold, 26, 8, 5).Named("Chosen").Fill();
        portrait._toggle = frame.AsToggle(lit);
        portrait._innerBackgroundImage = frame.AddShape(Color.White, 17).Fill(11, 11, 11, 45);
        portrait._icon = frame.AddIcon(null, 116).At(Edge.Top, 0, -11);
        frame.AddStars(5, 27, out var stars).Pinned(Edge.Bottom, 0, 28);
        portrait._stars = [.. stars.Select(star => star.Object)];

        portrait._levelBackgroundImage = frame.AddShape(Color.White, outline: 4).Named("Level").Sized(46).Pinned(Edge.TopRight, -14, -14);
        portrait._levelText = portrait._levelBackgroundImage.AddText("1", TextLook.OutlinedSmall.Sized(28)).Fill();
        var guest = portrait._guestBackgroundImage = frame.AddShape(Color.White, outline: 4).Named("Guest").Hidden();
        guest.Sized(120, 44).Pinned(Edge.Top, 0, -2).AddText("Guest", TextLook.OutlinedSmall.Sized(28)).Fill(0, 0, 0, 2);
        return portrait;
    }

    private static RectTransform Slot(Component party)
    {
        // A slot is a bare rectangle of a portrait's size, so a portrait laid on it covers it
        // exactly, plus sign included.
        var slot = party.AddShape(Tone.Wood.Lip.WithAlpha(0.55f), 26).Named("Slot").Sized(PortraitSize.X, PortraitSize.Y);
        slot.AddIcon(Symbols.Plus, 56, Color.White.WithAlpha(0.35f));
        return slot.RectTransform;
    }
}
