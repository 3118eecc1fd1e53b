using SkiaSharp;

namespace Tavrin.Engine.Canvas;

/// <param name="Font">The font's files; see <see cref="Drawing.Font.Load"/>.</param>
public sealed record TextStyle(string Font, float Size, Color Color)
{
    /// <summary>The colour of a stroke round the letters, if they have one.</summary>
    public Color? Outline { get; init; }
}

/// <summary>
/// Text in its element's rectangle, shrunk as far as needed to fit. It is drawn as written: there is no markup.
/// </summary>
public sealed partial class Label(TextStyle style, string text = "") : Graphic, ILayout
{
    const float OutlineShare = 0.2f;
    const float OutlineBase = 3;
    const float ShadowDrop = 0.05f;

    /// <summary>How far past its rectangle, in letter sizes, a label's strokes may reach.</summary>
    const float FadeReach = 0.5f;

    (TextRequest Request, TextBlock? Block) laidOut;
    (TextBlock? Block, Vector2 Align, int Characters, SKTextBlob? Blob) shaped;
    (TextRequest Request, Vector2 Extent) measured;

    string? shown = text;

    public string Text
    {
        get => shown ??= new string(figures, 0, figureCount);
        set => (shown, isSpelt) = (value, false);
    }
    public TextStyle Style { get; set; } = style;
    public Vector2 Align { get; set; } = Anchors.Center;

    /// <summary>Whether long lines break, at spaces if they can.</summary>
    public bool Wraps { get; set; }

    /// <summary>Whether a long text keeps its size and ends in an ellipsis, which counts as fitting.</summary>
    public bool Elides { get; set; }

    /// <summary>Whether the element takes the text's width or, if the text wraps, its height.</summary>
    public bool Hugs { get; set; }

    /// <summary>Shows only the first so many characters, laid out as if all were there.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>False when even shrinking was not enough, and the text is cut short.</summary>
    public bool Fits => Text == "" || Elides || Block.Fits;

    /// <summary>The size of its letters, once they have shrunk to fit.</summary>
    public float ShownSize => Block.Size;

    public Font Font => Font.Load(App.Host.Content, Style.Font);

    /// <summary>What the labels of the world share, laid out and shaped.</summary>
    static TextCache Shared => World.Current.Canvas.Texts;

    TextBlock Block
    {
        get
        {
            var request = RequestFor(this.Element.Size);
            if (laidOut.Request != request)
                laidOut = (request, LayOut(request));
            return laidOut.Block!;
        }
    }

    /// <summary>
    /// Lays out and shapes the text now, in its element's present size, for a label that is made ahead and first drawn in
    /// play, where doing it would allocate.
    /// </summary>
    public void Prepare()
    {
        if (isSpelt)
            PrepareFigures();
        else if (Text != "")
            shaped = (Block, Align, VisibleCharacters, Shared.Shaped(laidOut.Request, Block, Align, VisibleCharacters));
    }

    void ILayout.Measure()
    {
        if (!Hugs)
            return;
        var request = RequestFor(new Vector2(Wraps ? this.Element.Size.X : float.MaxValue, float.MaxValue));
        if (measured.Request != request)
            measured = (request, LayOut(request).Extent);

        if (Wraps)
            this.Element.Height = measured.Extent.Y;
        else
            this.Element.Width = measured.Extent.X;
    }

    void ILayout.Arrange()
    {
    }

    protected internal override void Draw(Painter painter)
    {
        // Faded stroke by faded fill, the outline shows through the letters: outlined ones are drawn whole, then faded.
        float fade = Color.A * painter.Alpha;
        if (Style.Outline is null || fade is >= 1 or <= 0)
        {
            Write(painter, Color);
            return;
        }

        var rect = this.Element.Rect;
        float reach = Style.Size * FadeReach;
        painter.UseForText(rect);
        float alpha = painter.BeginFade(fade, new(-reach, -reach, rect.Size.X + reach, rect.Size.Y + reach));
        Write(painter, Color with { A = 1 });
        painter.EndFade(alpha);
    }

    void Write(Painter painter, Color color)
    {
        if (isSpelt && DrawFigures(painter, color))
            return;
        if (Text == "")
            return;
        var (rect, block) = (this.Element.Rect, Block);
        if ((shaped.Block, shaped.Align, shaped.Characters) != (block, Align, VisibleCharacters))
            shaped = (block, Align, VisibleCharacters, Shared.Shaped(laidOut.Request, block, Align, VisibleCharacters));
        if (shaped.Blob is not { } blob)
            return;

        painter.UseForText(rect);
        if (Style.Outline is { } outline)
        {
            // Lowered a little, the stroke doubles as a shadow.
            var stroke = painter.Brush(outline.Faded(color.A), block.Size * OutlineShare + OutlineBase);
            painter.Canvas.DrawText(blob, 0, block.Size * ShadowDrop / 2, stroke);
        }
        painter.Canvas.DrawText(blob, 0, 0, painter.Brush(Style.Color * color));
    }

    TextRequest RequestFor(Vector2 box) => new(Text, Style.Font, Style.Size, box, Wraps, Elides);

    TextBlock LayOut(TextRequest request) => Shared.LaidOut(request, Font);
}
