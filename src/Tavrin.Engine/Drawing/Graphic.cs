namespace Tavrin.Engine.Drawing;

/// <summary>A component that is seen: in the world by its <see cref="Order"/>, on a canvas by its place in the tree.</summary>
public abstract class Graphic : Component
{
    /// <summary>In the world, higher orders are drawn over lower ones, and equal ones in the order of the tree.</summary>
    public int Order { get; set; }

    public Color Color { get; set; } = Color.White;

    protected internal abstract void Draw(Painter painter);
}
