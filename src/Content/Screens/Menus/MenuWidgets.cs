namespace Tidehaven.Content;

/// <summary>Pieces that the quest, shop and crew screens have in common.</summary>
internal static class MenuWidgets
{
    extension(SceneEntity parent)
    {
        public Label AddTapHint() => parent.AddText("Tap to continue", TextLook.Outlined).Moving(UIMotion.Kind.Pulse, 0.04f);

        /// <summary>A picture and a title that open a section, in a row to which more can be added on the right.</summary>
        public RectTransform AddHeading(Sprite icon, string title, TextLook? look = null, float width = 840)
        {
            var row = parent.AddNode($"{title} heading").Sized(width, 76).AsRow(14, new Insets(6, 0));
            row.AddIcon(icon, 72);
            row.AddText(title, look ?? TextLook.Heading, TextAlign.Left).Flex();
            return row;
        }

        /// <summary>A countdown on smoked glass. The pill is the text's own parent, so that screens can hide it.</summary>
        public ShapeGraphic AddTimer(out Label text, float width = 270) => parent.AddPill(Symbols.Clock, out _, out text, width, 56);

        /// <summary>A recess that shows one rewarded item.</summary>
        public UIRewardItem AddRewardSlot(float size = 180)
        {
            var slot = parent.AddSlot(size, out var icon, out var count);
            return slot.Attach<UIRewardItem>(item => (item._icon, item._countText) = (icon, count));
        }

        /// <summary>One objective of a quest, with a box for its check mark.</summary>
        public UIQuestObjective AddObjective(float width = 800)
        {
            var card = parent.AddCard().Named("Objective").Sized(width, 124);
            var line = card.Attach<UIQuestObjective>();
            var box = card.AddWell(20).Sized(72).Pinned(Edge.Left, 62, 4);
            line._completeCheckMarkImage = box.AddIcon(Symbols.Check, 92).Pinned(Edge.Center, 8, 8);
            line._sentence = card.AddParagraph("", align: TextAlign.Left).Fill(124, 6, 24, 14);
            return line;
        }

        /// <summary>Twinkles scattered over a prize.</summary>
        public RectTransform AddSparkles(float width, float height)
        {
            var sparkles = parent.AddNode("Sparkles").Sized(width, height).Loose();
            Vector2[] places = [new(0.04f, 0.8f), new(0.2f, 0.1f), new(0.36f, 1f), new(0.72f, 0.94f), new(0.84f, 0.06f), new(0.97f, 0.6f)];
            foreach (var (i, place) in places.Index())
                sparkles.AddIcon(Symbols.Sparkle, 46 + i % 3 * 16).Pinned(place).Moving(UIMotion.Kind.Pulse, 0.4f, 0.9f + i * 0.17f);
            return sparkles;
        }
    }
}
