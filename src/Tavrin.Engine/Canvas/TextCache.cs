using SkiaSharp;

namespace Tavrin.Engine.Canvas;

/// <summary>What a layout of text was asked for: the same request always gives the same lines.</summary>
readonly record struct TextRequest(string Text, string Font, float Size, Vector2 Box, bool Wraps, bool Elides);

/// <summary>
/// What a world's labels have laid out and shaped, and the glyphs of their figures, shared among them: a clock, a score or a
/// damage figure keeps coming back to the same strings, and doing it again would allocate in the middle of play. It is the
/// world's, so that what another world shows neither pushes this one's texts out nor makes them ahead for it. A world is
/// ticked and drawn on one thread at a time, which is the only one to use it: it takes no lock, whose contended wait would
/// allocate.
/// </summary>
sealed class TextCache
{
    /// <summary>How many texts each generation of the shared ones holds; a label keeps what it shows.</summary>
    const int MostShared = 1024;

    readonly Recent<TextRequest, TextBlock> blocks = new(MostShared);
    readonly Recent<(TextRequest Request, Vector2 Align, int Characters), SKTextBlob?> blobs = new(MostShared);
    readonly Dictionary<(SKTypeface Face, ushort Id, float Size), SKTextBlob?> glyphs = [];

    public TextBlock LaidOut(TextRequest request, Font font)
    {
        if (blocks.TryGet(request, out var block))
            return block;
        block = new(request.Text, font, request.Size, request.Box, request.Wraps, shrinks: !request.Elides);
        blocks.Add(request, block);
        return block;
    }

    public SKTextBlob? Shaped(TextRequest request, TextBlock block, Vector2 align, int characters)
    {
        if (blobs.TryGet((request, align, characters), out var blob))
            return blob;
        blob = block.Shape(request.Box, align, characters);
        blobs.Add((request, align, characters), blob);
        return blob;
    }

    /// <summary>One glyph at one size, for figures drawn a glyph at a time.</summary>
    public SKTextBlob? GlyphAt(Font.Glyph glyph, float size)
    {
        if (glyphs.TryGetValue((glyph.Face, glyph.Id, size), out var blob))
            return blob;
        using var builder = new SKTextBlobBuilder();
        using var sized = Font.Sized(glyph.Face, size);
        builder.AddPositionedRun([glyph.Id], sized, [default]);
        glyphs.Add((glyph.Face, glyph.Id, size), blob = builder.Build());
        return blob;
    }
}
