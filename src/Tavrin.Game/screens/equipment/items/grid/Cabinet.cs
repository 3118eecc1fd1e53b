namespace Tavrin.Game;

/// <summary>The layout of the equipment pages: a wide parchment panel under the tabs, and a dark one beside it.</summary>
public sealed class Cabinet
{
    const float Width = 1856;
    const float Height = 918;
    const float SideWidth = 660;
    const float TabRoom = 68;

    readonly Vector2 m_side, m_main;

    Cabinet(Vector2 side, Vector2 main) => (m_side, m_main) = (side, main);

    public static Cabinet SideLeft { get; } = new(Anchors.BottomLeft, Anchors.BottomRight);
    public static Cabinet SideRight { get; } = new(Anchors.BottomRight, Anchors.BottomLeft);

    /// <summary>It keeps its size in a wider or taller window, since a collection does not grow with the room.</summary>
    public static Element Whole(params IEnumerable<Element?> children) => Kit.Group(children).Sized(Width, Height);

    public Element Tabs(Element tabs) => MainPlace(tabs.Inset(84, 0, 200, 0).Pin(Anchors.Top, 0, -TabRoom));

    public Element MainPlace(params IEnumerable<Element?> children) =>
        Kit.Group(children).Sized(Width - SideWidth - 12, Height - TabRoom).Pin(m_main);

    public Element Main(Element content) => MainPlace(Kit.Panel(content.Inset(-4, -6, -4, -8)));

    /// <param name="ribbon">The title, on the panel's upper edge.</param>
    public Element Side(Element ribbon, Element content) =>
        Kit.DarkPanel(content.Inset(-12, 26, -12, -6)).With(ribbon.Pin(Anchors.Top, 0, -50))
            .Sized(SideWidth, Height - TabRoom).Pin(m_side);
}
