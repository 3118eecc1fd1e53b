using System.Text;
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>A text broken into lines and shrunk until it fits a box; what still does not fit is cut off with an ellipsis.</summary>
sealed class TextBlock
{
    public const float LineHeight = 1.22f;

    const float SmallestScale = 0.6f;
    const float ShrinkStep = 0.04f;
    const float MiddleToBaseline = 0.35f;
    const float Tolerance = 0.5f;
    const int ShortText = 64;
    const string Ellipsis = "…";

    /// <summary>The scales that a text tries, from full size down, until it fits.</summary>
    static readonly float[] Scales = ScalesTried();

    readonly Font font;
    readonly List<string> lines = [];

    public TextBlock(string text, Font font, float size, Vector2 box, bool wraps, bool shrinks = true)
    {
        this.font = font;
        foreach (float scale in ScalesFor(shrinks))
        {
            if (Fits)
                break;
            Size = size * scale;
            float room = (box.X + Tolerance) / Size;
            Break(text, wraps ? room : float.MaxValue);
            Fits = lines.Count <= LinesIn(box.Y) && Widest <= room;
        }

        if (!Fits)
            Cut(box);
    }

    public float Size { get; }
    public bool Fits { get; }

    public Vector2 Extent => new(Widest * Size, Height);

    float Height => lines.Count * LineHeight * Size;

    float Widest
    {
        get
        {
            float widest = 0;
            foreach (string line in lines)
                widest = MathF.Max(widest, font.Measure(line));
            return widest;
        }
    }

    /// <summary>The size at which a block sets a line so many ems wide, shrunk as far as it must; NaN where none fits.</summary>
    public static float SizeOfOneLine(float width, float size, Vector2 box, bool shrinks)
    {
        foreach (float scale in ScalesFor(shrinks))
            if (FitsOnOneLine(width, size * scale, box))
                return size * scale;
        return float.NaN;
    }

    /// <summary>The scales that a text may be set at, from full size down.</summary>
    public static ReadOnlySpan<float> ScalesFor(bool shrinks) => shrinks ? Scales : Scales.AsSpan(0, 1);

    /// <summary>Where the first of so many lines stands, down from the top of the box.</summary>
    public static float FirstBaseline(float height, float align, float size, int lines) =>
        (height - lines * LineHeight * size) * (1 - align) + (LineHeight / 2 + MiddleToBaseline) * size;

    /// <summary>The glyphs of the first so many characters, placed in a box whose top left corner is the origin, y down.</summary>
    public SKTextBlob? Shape(Vector2 box, Vector2 align, int characters)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var face in font.Faces)
            AddRun(builder, face, box, align, characters);
        return builder.Build();
    }

    /// <summary>Adds those of the glyphs that come from one face.</summary>
    void AddRun(SKTextBlobBuilder builder, SKTypeface face, Vector2 box, Vector2 align, int characters)
    {
        int most = 0, count = 0;
        foreach (string line in lines)
            most += line.Length;
        var ids = most <= ShortText ? stackalloc ushort[ShortText] : new ushort[most];
        var places = most <= ShortText ? stackalloc SKPoint[ShortText] : new SKPoint[most];

        float baseline = FirstBaseline(box.Y, align.Y, Size, lines.Count);
        foreach (string line in lines)
        {
            float x = (box.X - font.Measure(line) * Size) * align.X;
            foreach (var rune in line.AsSpan(0, Math.Clamp(characters, 0, line.Length)).EnumerateRunes())
            {
                var glyph = font.GlyphOf(rune);
                if (glyph.Face == face)
                    (ids[count], places[count++]) = (glyph.Id, new SKPoint(x, baseline));
                x += glyph.Advance * Size;
            }
            characters -= line.Length + 1;
            baseline += LineHeight * Size;
        }

        if (count == 0)
            return;
        using var sized = Font.Sized(face, Size);
        builder.AddPositionedRun(ids[..count], sized, places[..count]);
    }

    int LinesIn(float height) => LinesIn(height, Size);

    static bool FitsOnOneLine(float width, float size, Vector2 box) =>
        width <= (box.X + Tolerance) / size && LinesIn(box.Y, size) >= 1;

    static float[] ScalesTried()
    {
        List<float> scales = [];
        for (float scale = 1; scale >= SmallestScale - 1e-3f; scale -= ShrinkStep)
            scales.Add(scale);
        return [.. scales];
    }

    // The first line needs no room for leading.
    static int LinesIn(float height, float size) =>
        (int)MathF.Min(int.MaxValue / 2, (height / size + LineHeight - 1 + 1e-3f) / LineHeight);

    void Break(string text, float room)
    {
        lines.Clear();
        foreach (var paragraph in text.AsSpan().Split('\n'))
        {
            var rest = text.AsSpan(paragraph);
            for (int fitting; (fitting = Fitting(rest, room)) < rest.Length;)
            {
                int space = rest[..(fitting + 1)].LastIndexOf(' ');
                lines.Add(rest[..(space > 0 ? space : fitting)].ToString());
                rest = rest[(space > 0 ? space + 1 : fitting)..];
            }
            // Most labels are a single line, which is the text itself.
            lines.Add(rest.Length == text.Length ? text : rest.ToString());
        }
    }

    /// <summary>How many characters fit into the room; never none, so that breaking gets on.</summary>
    int Fitting(ReadOnlySpan<char> text, float room)
    {
        int length = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            room -= font.GlyphOf(rune).Advance;
            if (room < 0 && length > 0)
                break;
            length += rune.Utf16SequenceLength;
        }
        return length;
    }

    void Cut(Vector2 box)
    {
        int kept = Math.Clamp(LinesIn(box.Y), 1, lines.Count);
        float room = box.X / Size;
        for (int i = 0; i < kept; i++)
            if (font.Measure(lines[i]) > room || (i == kept - 1 && kept < lines.Count))
                lines[i] = lines[i][..Fitting(lines[i], room - font.Measure(Ellipsis))] + Ellipsis;
        lines.RemoveRange(kept, lines.Count - kept);
    }
}
