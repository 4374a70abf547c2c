namespace Tidehaven.Content;

/// <summary>The nine points of a rectangle, as anchors and alignments.</summary>
public static class Edge
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>Chainable words that place and arrange a UI node. Each hands back what it was given; x runs right and y up.</summary>
public static class Placing
{
    extension<T>(T node) where T : Component
    {
        /// <summary>Lays one of the node's own nine points on the same point of its parent, then shifts it.</summary>
        public T At(Vector2 edge, float x = 0, float y = 0) => node.Anchored(edge, edge, new(x, y));

        /// <summary>Lays the node's centre on a point of its parent, then shifts it. Best for whatever pops, spins or overhangs.</summary>
        public T Pinned(Vector2 edge, float x = 0, float y = 0) => node.Anchored(edge, Edge.Center, new(x, y));

        /// <summary>A fixed size; square when there is no height.</summary>
        public T Sized(float width, float? height = null)
        {
            var rect = node.Unfitted().RectTransform;
            if (rect.AnchorMin != rect.AnchorMax) rect.Place(Edge.Center, Edge.Center, default, default);
            rect.SizeDelta = new(width, height ?? width);
            return node;
        }

        /// <summary>Covers the parent, less the insets.</summary>
        public T Fill(Insets insets = default)
        {
            var rect = node.Unfitted().RectTransform;
            rect.Place(Vector2.Zero, Vector2.One, default, default);
            (rect.OffsetMin, rect.OffsetMax) = (new(insets.Left, insets.Bottom), new(-insets.Right, -insets.Top));
            return node;
        }

        public T Fill(float left, float top, float right, float bottom) => node.Fill(new Insets(left, top, right, bottom));

        /// <summary>Spans the parent's width, less a margin each side, at its top, centre or bottom.</summary>
        public T Band(Vector2 edge, float height, float y = 0, float margin = 0)
        {
            var rect = node.Unfitted().RectTransform;
            rect.Pivot = new(0.5f, edge.Y);
            rect.Place(new(0, edge.Y), new(1, edge.Y), new(0, y), new(-2 * margin, height));
            return node;
        }

        /// <summary>Grows and shrinks with the text or the row, column or grid on the node.</summary>
        public T Fitted(bool width = true, bool height = true, Vector2 min = default, float maxWidth = float.PositiveInfinity)
        {
            var fitter = node.GetOrAddComponent<SizeFitter>();
            (fitter.FitsWidth, fitter.FitsHeight, fitter.Min, fitter.Max) = (width, height, min, new(maxWidth, float.PositiveInfinity));
            return node;
        }

        /// <summary>Takes a share of the room left in its row or column.</summary>
        public T Flex(float share = 1)
        {
            node.GetOrAddComponent<LayoutElement>().Flex = share;
            return node;
        }

        /// <summary>Keeps its own place inside a row, column or grid.</summary>
        public T Loose()
        {
            node.GetOrAddComponent<LayoutElement>().IsIgnored = true;
            return node;
        }

        public T AsRow(float spacing = Theme.Gap, Insets padding = default, Vector2? align = null, bool stretch = false) =>
            node.With<T, HorizontalLayout>(row => Arrange(row, spacing, padding, align ?? Edge.Center).Stretches = stretch);

        /// <summary>Stacks the children from the top; they take the column's whole width unless told not to stretch.</summary>
        public T AsColumn(float spacing = Theme.Gap, Insets padding = default, Vector2? align = null, bool stretch = true) =>
            node.With<T, VerticalLayout>(column => Arrange(column, spacing, padding, align ?? Edge.Top).Stretches = stretch);

        public T AsGrid(int columns, Vector2 cell, float spacing = Theme.Gap, Insets padding = default) =>
            node.With<T, GridLayout>(grid => (Arrange(grid, spacing, padding, Edge.Top).Columns, grid.CellSize) = (columns, cell));

        /// <summary>Clips the children to the node.</summary>
        public T Masked() => node.With<T, RectMask>();

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Authored inactive.</summary>
        public T Hidden()
        {
            node.SetActive(false);
            return node;
        }

        /// <summary>Anticlockwise, in degrees.</summary>
        public T Turned(float degrees)
        {
            node.Transform.LocalEulerAngles = new(0, 0, degrees);
            return node;
        }

        public T Scaled(float scale)
        {
            node.Transform.LocalScale = new(scale);
            return node;
        }

        /// <summary>The node's canvas group, which is added if need be.</summary>
        public CanvasGroup Grouped(float alpha = 1)
        {
            var group = node.GetOrAddComponent<CanvasGroup>();
            group.Alpha = alpha;
            return group;
        }

        private T Anchored(Vector2 anchor, Vector2 pivot, Vector2 position)
        {
            var rect = node.RectTransform;
            rect.Pivot = pivot;
            rect.Place(anchor, anchor, position, rect.SizeDelta);
            return node;
        }

        private T Unfitted() => node.GetComponent<SizeFitter>() ? node.Fitted(width: false, height: false) : node;
    }

    /// <summary>Adds a component to the node's object and hands back the new component.</summary>
    public static TNew Attach<TNew>(this Component node, Action<TNew>? setup = null) where TNew : Component, new() =>
        node.Object.AddComponent(setup);

    private static T With<T, TNew>(this T node, Action<TNew>? setup = null) where T : Component where TNew : Component, new()
    {
        node.Attach(setup);
        return node;
    }

    private static TGroup Arrange<TGroup>(TGroup group, float spacing, Insets padding, Vector2 align) where TGroup : LayoutGroup
    {
        (group.Spacing, group.Padding, group.Alignment) = (spacing, padding, align);
        return group;
    }
}
