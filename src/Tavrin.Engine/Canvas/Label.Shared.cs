using SkiaSharp;

namespace Tavrin.Engine.Canvas;

// Labels share what they have laid out and shaped: a clock, a score or a damage figure keeps coming back to the same
// strings, and doing it again would allocate in the middle of play.
public sealed partial class Label
{
    /// <summary>How many texts each generation of the shared ones holds; a label keeps what it shows.</summary>
    const int MostShared = 1024;

    static readonly Lock sharing = new();
    static readonly Recent<Request, TextBlock> blocks = new(MostShared);
    static readonly Recent<(Request Request, Vector2 Align, int Characters), SKTextBlob?> blobs = new(MostShared);

    /// <summary>
    /// Lays out and shapes the text now, in its element's present size, for a label that is made ahead and first drawn in
    /// play, where doing it would allocate.
    /// </summary>
    public void Prepare()
    {
        if (isSpelt)
            PrepareFigures();
        else if (Text != "")
            shaped = (Block, Align, VisibleCharacters, Shaped(laidOut.Request, Block, Align, VisibleCharacters));
    }

    static TextBlock LaidOut(Request request, Font font)
    {
        lock (sharing)
        {
            if (blocks.TryGet(request, out var block))
                return block;
            block = new(request.Text, font, request.Size, request.Box, request.Wraps, shrinks: !request.Elides);
            blocks.Add(request, block);
            return block;
        }
    }

    static SKTextBlob? Shaped(Request request, TextBlock block, Vector2 align, int characters)
    {
        lock (sharing)
        {
            if (blobs.TryGet((request, align, characters), out var blob))
                return blob;
            blob = block.Shape(request.Box, align, characters);
            blobs.Add((request, align, characters), blob);
            return blob;
        }
    }
}
