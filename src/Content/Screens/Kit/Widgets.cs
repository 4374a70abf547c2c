namespace Tidehaven.Content;

/// <summary>
/// The pieces that screens are made of. Each is added under a parent, centred, and is then placed with <see cref="Placing"/>.
/// </summary>
public static partial class Widgets
{
    extension(SceneEntity parent)
    {
        /// <summary>An empty rectangle.</summary>
        public RectTransform AddNode(string name) => RectTransform.Create(name, parent.Transform);

        /// <summary>One line that shrinks to fit. It fits its own width inside a row, and elsewhere starts as wide as a popup.</summary>
        public Label AddText(string text, TextLook? look = null, TextAlign align = TextAlign.Center)
        {
            look ??= TextLook.Body;
            var label = parent.AddNode("Text").Sized(720, MathF.Ceiling(look.Size * Typeface.LineHeight)).Attach<Label>();
            (label.Text, label.Align, label.FontSize, label.Color, label.FontMaterial) = (text, align, look.Size, look.Color, look.Font);
            label.MinFontSize = Math.Min(Theme.MinTextSize, look.Size);
            return parent.GetComponent<HorizontalLayout>() ? label.Fitted(height: false) : label;
        }

        /// <summary>Text that wraps. It fits its own height inside a column.</summary>
        public Label AddParagraph(string text, TextLook? look = null, TextAlign align = TextAlign.Center)
        {
            var label = parent.AddText(text, look, align).Sized(720, 200);
            label.Wraps = true;
            return parent.GetComponent<VerticalLayout>() ? label.Fitted(width: false) : label;
        }

        /// <summary>A picture that keeps its proportions; without a sprite it stays blank until it is given one.</summary>
        public Image AddIcon(Sprite? sprite, float size = 96, Color? tint = null) => parent.AddNode("Icon").Sized(size)
            .Attach<Image>(icon => (icon.Sprite, icon.Color, icon.PreservesAspect) = (sprite, tint ?? Color.White, true));

        /// <summary>A flat colour over the whole parent.</summary>
        public Image AddSheet(Color color) => parent.AddNode("Sheet").Fill().Attach<Image>(sheet => sheet.Color = color);

        /// <summary>An invisible sheet over the whole parent on which presses land.</summary>
        public Image AddCatcher() => parent.AddSheet(Color.Clear).Named("Catcher").Catching();

        /// <summary>A flat rounded shape, by default a pill or disc.</summary>
        public ShapeGraphic AddShape(Color color, float radius = Theme.Round, float outline = 0) => parent.AddNode("Shape")
            .Attach<ShapeGraphic>(shape =>
                (shape.Color, shape.Radius, shape.OutlineWidth, shape.OutlineColor) = (color, radius, outline, Theme.Ink));

        /// <summary>A raised shape with a gradient, an ink outline and a lip.</summary>
        public ShapeGraphic AddPlate(Tone tone, float radius = Theme.ButtonRadius, float lip = Theme.Lip, float outline = Theme.Outline)
        {
            var plate = parent.AddShape(Color.White, radius, outline).Named("Plate");
            (plate.Gradient, plate.Lip, plate.LipColor, plate.Gloss) = (tone.Gradient, lip, tone.Lip, 0.45f);
            return plate;
        }

        /// <summary>The large cream board. Presses stop at it.</summary>
        public ShapeGraphic AddPanel(Tone? tone = null) =>
            parent.AddPlate(tone ?? Tone.Cream, Theme.PanelRadius, 16, 7).Named("Panel").Catching();

        /// <summary>A tile that lies on a panel: a list row, an offer, a portrait.</summary>
        public ShapeGraphic AddCard(Tone? tone = null) => parent.AddPlate(tone ?? Tone.Paper, Theme.CardRadius, 10, 5).Named("Card");

        /// <summary>A recess in a panel, to hold a list or a picture.</summary>
        public ShapeGraphic AddWell(float radius = Theme.CardRadius)
        {
            var well = parent.AddShape(Theme.Well, radius, 3).Named("Well");
            well.OutlineColor = Tone.Cream.Lip;
            return well;
        }

        /// <summary>A square recess with an item's picture, and its count on the lower edge.</summary>
        public ShapeGraphic AddSlot(float size, out Image icon, out Label count)
        {
            var slot = parent.AddWell(size * 0.2f).Named("Slot").Sized(size);
            icon = slot.AddIcon(null, size * 0.76f).Pinned(Edge.Center, 0, size * 0.05f);
            count = slot.AddText("0", TextLook.Outlined.Sized(Math.Max(size * 0.25f, 32)))
                .Band(Edge.Bottom, Math.Max(size * 0.32f, 40), 0, 2);
            return slot;
        }

