namespace Tavrin.Engine.Canvas;

/// <summary>Chained calls that size and place an element in a template.</summary>
public static class Placing
{
    extension(Element self)
    {
        public Element Sized(float width, float height) => self.Wide(width).Tall(height);

        public Element Sized(float side) => self.Sized(side, side);

        /// <summary>Fixes the width; null makes it fill its area again.</summary>
        public Element Wide(float? width) => self.Set(e => e.Width = width);

        /// <summary>Fixes the height; null makes it fill its area again.</summary>
        public Element Tall(float? height) => self.Set(e => e.Height = height);

        /// <summary>Drops its size, so that it fills its area.</summary>
        public Element Filling() => self.Wide(null).Tall(null);

        /// <summary>
        /// Keeps it to a side or corner, so far inside it. Along a centred axis the distance counts right and up.
        /// </summary>
        public Element Pin(Vector2 anchor, float x = 0, float y = 0) =>
            self.Set(e => (e.Anchor, e.Offset) = (anchor, new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y)));

        public Element Inset(float all) => self.Inset(all, all);

        public Element Inset(float x, float y) => self.Inset(x, y, x, y);

        public Element Inset(float left, float top, float right, float bottom) =>
            self.Set(e => e.Margin = new Insets(left, top, right, bottom));

        public Element Pivoted(Vector2 pivot) => self.Set(e => e.Pivot = pivot);

        public Element Clipped() => self.Set(e => e.Clips = true);

        /// <summary>Makes a stack as long as its children, or a label as wide (if it wraps, as tall) as its text.</summary>
        public Element Hugging() => self.Set(e =>
        {
            e.Get<Stack>()?.Hugs = true;
            e.Get<Label>()?.Hugs = true;
        });

        /// <summary>Gathers a stack's children, or a label's text, at a side or corner.</summary>
        public Element Aligned(Vector2 align) => self.Set(e =>
        {
            e.Get<Stack>()?.Align = align;
            e.Get<Label>()?.Align = align;
        });
    }

    extension(Component component)
    {
        /// <summary>The component's object, which on a canvas is an element.</summary>
        public Element Element => (Element)component.Object;
    }
}
