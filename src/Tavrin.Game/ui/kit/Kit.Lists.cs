namespace Tavrin.Game;

// Things that scroll.
public static partial class Kit
{
    public const float ScrollBarRoom = 26;

    const float ScrollBarWidth = 16;

    /// <summary>
    /// A recycling list whose items are drawn by views from <paramref name="newView"/>; see <see cref="Empty"/>.
    /// </summary>
    public static Element List<TData>(
        out ScrollList<TData> list, Func<ItemView<TData>> newView, float rowSize,
        int perRow = 1, Element? empty = null, Axis axis = Axis.Vertical)
    {
        var scroller = new RecyclingList(axis, new Element());
        list = new(scroller, newView, rowSize, perRow) { Empty = empty?.Hidden(), Loading = Spinner().Hidden() };
        return WithScrollBar(scroller).With(list.Empty, list.Loading);
    }

    /// <summary>A window onto content that has a length of its own, such as a hugging column.</summary>
    public static Element Scroll(out ScrollView scroller, Axis axis, Element content) =>
        WithScrollBar(scroller = new(axis, content));

    /// <summary>What a list shows while there is nothing in it.</summary>
    public static Element Empty(string icon, Caption message) => Column(Margin, Emblem(icon), Speech(message).Wide(800));

    static Element WithScrollBar(ScrollView scroller)
    {
        var window = Group(scroller.Content).With(scroller);
        if (scroller.Axis == Axis.Horizontal)
            return Group(window);
        scroller.Thumb = Frame("scroll_thumb");
        return Group(
            window.Inset(0, 0, ScrollBarRoom, 0),
            Frame("scroll_track", scroller.Thumb).Wide(ScrollBarWidth).Pin(Anchors.Right));
    }
}
