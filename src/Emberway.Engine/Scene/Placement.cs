namespace Emberway.Engine.Scene;

/// <summary>
/// The words that layouts are written in. Margins are measured inwards from the parent's edge to the node's edge.
/// The pivot stays in the middle, so a node pops and turns about its centre wherever it is put.
/// </summary>
public static class Placement
{
    extension<T>(T node) where T : Node
    {
        /// <summary>Adds children; a null is skipped, so a part can be conditional.</summary>
        public T With(params IEnumerable<Node?> children)
        {
            foreach (var child in children)
            {
                child?.SetParent(node);
            }

            return node;
        }

        /// <summary>Keeps the node in a field while the layout goes on.</summary>
        public T As(out T kept) => kept = node;

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }

        public T Named(string name) => node.Set(n => n.Name = name);

        public T Hidden() => node.Set(n => n.Active = false);

        public T Clipped() => node.Set(n => n.ClipsChildren = true);

        public T Faded(float alpha) => node.Set(n => n.Alpha = alpha);

        public T Scaled(float scale) => node.Set(n => n.Scale = new Vector2(scale));

        public T Mirrored() => node.Set(n => n.Scale *= new Vector2(-1, 1));

        public T Rotated(float degrees) => node.Set(n => n.Rotation = degrees);

        public T Pivoted(float x, float y) => node.Set(n => n.Pivot = new Vector2(x, y));

        public T Sized(float width, float height) => node.Set(n => n.Size = new Vector2(width, height));

        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Puts the pivot at an offset from the parent's centre; y is up.</summary>
        public T At(float x, float y) => node.Set(n => n.Position = new Vector2(x, y));

        public T Top(float margin = 0, float x = 0) => node.Pinned(0.5f, 1, x, -margin);

        public T Bottom(float margin = 0, float x = 0) => node.Pinned(0.5f, 0, x, margin);

        public T Left(float margin = 0, float y = 0) => node.Pinned(0, 0.5f, margin, y);

        public T Right(float margin = 0, float y = 0) => node.Pinned(1, 0.5f, -margin, y);

        public T TopLeft(float left = 0, float top = 0) => node.Pinned(0, 1, left, -top);

        public T TopRight(float right = 0, float top = 0) => node.Pinned(1, 1, -right, -top);

        public T BottomLeft(float left = 0, float bottom = 0) => node.Pinned(0, 0, left, bottom);

        public T BottomRight(float right = 0, float bottom = 0) => node.Pinned(1, 0, -right, bottom);

        /// <summary>Stretches over the parent.</summary>
        public T Fill(float margin = 0) => node.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom)
        {
            (node.AnchorMin, node.AnchorMax, node.IsPinned) = (Vector2.Zero, Vector2.One, false);
            node.Size = new Vector2(-left - right, -top - bottom);
            node.Position = new Vector2(left, bottom) + node.Size * node.Pivot;
            return node;
        }

        private T Pinned(float anchorX, float anchorY, float x, float y)
        {
            node.AnchorMin = node.AnchorMax = new Vector2(anchorX, anchorY);
            node.Position = new Vector2(x, y) + (node.Pivot - node.AnchorMin) * node.Size;
            node.IsPinned = true;
            return node;
        }
    }
}
