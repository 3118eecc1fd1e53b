using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>A list of typefaces, each standing in for the glyphs that those before it lack.</summary>
public sealed class Font
{
    const float MeasuringSize = 256;

    /// <summary>These always come from the last, plainest face: a display face's comma is easily taken for a full stop.</summary>
    const string SmallMarks = ".,'’";

    readonly SKTypeface[] faces;
    readonly ConcurrentDictionary<Rune, Glyph> glyphs = new();

    Font(SKTypeface[] faces) => this.faces = faces;

    /// <summary>The font made of content files, as in "Fonts/First.ttf, Fonts/Second.otf".</summary>
    public static Font Load(ContentFolder content, string files) => content.Load(files, static (content, files) =>
        new Font([.. files.Split(',', StringSplitOptions.TrimEntries).Select(file => content.Load(file, ReadFace)!)]))!;

    internal ReadOnlySpan<SKTypeface> Faces => faces;

    public bool Covers(string text) => text.EnumerateRunes().All(rune => Rune.IsControl(rune) || !GlyphOf(rune).IsMissing);

    /// <summary>The width of one line of text at size 1.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
            width += GlyphOf(rune).Advance;
        return width;
    }

    internal Glyph GlyphOf(Rune rune) => glyphs.GetOrAdd(rune, static (rune, font) => font.Look(rune), this);

    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    static SKTypeface ReadFace(ContentFolder content, string file) =>
        SKTypeface.FromFile(content.PathOf(file)) ?? throw new FileNotFoundException($"There is no font \"{file}\".");

    Glyph Look(Rune rune)
    {
        foreach (var face in SmallMarks.Contains(rune.ToString()) ? faces[^1..] : faces)
        {
            using var font = Sized(face, MeasuringSize);
            if (font.GetGlyph(Rune.IsControl(rune) ? ' ' : rune.Value) is > 0 and var id)
                return new Glyph(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize, IsMissing: false);
        }
        return GlyphOf(new Rune('?')) with { IsMissing = true };
    }

    internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance, bool IsMissing);
}
