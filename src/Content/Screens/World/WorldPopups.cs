namespace Tidehaven.Content;

/// <summary>
/// The panels that float over things in the world. Each call gives a fresh detached tree whose origin is the tip of its pointer: add it
/// to its owner and lift it to the right height.
/// </summary>
public static partial class WorldPopups
{
    /// <summary>World units per canvas unit; a panel grows a little from this while the player stands at its owner.</summary>
    private const float PanelScale = 0.0108f;

    private const float TailHeight = 26;

    private static TextLook Number => TextLook.Heading.Sized(60);

    /// <summary>What a building or a tile still needs, how long it has to go, or why it is locked.</summary>
    public static UIBuildTerraform BuildPanel(Sprite? icon = null, string title = "")
    {
        var panel = NewPanel<UIBuildTerraform>("Build panel", 350, 250, out var board);
        var medal = board.AddPlate(Tone.Paper, Theme.Round, 6, 7).Named("Medal").Sized(128).Pinned(Edge.Top, 0, 22);
        panel._iconImage = medal.AddIcon(icon ?? Symbols.Hammer, 88).Pinned(Edge.Center, 0, 3);
        panel._titleText = board.AddText(title, TextLook.Outlined.Sized(58)).Sized(760, 72).At(Edge.Top, 0, 156);
        panel.GetComponent<PanelPlacer>()!._title = panel._titleText;
        panel._lockSprite = Symbols.PlainLock;
        panel._lockText = board.AddParagraph("", TextLook.Heading.In(Theme.Bad)).Fill(18, 44, 18, 24).Hidden();

        panel._itemsContainer = board.AddNode("Items").Fill(10, 44, 10, 22).AsRow(14);
        var cell = panel._itemsContainer.AddNode("Item").Sized(105, 160).Attach<UIBuildTerraformItem>();
        cell._iconImage = cell.AddIcon(null, 104).At(Edge.Top);
        cell._countText = cell.AddText("0", Number).Band(Edge.Bottom, 74, -10, -6);
        panel._item = cell;

        var progress = board.AddNode("Progress").Fill(26, 60, 26, 26).Hidden();
        var bar = progress.AddBar(Tone.Go, out panel._progressBarFillImage).Band(Edge.Top, 60);
        panel._progressBarFillFlashImage = bar.AddShape(Color.White.WithAlpha(0)).Named("Flash").Fill(5);
        panel._progressBarValueText = progress.AddText("", Number).Band(Edge.Bottom, 74);
        panel._progressBar = progress.Object;
        return panel;
    }

    /// <summary>What a closed crate holds.</summary>
    public static UICratePopup Crate(CrateInteractable crate)
    {
        var panel = NewPanel<UICratePopup>("Crate panel", 200, 230, out var board);
        board.At(Edge.Bottom, 0, TailHeight).Sized(200, 204).AsRow(20, new Insets(34, 14, 34, 26)).Fitted(height: false);
        var cell = board.AddNode("Item").Sized(112, 156).Hidden().Attach<UICratePopupItem>();
        cell._icon = cell.AddIcon(null, 104).At(Edge.Top);
        cell._countTxt = cell.AddText("0", Number).Band(Edge.Bottom, 74, -12, -8);
        (panel._crateInteractable, panel._uiCratePopupItems) = (crate, [cell]);
        return panel;
    }

