namespace Tavrin.Engine.Canvas;

/// <summary>Fills its element's rectangle with one colour.</summary>
public sealed class Solid : Graphic
{
    public Solid(Color color) => Color = color;

    protected internal override void Draw(Painter painter) => painter.Fill(this.Element.Rect, Color);
}
