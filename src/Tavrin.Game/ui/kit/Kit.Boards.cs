namespace Tavrin.Game;

// The two halves of a page, and what is posted on them.
public static partial class Kit
{
    public const float FactHeight = 104;

    const float TabRoom = 72;
    const float VacanciesLength = 1000;

    /// <summary>The dark half of a page: a column under a ribbon, level with a <see cref="TabbedPanel"/> beside it.</summary>
    public static Element SidePanel(Caption title, float width, params IEnumerable<Element?> children) =>
        Frame("panel_dark",
            Column(12, children).Inset(48, TitleRoom - 4, 48, Padding - 4),
            Ribbon(title, width - 120).Pin(Anchors.Top, 0, -40)).Wide(width).Inset(0, 34, 0, 0);

    /// <summary>A parchment panel with tabs, or a <see cref="Heading"/>, standing on it.</summary>
    public static Element TabbedPanel(Element tabs, params IEnumerable<Element?> children) =>
        Group(tabs.Tall(82).Inset(70, 0).Pin(Anchors.Top), Panel(children).Inset(0, TabRoom, 0, 0));

    /// <summary>A title in the place of tabs.</summary>
    public static Element Heading(string icon, out Label title) =>
        Amount(icon, out title, Lettering.Heading).Pin(Anchors.Left, 0, 6);

    /// <summary>A figure that a script writes, with its icon and its name, in a dark well.</summary>
    public static Element Fact(string icon, Caption name, out Label value) =>
        DarkWell(Row(10,
            Icon(icon, 76),
            Column(-4, Text(name, Lettering.Body.Plain(Palette.ParchmentShade)), Text(out value, Lettering.Heading.Gold))))
            .Tall(FactHeight);

    /// <summary>A list for a whole panel: sunken places fade away below its rows, and the guide speaks if it has none.</summary>
    public static Element Roster<TData>(
        out ScrollList<TData> list, Func<ItemView<TData>> newView, float rowSize, string emptyIcon, Caption emptyText)
    {
        var roster = List(out list, newView, rowSize,
            empty: Column(Gap, Emblem(emptyIcon), Speech(GuidePortrait, emptyText).Wide(800)));
        int count = (int)(VacanciesLength / rowSize);
        var places = Enumerable.Range(0, count)
            .Select(row => Frame("inset").Tall(rowSize - 16).Inset(4, 8).Faded(0.6f - 0.55f * row / count));
        list.Scroller.Content.With(Column(0, places).Aligned(Anchors.Top));
        return roster;
    }

    /// <summary>The step for the first, second or third of a contest.</summary>
    public static Element Podium(int rank, params IEnumerable<Element?> children) => Frame($"podium_{rank}", children);
}
