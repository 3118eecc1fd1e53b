namespace Tavrin.Game;

// Cards, and what sets off the things that the player collects.
public static partial class Kit
{
    public const float CardWidth = 184;
    public const float CardHeight = 248;

    const float CardNameSize = 27;

    /// <summary>A picture, a name strip and room for a bar. The card's own image takes a <see cref="CardSprite"/>.</summary>
    public static Element Card(Element picture, out Label name, Element foot) =>
        Frame("card_common",
            Group(picture).Inset(12, 12, 12, 84),
            Text(out name, Lettering.Body.Ink with { Size = CardNameSize }).Tall(36).Inset(12, 0).Pin(Anchors.Bottom, 0, 47),
            Group(foot).Tall(32).Inset(11, 0).Pin(Anchors.Bottom, 0, 10));

    public static string CardSprite(Grade grade) => Piece("card", grade);

    /// <summary>The golden ground behind a chosen card or slot, a little larger than its place.</summary>
    public static Element Highlight() => Frame("card_selected").Inset(-17);

    /// <summary>The sunken place of the cards that a row lacks, with a hint in it.</summary>
    public static Element Socket(string icon, Caption hint) =>
        Well(Column(4, Icon(icon, 96).Faded(0.7f), Paragraph(hint, Lettering.Body.Muted).Hugging()));

    /// <summary>A green tick on its parent's corner.</summary>
    public static Element Tick(float size = 60) =>
        Frame("round_green", Icon("Sprites/Icons/check", size * 0.6f)).Sized(size).Pin(Anchors.TopRight, -10, -10);

    /// <summary>A padlock, for the middle of something grey.</summary>
    public static Element Padlock(float size = 64) => Icon("Sprites/Icons/lock", size);

    /// <summary>Sparkles that come and go within a box of this size.</summary>
    public static Element Twinkles(float width, float height) => new Element().Sized(0).With(
        new ParticleEmitter("Sprites/Particles#sparkle")
        {
            Rate = 5,
            Prewarmed = true,
            InRealTime = true,
            Area = new Vector2(width, height),
            Life = (0.9f, 1.6f),
            Gravity = -14,
            Size = (22, 46),
            SizeOverLife = [0, 1, 0],
            Palette = [Color.White, Palette.BrassLight],
        });
}
