namespace Tavrin.Game;

/// <summary>Fills the view above and below a map's layers, however far it reaches.</summary>
public sealed class SkyAndSoil(Sprite? sky, Color soil) : Graphic
{
    // The land covers everything between these two heights.
    const float Horizon = 0.6f;
    const float Bedrock = -6.9f;

    protected override void Draw(Painter painter)
    {
        var view = painter.Visible;
        if (sky is not null)
            painter.Draw(sky, view with { Min = view.Min with { Y = MathF.Max(Horizon, view.Min.Y) } }, Color);
        if (view.Min.Y < Bedrock)
            painter.Fill(view with { Max = view.Max with { Y = Bedrock } }, soil);
    }
}
