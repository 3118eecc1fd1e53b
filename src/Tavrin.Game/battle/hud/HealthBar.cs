using System.Globalization;

namespace Tavrin.Game;

/// <summary>Hit points as a bar and in figures. What has just been lost lingers in cream, and then drains.</summary>
public sealed class HealthBar(bool isLeft) : Component, IView
{
    const float LingerSeconds = 0.55f;
    const float DrainRate = 0.45f;
    const int FigureLength = 32;

    Image m_fill = null!, m_lost = null!;
    Label m_text = null!;
    float m_lingerTime;

    public float Ratio => m_fill.Fill;

    public void SetColor(string sprite) => m_fill.Show(sprite);

    public void Show(Character fighter)
    {
        if (fighter.GetHPRatio() < Ratio)
            m_lingerTime = LingerSeconds;
        m_fill.Fill = fighter.GetHPRatio();
        Span<char> text = stackalloc char[FigureLength];
        // Whole points, written from integers: a fraction of a point means nothing to a player, and formatting a float allocates.
        text.TryWrite(CultureInfo.InvariantCulture, $"{Points(fighter.GetCurHP())} / {Points(fighter.GetMaxHP())}", out int length);
        m_text.ShowFigures(text[..length]);
    }

    // One that lives shows at least a point.
    static int Points(float hp) => (int)MathF.Ceiling(hp);

    public Element Build()
    {
        var from = isLeft ? FillMode.FromLeft : FillMode.FromRight;
        return Kit.Picture("Sprites/Kit/bar_track").Tall(70).With(Kit.Group(
            new Element().With(new Image(Kit.BarSprite(Hue.Cream)) { FillMode = from }, out m_lost),
            new Element("Fill").With(new Image { FillMode = from }, out m_fill),
            Kit.Text(out m_text, Lettering.Body).Aligned(isLeft ? Anchors.Left : Anchors.Right).Inset(28, 0))
            .Inset(15, 15, 15, 19));
    }

    protected override void OnUpdate()
    {
        Countdowns.Run(ref m_lingerTime);
        m_lost.Fill = MathF.Max(Ratio, m_lost.Fill - (m_lingerTime > 0 ? 0 : DrainRate * Time.Delta));
    }
}
