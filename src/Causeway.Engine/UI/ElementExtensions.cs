namespace Causeway.Engine.UI;

/// <summary>Short ways to place an element while declaring it. Each returns the element.</summary>
public static class ElementExtensions
{
    extension<T>(T element)
        where T : Element
    {
        /// <summary>Pins a point of the element to the same point of its parent, then moves it (y up).</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            (element.AnchorMin, element.AnchorMax, element.Pivot) = (anchor, anchor, anchor);
            element.Position = new Vector2(x, y);
            return element;
        }

        /// <summary>Fixes its size; 0 on an axis fits the content.</summary>
        public T Sized(float width, float height)
        {
            element.Size = new Vector2(width, height);
            return element;
        }

        /// <summary>Covers the parent, less the margins.</summary>
        public T Fill(Insets margins = default)
        {
            (element.AnchorMin, element.AnchorMax, element.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Center);
            element.Size = -margins.Total;
            element.Position = new Vector2(margins.Left - margins.Right, margins.Bottom - margins.Top) / 2;
            return element;
        }

        /// <summary>Spans the parent's width, at a share of its height; a height of 0 fits the content.</summary>
        public T Across(float anchorY, float height = 0)
        {
            (element.AnchorMin, element.AnchorMax) = (new Vector2(0, anchorY), new Vector2(1, anchorY));
            element.Pivot = new Vector2(0.5f, anchorY);
            return element.Sized(0, height);
        }

        public T Padded(Insets padding)
        {
            element.Padding = padding;
            return element;
        }

        /// <inheritdoc cref="Element.Flex"/>
        public T Flexible(float share = 1)
        {
            element.Flex = share;
            return element;
        }

        public T Directed(LayoutDirection direction)
        {
            element.LayoutDirection = direction;
            return element;
        }

        /// <inheritdoc cref="Element.IsFloating"/>
        public T Floating()
        {
            element.IsFloating = true;
            return element;
        }
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : ITinted
    {
        graphic.Color = color;
        return graphic;
    }
}