        /// <summary>A number on smoked glass, with its picture overhanging the left end.</summary>
        public ShapeGraphic AddPill(Sprite? sprite, out Image icon, out Label text, float width = 240, float height = 68)
        {
            var pill = parent.AddShape(Theme.Glass).Named("Pill").Sized(width, height);
            text = pill.AddText("0", TextLook.Outlined.Sized(Math.Max(height * 0.58f, Theme.MinTextSize)))
                .Fill(height * 0.95f, 0, height * 0.3f, 0);
            icon = pill.AddIcon(sprite, height * 1.3f).Pinned(Edge.Left, height * 0.3f);
            return pill;
        }

        /// <summary>A picture and a text side by side, as wide as they need: a price, a reward, a timer.</summary>
        public RectTransform AddAmount(Sprite? sprite, out Image icon, out Label text, TextLook? look = null)
        {
            look ??= TextLook.Heading;
            var row = parent.AddNode("Amount").AsRow(10).Fitted();
            (icon, text) = (row.AddIcon(sprite, look.Size * 1.4f), row.AddText("0", look));
            return row;
        }

        /// <summary>A dark track; drive <paramref name="fill"/> through its fill amount.</summary>
        public ShapeGraphic AddBar(Tone tone, out Image fill)
        {
            var track = parent.AddShape(Tone.Night.Bottom, Theme.Round, 5).Named("Bar").Sized(400, 48);
            fill = track.AddPlate(tone, Theme.Round, 0, 0).Named("Fill").Fill(5);
            return track;
        }

        /// <summary>A short word on a coloured pill, as wide as it needs.</summary>
        public ShapeGraphic AddTag(string text, Tone tone, out Label label)
        {
            var tag = parent.AddPlate(tone, Theme.Round, 0, 5).Named("Tag").Sized(160, 58).AsRow(0, new Insets(24, 0))
                .Fitted(height: false);
            label = tag.AddText(text, TextLook.OutlinedSmall);
            return tag;
        }

        /// <summary>A row of stars to be switched on and off one by one.</summary>
        public RectTransform AddStars(int count, float size, out Image[] stars)
        {
            var row = parent.AddNode("Stars").AsRow(-size * 0.12f).Sized(size * count, size);
            stars = [.. Enumerable.Range(0, count).Select(_ => row.AddIcon(Symbols.Star, size))];
            return row;
        }

        /// <summary>A wheel of light that turns slowly behind a prize.</summary>
        public Image AddRays(float size, Color? color = null) =>
            parent.AddIcon(Symbols.Rays, size, color ?? Theme.Highlight).Named("Rays").Moving(UIMotion.Kind.Spin, -14);

        /// <summary>Make its content a column or a grid (a row when horizontal), which then fits its own length.</summary>
        public ScrollView AddScroll(bool horizontal = false)
        {
            var view = parent.AddCatcher().Named("Scroll").Masked().Attach<ScrollView>();
            (view.Horizontal, view.Vertical, view.Content) = (horizontal, !horizontal, view.AddNode("Content"));
            view.Content.Pivot = horizontal ? Edge.Left : Edge.Top;
            view.Content.Place(horizontal ? Edge.BottomLeft : Edge.TopLeft, horizontal ? Edge.TopLeft : Edge.TopRight, default, default);
            view.Content.Fitted(width: horizontal, height: !horizontal);
            return view;
        }

        /// <summary>Its pages are the children of its content.</summary>
        public SnapPager AddPager()
        {
            var pager = parent.AddCatcher().Named("Pager").Masked().Attach<SnapPager>();
            pager.Content = pager.AddNode("Pages").Fill();
            return pager;
        }
    }

    /// <summary>Makes presses stop at the graphic.</summary>
    public static T Catching<T>(this T graphic) where T : Graphic
    {
        graphic.RaycastTarget = true;
        return graphic;
    }

    /// <summary>Keeps the node gently in motion; see <see cref="UIMotion"/>.</summary>
    public static T Moving<T>(this T node, UIMotion.Kind kind, float amount, float period = 1.2f) where T : Component
    {
        node.Attach<UIMotion>(motion => (motion._kind, motion._amount, motion._period) = (kind, amount, period));
        return node;
    }
}
