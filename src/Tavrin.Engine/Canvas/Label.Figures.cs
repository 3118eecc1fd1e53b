using SkiaSharp;

namespace Tavrin.Engine.Canvas;

// Figures that change in play, such as hit points, damage and a clock, are drawn a glyph at a time from glyphs made ahead:
// a number never shown before would otherwise be laid out and shaped, which allocates in the middle of play.
public sealed partial class Label
{
    /// <summary>The characters of which figures are made.</summary>
    const string FigureCharacters = "0123456789 /:+-.,%x";

    char[] figures = [];
    int figureCount;

    /// <summary>Whether the text came from <see cref="ShowFigures"/>, and is held as characters until somebody asks for it.</summary>
    bool isSpelt;

    /// <summary>
    /// Shows a short text that changes often, such as a figure, without allocating. It is drawn glyph by glyph while it fits on
    /// one line at full size, and laid out as any other text where it does not.
    /// </summary>
    public void ShowFigures(ReadOnlySpan<char> text)
    {
        if (isSpelt && text.SequenceEqual(figures.AsSpan(0, figureCount)))
            return;
        if (!isSpelt)
            PrepareFigures();
        if (figures.Length < text.Length)
            figures = new char[text.Length];
        text.CopyTo(figures);
        (figureCount, shown, isSpelt) = (text.Length, null, true);
    }

    /// <summary>
    /// Makes the glyphs of figures in this label's style, at every size that it may shrink to, for a label that will show
    /// figures in play.
    /// </summary>
    public void PrepareFigures()
    {
        if (figures.Length < Figures.LongestNumber)
            figures = new char[Figures.LongestNumber];
        var (font, shared) = (Font, Shared);
        foreach (var rune in FigureCharacters.EnumerateRunes())
        {
            var glyph = font.GlyphOf(rune);
            if (!glyph.IsMissing)
                foreach (float scale in TextBlock.ScalesFor(shrinks: !Elides))
                    shared.GlyphAt(glyph, Style.Size * scale);
        }
    }

    /// <summary>Draws the figures glyph by glyph, shrunk as text would be; false where they must be laid out as text.</summary>
    bool DrawFigures(Painter painter, Color color)
    {
        var text = figures.AsSpan(0, figureCount);
        if (text.IsEmpty)
            return true;
        if (Wraps || VisibleCharacters < text.Length)
            return false;

        var (font, box) = (Font, this.Element.Size);
        float width = 0;
        SKTypeface? face = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = font.GlyphOf(rune);
            if (glyph.IsMissing || (face ??= glyph.Face) != glyph.Face)
                return false;
            width += glyph.Advance;
        }
        float size = TextBlock.SizeOfOneLine(width, Style.Size, box, shrinks: !Elides);
        if (float.IsNaN(size))
            return false;

        var rect = this.Element.Rect;
        painter.UseForText(rect);
        var start = new Vector2((box.X - width * size) * Align.X, TextBlock.FirstBaseline(box.Y, Align.Y, size, lines: 1));
        if (Style.Outline is { } outline)
            Spell(painter, text, size, start + new Vector2(0, size * ShadowDrop / 2), painter.Brush(outline.Faded(color.A), size * OutlineShare + OutlineBase));
        Spell(painter, text, size, start, painter.Brush(Style.Color * color));
        return true;
    }

    void Spell(Painter painter, ReadOnlySpan<char> text, float size, Vector2 at, SKPaint paint)
    {
        var (font, shared) = (Font, Shared);
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = font.GlyphOf(rune);
            if (shared.GlyphAt(glyph, size) is { } blob)
                painter.Canvas.DrawText(blob, at.X, at.Y, paint);
            at.X += glyph.Advance * size;
        }
    }
}
