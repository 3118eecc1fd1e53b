/*
 * Turns an SVG of the content folder into sprites, one for each symbol directly under the root, or
 * one for the whole root where there are none. Load parses the XML and Read checks the viewBox of
 * every entry straight away, but nothing is drawn yet: each sprite gets a callback that asks one
 * shared, lazily made VectorPainter for its picture, so the file's ids are indexed only when a
 * first sprite is drawn.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Tavrin.Engine.Drawing;

/// <summary>Reads the sprites of an SVG file: its symbols, or else the file as a whole.</summary>
static class SpriteFile
{
    public const string Extension = ".svg";

    /// <summary>A missing file has none. The file's XML is kept only until the last of them has been drawn.</summary>
    public static Sprite[] Load(ContentFolder content, string path) => content.Load<Sprite[]>(path, static (content, path) =>
    {
        if (!content.Exists(path + Extension))
            return [];
        var root = XElement.Load(content.PathOf(path + Extension));
        var painter = new Lazy<VectorPainter>(() => new(root));
        var symbols = root.Elements(root.Name.Namespace + "symbol");
        return symbols.Any()
            ? [.. symbols.Select(symbol => Read($"{path}#{IdOf(symbol)}", painter, symbol))]
            : [Read(path, painter, root)];
    })!;

    static Sprite Read(string path, Lazy<VectorPainter> painter, XElement entry)
    {
        if (Numbers(entry, "viewBox") is not [var x, var y, > 0 and var width, > 0 and var height])
            throw new XmlException($"The viewBox of {path} is missing or empty.");
        var viewBox = new Rect(x, y, width, height);
        Insets? slice = Numbers(entry, "data-slice") is [var left, var top, var right, var bottom]
            ? new(left, top, right, bottom)
            : null;
        // The file's y runs down and the sprite's up, so the box is mirrored: a viewBox of 0 0 10
        // 20 becomes a rect whose y runs from -20 to 0.
        return new(path, new Rect(x, -y - height, width, height), slice, () => painter.Value.Record(entry, viewBox));
    }

    static string IdOf(XElement element) => (string?)element.Attribute("id") ?? "";

    static float[] Numbers(XElement element, string attribute) =>
    [
        .. ((string?)element.Attribute(attribute) ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];
}
