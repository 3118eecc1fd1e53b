namespace Tavrin.Game;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static Color Ink => Color.Hex(0x3B2016);

    public static Color Wood => Color.Hex(0xB5713A);
    public static Color WoodShade => Color.Hex(0x86491F);
    public static Color Parchment => Color.Hex(0xFBEBC5);
    public static Color ParchmentShade => Color.Hex(0xE8C990);
    public static Color Brass => Color.Hex(0xFFC933);
    public static Color BrassLight => Color.Hex(0xFFF0A0);
    public static Color Lemon => Color.Hex(0xFFE00D);
    public static Color Blue => Color.Hex(0x2F8FE0);
    public static Color BlueShade => Color.Hex(0x1F62B5);
    public static Color BlueLight => Color.Hex(0x7CC8FF);
    public static Color Red => Color.Hex(0xE8453C);
    public static Color RedShade => Color.Hex(0xB02638);
    public static Color RedLight => Color.Hex(0xFF8F75);
    public static Color Green => Color.Hex(0x6CCB3A);
    public static Color GreenShade => Color.Hex(0x3C962E);
    public static Color GreenLight => Color.Hex(0xB9F06B);
    public static Color Teal => Color.Hex(0x27C2B0);
    public static Color Violet => Color.Hex(0x9B5DE5);
    public static Color VioletLight => Color.Hex(0xCFA6FF);
    public static Color Fox => Color.Hex(0xFF8A2B);
    public static Color Steel => Color.Hex(0xC9D6E2);

    /// <summary>Tints a figure that is still a mystery.</summary>
    public static Color Silhouette => Color.Hex(0x1A1020);

    /// <summary>What dims the screen behind a popup.</summary>
    public static Color Dusk => Color.Hex(0x140A06, 0.6f);
}

/// <summary>What a button's colour says: go ahead, alternative, destructive, accept, minor, unavailable.</summary>
public enum Tone { Primary, Secondary, Danger, Confirm, Wood, Disabled }

/// <summary>The colours that round buttons, bars and tags come in; not every piece has all.</summary>
public enum Hue { Wood, Red, Blue, Green, Violet, Gold, Cream }

/// <summary>The frame of a card or slot.</summary>
public enum Grade { Locked, Common, Rare, Epic, Legend }

public static class Grades
{
    extension(Grade grade)
    {
        public Color Color => grade switch
        {
            Grade.Rare => Palette.BlueLight,
            Grade.Epic => Palette.VioletLight,
            Grade.Legend => Palette.Brass,
            _ => Palette.Steel,
        };

        /// <summary>The frame for a tier of the tables, which count from 1.</summary>
        public static Grade OfTier(int tier) => (Grade)Math.Clamp(tier, (int)Grade.Common, (int)Grade.Legend);
    }
}
