namespace Tavrin.Game;

// Texts and pictures.
public static partial class Kit
{
    const float LineSpacing = 1.3f;

    /// <summary>One centred line, as wide as its place.</summary>
    public static Element Text(Caption caption, TextStyle style)
    {
        var text = new Element().Tall(style.Size * LineSpacing).With(new Label(style, caption.Literal ?? ""));
        return caption.TextID == 0 ? text : text.With(new UILocalizedText(caption.TextID));
    }

    /// <summary>A line that a script writes.</summary>
    public static Element Text(out Label label, TextStyle style) => Text("", style).As(out label);

    /// <summary>As much of a line as there is room for.</summary>
    public static Element Excerpt(out Label label, TextStyle style) =>
        Text(out label, style).Aligned(Anchors.Left).Set(e => e.Get<Label>()!.Elides = true);

    /// <summary>Wrapping text that fills its place; with <see cref="Placing.Hugging"/> it is as tall as it needs.</summary>
    public static Element Paragraph(Caption caption, TextStyle style) =>
        Text(caption, style).Tall(null).Set(e => e.Get<Label>()!.Wraps = true);

    public static Element Paragraph(out Label label, TextStyle style) => Paragraph("", style).As(out label);

    /// <summary>A sprite, as large as fits its place.</summary>
    public static Element Picture(string path) => new Element().With(new Image(path));

    public static Element Picture(out Image image) => Picture("").As(out image);

    /// <summary>Names what a script may show in the picture later, so that a scene that keeps its pictures makes them ahead.</summary>
    public static Element ShowingAlso(this Element picture, IEnumerable<string> sprites)
    {
        picture.Get<Image>()!.Alternates = [.. sprites.Select(path => Sprite.Load(path)).OfType<Sprite>()];
        return picture;
    }

    public static Element Icon(string path, float size) => Picture(path).Sized(size);

    public static Element Icon(out Image image, float size) => Picture(out image).Sized(size);

    /// <summary>An icon and a number beside it, together as wide as they need.</summary>
    public static Element Amount(string icon, out Label amount, TextStyle style) =>
        Row(8, Icon(icon, style.Size * 1.4f).Named("Icon"), Text(out amount, style).Hugging().Named("Text"))
            .Hugging().Tall(style.Size * 1.4f).Named("Resource");

    /// <summary>An icon and a text that sit together in the middle of their place. The text shrinks to fit.</summary>
    public static Element Labelled(Element? icon, Element text) =>
        Group(icon, text.Tall(null).Hugging()).With(new Stack(Axis.Horizontal, 8) { Yielding = text });

    public static Element Labelled(string? icon, Caption caption, TextStyle style) =>
        Labelled(icon is null ? null : Icon(icon, style.Size * 1.4f), Text(caption, style).Named("Text"));

    /// <summary>Two texts under one another, flush left, as in a list row.</summary>
    public static Element Lines(Element upper, Element lower) =>
        Column(-2, upper.Aligned(Anchors.Left), lower.Aligned(Anchors.Left));

    /// <summary>A title in the place of tabs.</summary>
    public static Element Heading(string icon, out Label title) =>
        Amount(icon, out title, Lettering.Heading).Pin(Anchors.Left, 0, 6);

    public static Element Block(Color color) => new Element().With(new Solid(color));

    public static Element Divider() => Frame("divider").Tall(28);
}
