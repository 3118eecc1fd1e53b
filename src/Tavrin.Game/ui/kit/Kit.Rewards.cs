namespace Tavrin.Game;

// What goes with gifts and prizes.
public static partial class Kit
{
    /// <summary>Of a prize's side: the margin round its picture, and the line that its count takes beneath it.</summary>
    const float PrizeMargin = 12f / SlotSize, PrizeLine = 56f / SlotSize;

    /// <summary>A slowly turning sunburst in a glow, to put behind something precious.</summary>
    public static Element Halo(float size, Color? glow = null) => Group(Glow(glow ?? Palette.Brass, size * 1.1f), Rays(size));

    /// <summary>The picture at the head of a dialog or a panel, floating in a halo.</summary>
    public static Element Emblem(string icon, float size = 180) => Emblem(Icon(icon, size));

    /// <param name="picture">Anything of a fixed height.</param>
    public static Element Emblem(Element picture)
    {
        float size = picture.Size.Y;
        return Group(Halo(size * 1.55f), picture.Bobbing(6), Twinkles(size * 1.3f, size)).Tall(size + 10);
    }

    /// <summary>
    /// A reward's slot: its picture above, and its count on a line of its own beneath it, which never covers the picture's foot.
    /// </summary>
    public static Element Prize(Element slot, Element picture, Element count, float side = SlotSize)
    {
        float margin = side * PrizeMargin, line = side * PrizeLine;
        return slot.Sized(side).With(
            picture.Inset(margin * 2.5f, margin, margin * 2.5f, line + margin),
            count.Inset(margin, 0).Pin(Anchors.Bottom, 0, margin * 0.8f));
    }

    /// <summary>Dims the plate that it lies on, and ticks it off.</summary>
    public static Element Stamp() =>
        Group(Tinted("row", Palette.Wood.Faded(0.55f)), Tick(110).Pin(Anchors.Right, 28).Popping());

    /// <summary>The step for the first, second or third of a contest.</summary>
    public static Element Podium(int rank, params IEnumerable<Element?> children) => Frame($"podium_{rank}", children);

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
