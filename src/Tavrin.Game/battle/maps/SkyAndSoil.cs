namespace Tavrin.Game;

/// <summary>Fills the view above and below a map's layers, however far it reaches.</summary>
/// <param name="horizon">The height up to which the land hides the sky anyway.</param>
public sealed class SkyAndSoil(Sprite? sky, Color soil, float horizon) : Graphic
{
    // Just above the lower edge of the ground's strip.
    const float Bedrock = -6.9f;

    protected override void Draw(Painter painter)
    {
        var view = painter.Visible;
        float skyline = MathF.Max(horizon * ParallaxLayer.ZoomOut, view.Min.Y);
        if (sky is not null)
            painter.Draw(sky, view with { Min = view.Min with { Y = skyline } }, Color);
        if (view.Min.Y < Bedrock)
            painter.Fill(view with { Max = view.Max with { Y = Bedrock } }, soil);
    }
}
