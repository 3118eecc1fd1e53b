namespace Tavrin.Game;

/// <summary>
/// The sizes of text, white and outlined as they stand over art, and their variants: <c>Lettering.Label.Ink</c> on parchment,
/// <c>Lettering.Body.Player.Cream</c> for what a player wrote on dark wood.
/// </summary>
public static class Lettering
{
    public const string PlayerFont = "Fonts/Pretendard.otf";
    public const string DisplayFont = "Fonts/Jua.ttf, " + PlayerFont;

    public static TextStyle Banner { get; } = OverArt(140);
    public static TextStyle Huge { get; } = OverArt(80);
    public static TextStyle Title { get; } = OverArt(56);
    public static TextStyle Heading { get; } = OverArt(42);
    public static TextStyle Label { get; } = OverArt(34);
    public static TextStyle Body { get; } = OverArt(28);
    public static TextStyle Small { get; } = OverArt(26);

    extension(TextStyle style)
    {
        /// <summary>Plain, on parchment.</summary>
        public TextStyle Ink => style.Plain(Palette.Ink);

        /// <summary>Plain and quieter, on parchment.</summary>
        public TextStyle Muted => style.Plain(Palette.WoodShade);

        /// <summary>Plain, on dark wood.</summary>
        public TextStyle Cream => style.Plain(Palette.Parchment);

        /// <summary>Good news on parchment.</summary>
        public TextStyle Good => style.Plain(Palette.GreenShade);

        /// <summary>Bad news on parchment.</summary>
        public TextStyle Bad => style.Plain(Palette.RedShade);

        public TextStyle Gold => style.Tinted(Palette.Brass);

        /// <summary>
        /// For names and messages, which may hold any letter. Its face is larger, so it is set a little smaller.
        /// </summary>
        public TextStyle Player => style with { Font = PlayerFont, Size = style.Size * 0.9f };

        public TextStyle Tinted(Color color) => style with { Color = color };

        public TextStyle Plain(Color color) => style with { Color = color, Outline = null };
    }

    static TextStyle OverArt(float size) => new(DisplayFont, size, Color.White) { Outline = Palette.Ink };
}

/// <summary>What a piece of the kit says: a text id, which follows the language, or a literal.</summary>
public readonly record struct Caption(int TextID, string Literal)
{
    public static implicit operator Caption(int textID) => new(textID, "");

    public static implicit operator Caption(string literal) => new(0, literal);
}
