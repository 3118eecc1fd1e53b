using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tavrin.Engine.Drawing;

/// <summary>
/// A vector picture: a whole SVG file ("Sprites/icon_gold") or one symbol of a sheet ("Sprites/Archer/skin_1#head"). Its
/// viewBox is its box and its point (0, 0) its pivot; a data-slice attribute gives the borders that keep their shape.
/// </summary>
public sealed class Sprite
{
    /// <summary>So many of a sprite's pixels make one unit of the world.</summary>
    public const float PixelsPerUnit = 100;

    // The SVG reader keeps shared state.
    static readonly Lock Reading = new();

    readonly Lazy<SKPicture> picture;

    Sprite(string path, XElement root, XElement entry)
    {
        Path = path;
        if (Numbers(entry, "viewBox") is not [var x, var y, > 0 and var width, > 0 and var height])
            throw new XmlException("Its viewBox is missing or empty.");
        Box = new Rect(x, -y - height, width, height);
        if (Numbers(entry, "data-slice") is [var left, var top, var right, var bottom])
            Slice = new Insets(left, top, right, bottom);
        picture = new Lazy<SKPicture>(() => Record(root, entry, Size));
    }

    public string Path { get; }

    /// <summary>Its extent around the pivot, in its own pixels.</summary>
    public Rect Box { get; }

    public Vector2 Size => Box.Size;

    public Insets? Slice { get; }

    /// <summary>The drawing, with the box's top left corner at the origin.</summary>
    internal SKPicture Picture => picture.Value;

    /// <summary>The sprite at a resource path. An empty path gives none; so does a missing or broken sprite, with an error.</summary>
    public static Sprite? Load(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var sprite = Find(App.Host.Content, path);
        if (sprite is null)
            Log.Error($"There is no sprite \"{path}\".");
        return sprite;
    }

    /// <summary>The sprite at a path where there may be none.</summary>
    public static Sprite? Find(ContentFolder content, string path) => content.Load(path, Read);

    /// <summary>The names of a sheet's symbols.</summary>
    public static IEnumerable<string> Symbols(ContentFolder content, string sheet) =>
        SymbolsOf(content.Load(sheet, ReadFile)).Select(symbol => (string?)symbol.Attribute("id") ?? "");

    /// <summary>Reads the drawing now, on any thread, so that its first showing does not have to.</summary>
    public void Prepare() => _ = Picture;

    /// <summary>The drawing stretched over a square, as rows of red, green, blue and straight alpha, as icons have them.</summary>
    public byte[] ToRgba(int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / Size.X, side / Size.Y);
        canvas.DrawPicture(Picture);
        return bitmap.Bytes;
    }

    public override string ToString() => Path;

    static Sprite? Read(ContentFolder content, string path)
    {
        try
        {
            string[] parts = path.Split('#');
            var root = content.Load(parts[0], ReadFile);
            var entry = parts is [_, var id] ? SymbolsOf(root).FirstOrDefault(s => (string?)s.Attribute("id") == id) : root;
            return entry is null ? null : new Sprite(path, root!, entry);
        }
        catch (Exception failure) when (failure is XmlException or FormatException or IOException)
        {
            Log.Error($"The sprite \"{path}\" is broken.", failure);
            return null;
        }
    }

    static XElement? ReadFile(ContentFolder content, string path) =>
        content.Exists(path + ".svg") ? XElement.Load(content.PathOf(path + ".svg")) : null;

    static IEnumerable<XElement> SymbolsOf(XElement? root) => root?.Elements(root.Name.Namespace + "symbol") ?? [];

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
            : new XElement(root.Name, root.Attributes(), root.Elements(svg + "defs"), new XElement(svg + "g", entry.Attributes(), entry.Nodes()));
        alone.SetAttributeValue("viewBox", entry.Attribute("viewBox")!.Value);
        alone.SetAttributeValue("width", size.X);
        alone.SetAttributeValue("height", size.Y);

        lock (Reading)
            return new SKSvg().FromSvg(alone.ToString(SaveOptions.DisableFormatting))!;
    }
}
