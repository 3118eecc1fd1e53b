using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tavrin.Engine.Drawing;

/// <summary>Reads the sprites of an SVG file: its symbols, or else the file as a whole.</summary>
static class SpriteFile
{
    public const string Extension = ".svg";

    // The SVG reader keeps shared state.
    static readonly Lock Reading = new();

    /// <summary>A missing file has none. The file's XML is kept only until the last of them has been drawn.</summary>
    public static Sprite[] Load(ContentFolder content, string path) => content.Load<Sprite[]>(path, static (content, path) =>
    {
        if (!content.Exists(path + Extension))
            return [];
        var root = XElement.Load(content.PathOf(path + Extension));
        var symbols = root.Elements(root.Name.Namespace + "symbol");
        return symbols.Any()
            ? [.. symbols.Select(symbol => Read($"{path}#{IdOf(symbol)}", root, symbol))]
            : [Read(path, root, root)];
    })!;

    static Sprite Read(string path, XElement root, XElement entry)
    {
        if (Numbers(entry, "viewBox") is not [var x, var y, > 0 and var width, > 0 and var height])
            throw new XmlException($"The viewBox of {path} is missing or empty.");
        var box = new Rect(x, -y - height, width, height);
        Insets? slice = Numbers(entry, "data-slice") is [var left, var top, var right, var bottom]
            ? new(left, top, right, bottom)
            : null;
        return new(path, box, slice, () => Record(root, entry, box.Size));
    }

    static string IdOf(XElement element) => (string?)element.Attribute("id") ?? "";

    static float[] Numbers(XElement element, string attribute) =>
    [
        .. ((string?)element.Attribute(attribute) ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    static SKPicture Record(XElement root, XElement entry, Vector2 size)
    {
        var svg = root.Name.Namespace;
        var alone = entry == root
            ? new XElement(root)
            : new XElement(root.Name, root.Attributes(),
                new XElement(svg + "defs", Needed(entry, root.Elements(svg + "defs").Elements())),
                new XElement(svg + "g", entry.Attributes(), entry.Nodes()));
        alone.SetAttributeValue("viewBox", entry.Attribute("viewBox")!.Value);
        alone.SetAttributeValue("width", size.X);
        alone.SetAttributeValue("height", size.Y);

        string text = alone.ToString(SaveOptions.DisableFormatting);
        lock (Reading)
            return new SKSvg().FromSvg(text)!;
    }

    /// <summary>The definitions that a symbol refers to, at any remove. A sheet's others would only be read in vain.</summary>
    static List<XElement> Needed(XElement symbol, IEnumerable<XElement> definitions)
    {
        var byId = definitions.SelectMany(whole => whole.DescendantsAndSelf(), (whole, part) => (whole, part))
            .ToLookup(each => IdOf(each.part), each => each.whole);
        List<XElement> needed = [symbol];
        for (int i = 0; i < needed.Count; i++)
            needed.AddRange([.. References(needed[i]).SelectMany(id => byId[id]).Except(needed)]);
        return needed[1..];
    }

    /// <summary>The ids in every "#id" and "url(#id)" within an element.</summary>
    static IEnumerable<string> References(XElement element) =>
        from attribute in element.DescendantsAndSelf().Attributes()
        where attribute.Value.Contains('#')
        select attribute.Value.Split('#')[^1].TrimEnd(')');
}
