namespace Tavrin.Game;

// Popups, panels and the surfaces on them.
public static partial class Kit
{
    const float HeaderHeight = 114;
    const float PageWidth = 1856, PageHeight = 918;

    const float Padding = 56;
    const float TitleRoom = 92;
    const float DialogWidth = 920;
    const float VeilReach = 4000;

    /// <summary>
    /// A popup as tall as its children, which stand in a column. Without <paramref name="onClose"/> it has no close button.
    /// </summary>
    public static Element Dialog(Caption title, Action? onClose, params IEnumerable<Element?> children) =>
        Dialog(title, onClose, DialogWidth, children);

    public static Element Dialog(Caption title, Action? onClose, float width, params IEnumerable<Element?> children)
    {
        var content = Column(28, children).Hugging().Inset(Padding + 16, TitleRoom + 16, Padding + 16, Padding + 8);
        var panel = Column(0, content).Hugging().Wide(width).With(new Image(Piece("panel")));
        return Popup(panel.With(Trimmings(title, onClose, width)));
    }

    /// <summary>A popup of a given size, whose children share the room inside its frame.</summary>
    public static Element Window(
        Caption title, Action? onClose, float width, float height, params IEnumerable<Element?> children) =>
        Popup(Frame("panel", Group(children).Inset(Padding, TitleRoom, Padding, Padding), Trimmings(title, onClose, width))
            .Sized(width, height));

    /// <summary>
    /// A popup that takes the whole screen: a header with a back button, a title and <paramref name="counters"/>, over its
    /// children.
    /// </summary>
    public static Element Page(
        Caption title, Action onClose, IEnumerable<Element> counters, params IEnumerable<Element?> children) =>
        Screen(ScreenOrder.Popups,
            Wall(),
            Header(title, onClose, counters),
            Group(children).Inset(Margin, HeaderHeight + 24, Margin, 24).Rising())
            .Set(page => page.Get<CanvasLayer>()!.Covers = true);

    /// <summary>A page's content at its size in a 16:9 window, for what more room would only stretch.</summary>
    public static Element Unstretched(params IEnumerable<Element?> children) => Group(children).Sized(PageWidth, PageHeight);

    /// <summary>A popup that draws its own face: its children spring open together.</summary>
    public static Element Popup(params IEnumerable<Element?> children) => Screen(ScreenOrder.Popups, Group(children).Popping());

    public static Element Panel(params IEnumerable<Element?> children) => Frame("panel", Group(children).Inset(Padding));

    public static Element DarkPanel(params IEnumerable<Element?> children) => Frame("panel_dark", Group(children).Inset(Padding));

    /// <summary>A title on a red ribbon; its label is the child "Title".</summary>
    public static Element Ribbon(Caption title, float width = 620) =>
        Frame("ribbon", Text(title, Lettering.Title).Inset(116, 0).At(0, 15).Named("Title")).Sized(width, 130);

    /// <summary>A sunken area on parchment.</summary>
    public static Element Well(params IEnumerable<Element?> children) => Frame("inset", Group(children).Inset(14));

    public static Element DarkWell(params IEnumerable<Element?> children) => Frame("inset_dark", Group(children).Inset(14));

    /// <summary>The raised plate of a list row, with its children side by side.</summary>
    public static Element Plate(params IEnumerable<Element?> children) => Frame("row", Row(16, children).Inset(20, 8, 20, 12));

    /// <summary>The sprite for a plate's own image: golden for the player's own or a chosen row.</summary>
    public static string PlateSprite(bool highlighted) => Piece(highlighted ? "row_highlight" : "row");

    public static Element Plank(params IEnumerable<Element?> children) => Frame("plank", Group(children).Inset(18, 12, 18, 20));

    public static Element Bubble(params IEnumerable<Element?> children) => Frame("bubble", Group(children).Inset(20, 14, 20, 18));

    /// <summary>A dark lozenge as wide as the children in it.</summary>
    public static Element Toast(params IEnumerable<Element?> children) =>
        Row(12, [Space(32), .. children, Space(32)]).Hugging().Tall(80).With(new Image(Piece("toast")));

    /// <summary>The teal wall behind full-screen pages.</summary>
    public static Element Wall() => Frame("wall").Set(wall => wall.Get<Image>()!.Fit = ImageFit.Cover);

    /// <summary>Dims what lies beneath, and keeps the pointer from it.</summary>
    public static Element Shade() => Block(Palette.Dusk).With(new Control());

    /// <summary>
    /// A hidden shade that reaches over the whole screen from anywhere in a template, sparing what comes after it.
    /// </summary>
    public static Element Veil(params IEnumerable<Element?> children) => Group([Shade().Inset(-VeilReach), .. children]).Hidden();

    /// <summary>The header's counters once more, for a popup that dims the page beneath and takes payment itself.</summary>
    public static Element Purse(IEnumerable<Element> counters) =>
        Row(Gap, counters).Aligned(Anchors.Right).Tall(100).Inset(24, 2, 24, 0).Pin(Anchors.Top);

    static Element Header(Caption title, Action onClose, IEnumerable<Element> counters) =>
        Frame("header_bar",
            Row(Gap, [
                IconButton("Sprites/Icons/back", onClose, Tone.Secondary).Sized(116, 84),
                Text(title, Lettering.Title).Hugging().Named("Title"),
                Frame("header_carving").Tall(64),
                .. counters,
            ]).Inset(24, 2, 24, 22))
            .Tall(124).Pin(Anchors.Top).Set(bar => bar.Get<Image>()!.Fit = ImageFit.Stretch);

    // Out of the flow, so that a hugging dialog does not count them.
    static Element Trimmings(Caption title, Action? onClose, float width) =>
        Group(
            Ribbon(title, Math.Clamp(width - 260, 440, 680)).Pin(Anchors.Top, 0, -46),
            onClose is null ? null : RoundButton("Sprites/Icons/close", onClose, Hue.Red, 96).Pin(Anchors.TopRight, -18, -18))
            .Set(group => group.Floats = true);
}
