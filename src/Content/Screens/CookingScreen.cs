/*
 * Builds the cooking minigame's object tree in code and hands back its UICookingMinigame with the
 * fields wired. Build makes a canvas of its own, then the queue, the hint and the track; AddRecipe
 * supplies the template for one queued meal, and AddBar the coloured zones and the marker. The
 * screen starts dormant: its group is transparent, its UI node hidden, and the component and its
 * sound disabled, so other code has to switch it on.
 */
namespace Tidehaven.Content;

/// <summary>The cooking game: a queue of meals over a bar that a marker sweeps.</summary>
public static class CookingScreen
{
    private const float BarWidth = 860;

    /// <summary>A fresh screen, to be hung under the cooking pot whose meal counter is given.</summary>
    public static UICookingMinigame Build(UICookingPotPopup counter)
    {
        var root = GameUITemplate.NewCanvas("Cooking", GameUITemplate.CookingOrder);
        // Zero alpha alone would still let the canvas catch touches, so raycast blocking is turned
        // off as well.
        root.Grouped(0).BlocksRaycasts = false;
        var game = root.Attach<UICookingMinigame>(screen => screen.Enabled = false);
        game._cookedCounter = counter.GetComponent<Canvas>()!;
        // Silent and disabled at first. With PlayOnEnable set, enabling the source starts the
        // loop, and the volume has to be raised for it to be heard.
        game._cookingSFXAudioSource = root.Attach<AudioSource>(source =>
            (source.Clip, source.Loop, source.Volume, source.PlayOnEnable, source.Enabled, source.Group) =
                (Sounds.Simmer, true, 0, true, false, AudioMixer.Main.PlayerInteractions));

        var ui = root.AddCatcher().Named("UI").Hidden();
        game._ui = ui.Object;
        var board = ui.AddPanel().Sized(980, 520).At(Edge.Bottom, 0, 130);
        game._closeButton = board.AddCloseButton();
        game._recipeTemplate = AddRecipe(board.AddNode("Queue").Band(Edge.Top, 190, -36, 70).AsRow(34, default, Edge.Left));
        board.AddText("Tap on the green!", TextLook.Heading).At(Edge.Bottom, 0, 46);
        AddBar(game, board.AddNode("Track").Sized(BarWidth, 96).At(Edge.Bottom, 0, 128));
        return game;
    }

    private static void AddBar(UICookingMinigame game, RectTransform track)
    {
        game._failArea = AddArea(track, "Burnt", Tone.Danger, 24).Sized(BarWidth, 96);
        game._border = game._failArea.Attach<OutlineEffect>(outline => (outline.Color, outline.Width) = (Theme.Ink, 8));
        // Raw and Cooked are children of the full 860-wide Burnt area, so they draw over it, and
        // whatever they leave uncovered reads as burnt.
        game._emptyArea = AddArea(game._failArea, "Raw", Tone.Gold, 22);
        game._successArea = AddArea(game._failArea, "Cooked", Tone.Go, 18);

        var cursor = track.AddPlate(Tone.Paper, Theme.Round, 0).Named("Marker").Sized(30, 132);
        cursor.AddIcon(Symbols.ArrowDown, 64).Pinned(Edge.Top, 0, 14);
        game._cursor = cursor.Grouped();
    }

    private static ShapeGraphic AddArea(Component parent, string name, Tone tone, float radius)
    {
        var area = parent.AddPlate(WorldPopups.Shading, radius, 0, 0).Named(name).Fill();
        area.Color = Color.Lerp(tone.Top, tone.Bottom, 0.3f);
        return area;
    }

    private static UICookingMinigameRecipe AddRecipe(RectTransform queue)
    {
        var recipe = queue.AddNode("Recipe").Sized(136).Hidden().Attach<UICookingMinigameRecipe>();
        recipe.Grouped(0.6f);
        recipe._background = recipe.AddCard().Sized(136);
        recipe._icon = recipe._background.AddIcon(null, 108).Pinned(Edge.Center, 0, 5);
        recipe._background.AddStars(1, 44, out var stars).Pinned(Edge.Bottom, 0, 4);
        recipe._starTemplate = stars[0];
        return recipe;
    }
}
