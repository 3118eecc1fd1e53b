using System.Xml;
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>
/// A vector picture: a whole SVG file ("Sprites/icon_gold") or one symbol of a sheet ("Sprites/Archer/skin_1#head"). Its
/// viewBox is its box and its point (0, 0) its pivot; a data-slice attribute gives the borders that keep their shape.
/// </summary>
public sealed class Sprite
{
    /// <summary>So many of a sprite's pixels make one unit of the world.</summary>
    public const float PixelsPerUnit = 100;

    readonly Lazy<SKPicture> picture;

    internal Sprite(string path, Rect box, Insets? slice, Func<SKPicture> record) =>
        (Path, Box, Slice, picture) = (path, box, slice, new(record));

    public string Path { get; }

    /// <summary>Its extent around the pivot, in its own pixels.</summary>
    public Rect Box { get; }

    public Vector2 Size => Box.Size;

    public Insets? Slice { get; }

    /// <summary>The drawing, with the box's top left corner at the origin.</summary>
    internal SKPicture Picture => picture.Value;

    /// <summary>The sprite at a resource path. An empty path gives none, as does a faulty one, with an error.</summary>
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
    public static string[] Symbols(ContentFolder content, string sheet)
    {
        var sprites = SpriteFile.Load(content, sheet);
        var names = new string[sprites.Length];
        for (int i = 0; i < sprites.Length; i++)
            names[i] = sprites[i].Path.Split('#')[^1];
        return names;
    }

    /// <summary>Every sprite of the content, each file being read when its turn comes.</summary>
    public static IEnumerable<Sprite> All(ContentFolder content) =>
        content.List(SpriteFile.Extension).SelectMany(file => SpriteFile.Load(content, file));

    /// <summary>Reads the drawing now, on any thread, so that its first showing does not have to.</summary>
    public void Prepare() => _ = Picture;

    /// <summary>The drawing stretched over a square, in rows of red, green, blue and straight alpha, for an icon.</summary>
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
            return Array.Find(SpriteFile.Load(content, path.Split('#')[0]), sprite => sprite.Path == path);
        }
        catch (Exception failure) when (failure is XmlException or FormatException or IOException)
        {
            Log.Error($"The sprite \"{path}\" is broken.", failure);
            return null;
        }
    }
}
