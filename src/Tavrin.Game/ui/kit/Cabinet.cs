namespace Tavrin.Game;

/// <summary>
/// The layout of a page in two parts: a parchment panel under a row of tabs, and a dark one under a ribbon beside it. Each
/// part finds its own place, so that a popup can hold the tabs and its layers the panels.
/// </summary>
public sealed class Cabinet(Vector2 side, float sideWidth)
{
    const float TabRoom = 70;
    const float Seam = 12;

    public static Cabinet SideLeft { get; } = new(Anchors.Left, 660);
    public static Cabinet SideRight { get; } = new(Anchors.Right, 660);

    /// <summary>For lists with wide rows.</summary>
    public static Cabinet SlimSideLeft { get; } = new(Anchors.Left, 580);

    /// <summary>Tabs, or a <see cref="Kit.Heading"/>, standing on the main panel.</summary>
    public Element Tabs(Element tabs) => MainPlace(Kit.Group(tabs).Tall(82).Inset(76, 0).Pin(Anchors.Top, 0, -TabRoom));

    public Element Main(params IEnumerable<Element?> children) => MainPlace(Sheet(children));

    /// <summary>A main panel that takes the room of the tabs too.</summary>
    public Element TallMain(params IEnumerable<Element?> children) => MainPlace(Sheet(children).Inset(0, -TabRoom, 0, 0));

    /// <summary>The main panel's rectangle, for what lies over it.</summary>
    public Element MainPlace(params IEnumerable<Element?> children) => side == Anchors.Left
        ? Kit.Group(children).Inset(sideWidth + Seam, TabRoom, 0, 0)
        : Kit.Group(children).Inset(0, TabRoom, sideWidth + Seam, 0);

    /// <summary>The dark panel, with its children in a column.</summary>
    public Element Side(Caption title, params IEnumerable<Element?> children) =>
        Side(Kit.Ribbon(title, sideWidth - 60), children);

    public Element Side(out Label title, params IEnumerable<Element?> children) =>
        Side(Kit.Ribbon("", sideWidth - 60).As(out title), children);

    static Element Sheet(IEnumerable<Element?> children) => Kit.Panel(Kit.Group(children).Inset(-4, -6, -4, -8));

    Element Side(Element ribbon, IEnumerable<Element?> children) =>
        Kit.DarkPanel(Kit.Column(10, children).Inset(-12, 26, -12, -6)).With(ribbon.Pin(Anchors.Top, 0, -50))
            .Wide(sideWidth).Inset(0, TabRoom, 0, 0).Pin(side);
}