    /// <summary>A factory's recipe and progress. It must hang under its factory.</summary>
    public static UIFactoryPopup Factory(MadeItemData product, UIStoragePopup outputPanel)
    {
        var panel = NewPanel<UIFactoryPopup>("Factory panel", 400, 230, out var board);
        board.At(Edge.Bottom, 0, TailHeight).Sized(400, 204).AsRow(14, new Insets(30, 14, 30, 26)).Fitted(height: false);
        foreach (var _ in product.Recipe)
        {
            var cell = board.AddNode("Input").Sized(112, 156);
            panel._inputImages.Add(cell.AddIcon(null, 104).At(Edge.Top));
            panel._inputTexts.Add(cell.AddText("", Number).Band(Edge.Bottom, 74, -12, -24));
        }
        board.AddIcon(Symbols.ArrowRight, 68, Tone.Gold.Top);

        var dial = board.AddShape(Tone.Night.Bottom, Theme.Round, 6).Named("Dial").Sized(156);
        panel._progressBar = dial.AddPlate(Tone.Go, Theme.Round, 0, 0).Fill(6);
        (panel._progressBar.FillMode, panel._progressBar.FillAmount) = (FillMode.Radial, 0);
        panel._outputs.Add(dial.AddShape(Tone.Paper.Top, Theme.Round, 4).Fill(20).AddIcon(product.Icon, 96).Object);
        panel._storagePopup = outputPanel;
        return panel;
    }

    /// <summary>What a storage or a factory's output holds; it shows while the player is inside <paramref name="trigger"/>.</summary>
    public static UIStoragePopup Storage(Collider trigger)
    {
        var panel = NewPanel<UIStoragePopup>("Storage panel", 360, 150, out var board);
        board.At(Edge.Bottom, 0, TailHeight).Sized(380, 0).AsColumn(4, new Insets(22, 16, 28, 28)).Fitted(width: false);
        var cell = board.AddNode("Item").Sized(330, 92).Attach<UIStoragePopupItem>();
        cell._progressText = cell.AddBar(Tone.Gold, out cell._progressBar).Fill(70, 14, 0, 14).AddText("0", TextLook.Outlined.Sized(52))
            .Fill();
        cell._icon = cell.AddIcon(null, 100).At(Edge.Left, -4);
        (panel._triggerCollider, panel._templateItem) = (trigger, cell);
        return panel;
    }

    /// <summary>How many meals wait on the table.</summary>
    public static UICookingPotPopup CookingPot()
    {
        var panel = NewPanel<UICookingPotPopup>("Meals panel", 270, 160, out var board);
        board.AddIcon(Symbols.Pot, 92).At(Edge.Left, 22, 8);
        panel._text = board.AddText("0", Number.Sized(62)).Fill(116, 0, 18, 14);
        return panel;
    }

    /// <summary>A countdown beside a small dial.</summary>
    public static UIEtaDuration Timer()
    {
        var panel = NewPanel<UIEtaDuration>("Timer panel", 420, 160, out var board);
        var dial = board.AddShape(Tone.Night.Bottom, Theme.Round, 6).Sized(84).At(Edge.Left, 24, 6);
        panel._progressIcon = dial.AddPlate(Tone.Go, Theme.Round, 0, 0).Fill(6);
        panel._progressIcon.FillMode = FillMode.Radial;
        panel._progressTxt = board.AddText("", Number).Fill(116, 0, 20, 14);
        return panel;
    }

    /// <summary>A canvas in the world that faces the camera, with its pivot at the bottom.</summary>
    public static RectTransform NewCanvas(
        string name, float width, float height, float scale = PanelScale, int order = GameUITemplate.PanelOrder)
    {
        var root = RectTransform.Create(name).Sized(width, height).At(Edge.Bottom).Scaled(scale);
        root.Object.Layer = Layer.UI;
        root.Attach<Canvas>(canvas => (canvas.Mode, canvas.SortingOrder) = (CanvasMode.World, order));
        root.Attach<Billboard>();
        return root;
    }

    private static T NewPanel<T>(string name, float width, float height, out ShapeGraphic board) where T : UIWorldspacePopup, new()
    {
        var root = NewCanvas(name, width, height);
        var group = root.Grouped(0);
        var plate = board = root.AddPlate(Tone.Cream, 44, 12, 7).Named("Board").Fill(0, 0, 0, TailHeight);
        var pointer = board.AddIcon(Symbols.Pointer, 64).Loose().At(Edge.Bottom, 0, -TailHeight - 8);
        root.Attach<PanelPlacer>(placer =>
            (placer._group, placer._board, placer._pointer) = (group, plate.RectTransform, pointer.RectTransform));
        return root.Attach<T>();
    }
}
