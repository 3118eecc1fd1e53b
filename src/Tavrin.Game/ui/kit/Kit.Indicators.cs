namespace Tavrin.Game;

// Counters, bars, badges and ornaments.
public static partial class Kit
{
    public const float SlotSize = 184;
    public const float FactHeight = 104;

    /// <summary>The gold and ruby counters, as a rule with buttons that open the shop.</summary>
    public static Element[] Wallet(bool leadsToShop = true) =>
    [
        Counter(Currency.Gold, leadsToShop ? OnGold : null).Wide(300),
        Counter(Currency.Ruby, leadsToShop ? OnRuby : null).Wide(300),
    ];

    /// <summary>A counter that follows what the player holds.</summary>
    public static Element Counter(Currency currency, Action? onAdd = null) => View(new CurrencyCounter(currency, onAdd));

    /// <summary>A number in a dark pill, with an icon on its left end and perhaps a plus button on its right.</summary>
    public static Element Pill(string icon, out Label number, Action? onAdd = null) =>
        Group(
            Frame("pill").Tall(66).Inset(24, 0, 0, 0),
            Text(out number, Lettering.Label).Inset(80, 0, onAdd is null ? 22 : 72, 2),
            Icon(icon, 80).Pin(Anchors.Left).Named("Icon"),
            onAdd is null ? null : IconButton("Sprites/Icons/plus", onAdd, Tone.Confirm).Sized(68).Pin(Anchors.Right))
            .Sized(onAdd is null ? 240 : 300, 80);

    /// <summary>A figure that a script writes, with its icon and its name, in a dark well.</summary>
    public static Element Fact(string icon, Caption name, out Label value) =>
        DarkWell(Row(12, Icon(icon, 76), Lines(Text(name, Lettering.Body.Cream), Text(out value, Lettering.Heading.Gold))))
            .Tall(FactHeight);

    /// <summary>A slim bar with room for a line of text on it; set the fill's <see cref="Image.Fill"/>.</summary>
    public static Element Bar(out Image fill, out Label text, Hue hue = Hue.Blue) =>
        Frame("bar_track_thin", Picture(BarSprite(hue)).Inset(5).As(out fill), Text(out text, Lettering.Small).Inset(8, 0))
            .Tall(38);

    /// <summary>A large bar with a brass rim.</summary>
    public static Element Gauge(out Image fill, out Label text, Hue hue = Hue.Blue) =>
        Frame("bar_track", Group(Picture(BarSprite(hue)).As(out fill), Text(out text, Lettering.Body)).Inset(15, 15, 15, 19))
            .Tall(70);

    public static string BarSprite(Hue hue) => Piece("bar", hue);

    /// <summary>A round picture in a brass ring.</summary>
    public static Element Portrait(out Image picture, float size) =>
        Group(Icon(out picture, size * 0.84f), Frame("portrait_ring")).Sized(size);

    /// <summary>The square ground for an item's picture.</summary>
    public static Element Slot(Grade grade) => Picture(SlotSprite(grade));

    public static string SlotSprite(Grade grade) => Piece("slot", grade);

    public static Element EmptySlot() => Frame("slot_empty");

    public static Element Disc(Hue hue) => Picture(Piece("round", hue));

    /// <summary>A number on a shield.</summary>
    public static Element LevelBadge(out Label level, float scale = 1) =>
        Frame("level_badge", Text(out level, Lettering.Body).Inset(7, 0).At(0, 2)).Sized(54, 64).Scaled(scale);

    public static Element CountBadge(out Label count) =>
        Frame("count_badge", Text(out count, Lettering.Body).Inset(8, 0)).Sized(56, 44);

    /// <summary>A word or two on a small green, red or gold lozenge.</summary>
    public static Element Tag(Caption caption, Hue hue = Hue.Green) =>
        Row(0, Space(20), Text(caption, Lettering.Body).Hugging(), Space(20)).Hugging().Tall(48)
            .With(new Image(Piece("tag", hue)));

    /// <summary>The red dot on its parent's corner, hidden at first.</summary>
    public static Element Alarm() => Frame("alarm_dot").Sized(44).Pin(Anchors.TopRight, -8, -8).Named("Alarm").Pulsing().Hidden();

    public static Element Spinner() => Frame("spinner").Sized(110).Spinning(-400);

    /// <summary>A slowly turning sunburst, to put behind something precious.</summary>
    public static Element Rays(float size) => Tinted("rays", Palette.BrassLight).Sized(size).Spinning(-18);

    public static Element Glow(Color color, float size) => Tinted("glow", color).Sized(size);

    static Element Tinted(string piece, Color color) => Frame(piece).Set(e => e.Get<Image>()!.Color = color);

    static void OnGold() => Global.uiManager.PushPopup(PopupType.Shop, (int)PopupShopType.Gold);

    static void OnRuby() => Global.uiManager.PushPopup(PopupType.Shop, (int)PopupShopType.Ruby);
}
