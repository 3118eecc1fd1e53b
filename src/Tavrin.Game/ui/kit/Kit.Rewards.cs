namespace Tavrin.Game;

// What goes with gifts and prizes.
public static partial class Kit
{
    /// <summary>A large picture that floats in a glow.</summary>
    public static Element Showpiece(string picture, float size, Color glow) =>
        Group(Glow(glow, size * 1.3f), Rays(size * 1.3f), Twinkles(size, size), Icon(picture, size).Bobbing()).Tall(size * 1.15f);

    /// <summary>The dark column beside a page's list, which says what the list is for.</summary>
    public static Element Sidebar(string picture, Caption words, params IEnumerable<Element?> children) =>
        DarkPanel(Column(Margin, [
            Showpiece(picture, 290, Palette.Brass),
            Paragraph(words, Lettering.Heading).Hugging(),
            .. children,
        ])).Wide(520);

    /// <summary>Dims the plate that it lies on, and ticks it off.</summary>
    public static Element Stamp() => Group(Tinted("row", Palette.Wood.Faded(0.55f)), Tick(110).Pin(Anchors.Right, 28).Popping());

    /// <summary>One spray of coins and stars, each time it is shown.</summary>
    public static Element Fountain() => Group(
        from sprite in (string[])["Sprites/icon_gold", "Sprites/icon_star", "Sprites/Particles#sparkle"]
        select new Element().Sized(0).With(new ParticleEmitter(sprite)
        {
            Burst = 14,
            Direction = (35, 145),
            Speed = (700, 1600),
            Gravity = 2200,
            Life = (1, 1.5f),
            Size = (40, 76),
            Spin = (-300, 300),
        }));
}
