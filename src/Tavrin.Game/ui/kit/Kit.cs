namespace Tavrin.Game;

/// <summary>A script that builds its own objects, to be placed in a template with <see cref="Kit.View{T}(T)"/>.</summary>
public interface IView
{
    Element Build();
}

/// <summary>
/// The themed pieces that every template is made of. Each is an element with a sensible size, or none to fill its place;
/// chain <see cref="Placing"/> and <see cref="Building"/> calls to change that. This file holds the layouts.
/// </summary>
public static partial class Kit
{
    /// <summary>Between the screen's edge and what is on it.</summary>
    public const float Margin = 32;

    /// <summary>Between neighbours.</summary>
    public const float Gap = 20;

    /// <summary>The root of something that fills the screen.</summary>
    public static Element Screen(int order, params IEnumerable<Element?> children) =>
        Group(children).With(new CanvasLayer(order));

    /// <summary>Children over one another.</summary>
    public static Element Group(params IEnumerable<Element?> children) => new Element().With(children);

    /// <summary>Children side by side; those without a width share what the others leave.</summary>
    public static Element Row(float gap, params IEnumerable<Element?> children) =>
        Group(children).With(new Stack(Axis.Horizontal, gap));

    /// <summary>Children under one another; those without a height share what the others leave.</summary>
    public static Element Column(float gap, params IEnumerable<Element?> children) =>
        Group(children).With(new Stack(Axis.Vertical, gap));

    /// <summary>Rows of so many children, as tall as they need together; a short last row is centred.</summary>
    public static Element Grid(int columns, float rowHeight, float gap, params IEnumerable<Element> children) =>
        Column(gap, children.Chunk(columns).Select(row => Row(gap, row).Tall(rowHeight))).Hugging();

    /// <summary>Takes up the spare room in a row or column.</summary>
    public static Element Spring() => new();

    public static Element Space(float length) => new Element().Sized(length);

    public static Element View<T>(T view) where T : Component, IView => view.Build().With(view);

    public static Element View<T>(out T view) where T : Component, IView, new() => View(view = new T());

    /// <summary>The place of a popup's tab, which fills its room; the tab is built into it when first shown.</summary>
    public static Element Tab<TPopup>(PopupLayer<TPopup> layer) where TPopup : PopupBase =>
        new Element(layer.GetType().Name).With(layer);

    static string Piece(string name) => "Sprites/Kit/" + name;

    static string Piece(string family, Enum kind) => Piece($"{family}_{kind.ToString().ToLowerInvariant()}");

    static Element Frame(string piece, params IEnumerable<Element?> children) => Picture(Piece(piece)).With(children);
}
