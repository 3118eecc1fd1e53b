using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>
/// Draws each way that the painter draws, once for a graphics card. A software driver builds a shader for every new mix of
/// blending, tint, clip, turn and texture shape the first time that it meets one, and that frame is late by several
/// milliseconds, or by forty while the driver's cache on disk is cold: a duel met a few such mixes in mid-fight, and a
/// result popup several as it opened. It is drawn a part at a time, one in each frame, behind a scene change's cover.
/// </summary>
sealed class DrawingRehearsal
{
    const float Side = 4;

    /// <summary>Whether a texture's sides are powers of two changes how the driver samples it.</summary>
    static readonly SKSizeI[] Shapes = [new(8, 8), new(8, 6), new(6, 8), new(6, 6)];

    /// <summary>Straight, mirrored as the painter flips its y, and turned.</summary>
    static readonly SKMatrix[] Turns =
    [
        new(2, 0, Side, 0, 2, Side, 0, 0, 1), new(2, 0, Side, 0, -2, 4 * Side, 0, 0, 1), SKMatrix.CreateRotationDegrees(30, Side, Side),
    ];

    /// <summary>
    /// A ring's moving edge turned, and square, as it is when the fill comes within a hair of a half: a turned edge is drawn
    /// through a shader of its own, and a square one through another, which a dial built in mid-fight.
    /// </summary>
    static readonly float[] Fills = [0.3f, 0.4999995f, 0.8f];

    static readonly SKBlendMode[] Blends = [SKBlendMode.SrcOver, SKBlendMode.Plus];
    static readonly byte[] Alphas = [255, 128];

    /// <summary>
    /// From glyphs in the atlas to glyphs drawn as paths, through those drawn from a distance field, as a banner's large text
    /// is drawn at the doubled turns.
    /// </summary>
    static readonly float[] TextSizes = [14, 40, 120, 144, 320];

    /// <summary>
    /// Glyphs below the sizes drawn from a distance field, more than a page of the card's glyph atlas holds: text read from a
    /// second page is drawn through a shader of its own, which the popup whose new text first overflowed the first page
    /// built as it opened.
    /// </summary>
    static readonly float[] PageFillingSizes = [.. Enumerable.Range(0, 18).Select(step => 90f + 4 * step)];

    const string Glyphs = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    // The parts drawn so far: one for each shape of texture, then the shapes and text, then a size of glyphs at a time.
    int done;

    public bool IsDone => done > Shapes.Length + PageFillingSizes.Length;

    /// <summary>
    /// Draws the commonest ways, a picture whole, solid and see-through, at full and half strength: what a first frame draws,
    /// before the rest of the rehearsal has its turn behind a scene change.
    /// </summary>
    public static void DrawFirst(SKCanvas canvas, GRContext gpu)
    {
        using var paint = new SKPaint();
        foreach (var alpha in (ReadOnlySpan<SKAlphaType>)[SKAlphaType.Opaque, SKAlphaType.Premul])
        {
            using var bitmap = new SKBitmap(2, 2, Raster.CardOrder, alpha);
            using var image = SKImage.FromBitmap(bitmap);
            foreach (byte opacity in Alphas)
            {
                paint.Color = SKColors.White.WithAlpha(opacity);
                canvas.DrawImage(image, SKRect.Create(8, 8), Painter.Smooth, paint);
                gpu.Flush(submit: true, synchronous: true);
            }
        }
    }

    /// <summary>Draws the next part onto <paramref name="canvas"/>, which the frame then clears, and waits for the card.</summary>
    /// <param name="face">A face with glyphs, as the labels draw with: a machine may have no font of its own.</param>
    public void DrawNext(SKCanvas canvas, GRContext gpu, Tints tints, SKTypeface face)
    {
        canvas.Save();
        if (done < Shapes.Length)
            DrawTextures(canvas, gpu, Shapes[done], tints);
        else if (done == Shapes.Length)
            DrawShapes(canvas, face);
        else
            DrawGlyphs(canvas, face, PageFillingSizes[done - Shapes.Length - 1]);
        canvas.Restore();
        gpu.Flush(submit: true, synchronous: true);
        done++;
    }

    static void DrawTextures(SKCanvas canvas, GRContext gpu, SKSizeI size, Tints tints)
    {
        SKColorFilter?[] filters = [null, tints.Get(Color.Hex(0xff8080), 0.5f, grey: false)];
        using var paint = new SKPaint();
        foreach (var alpha in (ReadOnlySpan<SKAlphaType>)[SKAlphaType.Opaque, SKAlphaType.Premul])
        {
            using var image = Texture(gpu, size, alpha);
            foreach (var filter in filters)
                foreach (var blend in Blends)
                    foreach (byte opacity in Alphas)
                    {
                        // An opaque picture is a backdrop, which is neither tinted nor added.
                        if (alpha == SKAlphaType.Opaque && (filter is not null || blend != SKBlendMode.SrcOver))
                            continue;
                        (paint.ColorFilter, paint.BlendMode, paint.Color) = (filter, blend, SKColors.White.WithAlpha(opacity));
                        DrawImage(canvas, image, paint);
                    }
        }
    }

    static SKImage Texture(GRContext gpu, SKSizeI size, SKAlphaType alpha)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, Raster.CardOrder, alpha));
        bitmap.Erase(SKColors.White);
        using var pixels = SKImage.FromBitmap(bitmap);
        return pixels.ToTextureImage(gpu, false, budgeted: false) ?? pixels.ToRasterImage();
    }

    /// <summary>
    /// A sprite whole, a part of one as a band or a picture on a shared page is drawn, at every turn; clipped to a bar, sliced
    /// and clipped to a cooling ring, as the canvas draws them. A backdrop is only drawn whole or clipped.
    /// </summary>
    static void DrawImage(SKCanvas canvas, SKImage image, SKPaint paint)
    {
        var whole = SKRect.Create(Side, Side);
        var part = SKRect.Create(1, 0, 2, image.Height);
        bool isBackdrop = image.AlphaType == SKAlphaType.Opaque, isPlain = paint.BlendMode == SKBlendMode.SrcOver;
        foreach (var turn in Turns)
        {
            canvas.SetMatrix(turn);
            canvas.DrawImage(image, whole, Painter.Smooth, paint);
            if (!isBackdrop)
                canvas.DrawImage(image, part, whole, Painter.Smooth, paint);
            if (turn.SkewX != 0)
                continue;
            canvas.Save();
            canvas.ClipRect(new SKRect(1, 1, 3, 3));
            canvas.DrawImage(image, whole, Painter.Smooth, paint);
            if (!isBackdrop)
                canvas.DrawImage(image, part, whole, Painter.Smooth, paint);
            canvas.Restore();
        }

        if (isBackdrop || !isPlain)
            return;
        canvas.SetMatrix(Turns[0]);
        canvas.DrawImageNinePatch(image, new SKRectI(2, 2, image.Width - 2, image.Height - 2), whole, SKFilterMode.Linear, paint);
        foreach (float fill in Fills)
            DrawSector(canvas, image, paint, fill);
    }

    /// <summary>
    /// A picture inside the clips of a cooling ring, as a dial draws it: half a turn at a time, the moving edge smoothed, the
    /// clips reaching past the picture, which is drawn straight. Its centre is off the pixels' grid, as a dial's often is, so
    /// that the smoothed edge is drawn by the card and not cut by the pixel.
    /// </summary>
    static void DrawSector(SKCanvas canvas, SKImage image, SKPaint paint, float fill)
    {
        const float Reach = 2 * Side;
        var centre = Matrix3x2.CreateTranslation(2 * Side + 0.5f, 2 * Side + 0.25f);
        for (float start = 0; start < fill; start += 0.5f)
        {
            // Turned as the dial turns its clips, whose right angles are exact.
            canvas.Save();
            canvas.SetMatrix(Painter.ToSkia(Matrix3x2.CreateRotation(-start * MathF.Tau) * centre));
            canvas.ClipRect(new SKRect(0, -Reach, Reach, Reach));
            canvas.SetMatrix(Painter.ToSkia(Matrix3x2.CreateRotation(-MathF.Min(fill, start + 0.5f) * MathF.Tau) * centre));
            canvas.ClipRect(new SKRect(-Reach, -Reach, 0, Reach), antialias: fill < start + 0.5f);
            canvas.SetMatrix(Painter.ToSkia(centre));
            canvas.DrawImage(image, new SKRect(-Side, -Side, Side, Side), Painter.Smooth, paint);
            canvas.DrawImage(image, SKRect.Create(1, 0, 2, image.Height), new SKRect(-Side, -Side, Side, Side), Painter.Smooth, paint);
            canvas.Restore();
        }
    }

    /// <summary>Filled rectangles, straight and smoothed, and text filled and outlined.</summary>
    static void DrawShapes(SKCanvas canvas, SKTypeface face)
    {
        using var brush = new SKPaint();
        using var font = Font.Sized(face, 1);
        foreach (var turn in Turns)
        {
            canvas.SetMatrix(turn);
            foreach (var blend in Blends)
                foreach (bool smooth in (ReadOnlySpan<bool>)[false, true])
                {
                    (brush.BlendMode, brush.IsAntialias, brush.IsStroke) = (blend, smooth, false);
                    canvas.DrawRect(SKRect.Create(Side, Side), brush);
                }

            (brush.BlendMode, brush.IsAntialias) = (SKBlendMode.SrcOver, true);
            foreach (float size in TextSizes)
                foreach (bool outlined in (ReadOnlySpan<bool>)[false, true])
                {
                    (brush.IsStroke, brush.StrokeWidth, font.Size) = (outlined, size / 8, size);
                    canvas.DrawText("08", 0, size, SKTextAlign.Left, font, brush);
                }

            // Outlined text fading as one picture.
            using var fade = new SKPaint { Color = SKColors.White.WithAlpha(128) };
            canvas.SaveLayer(SKRect.Create(4 * Side, 4 * Side), fade);
            canvas.DrawText("08", 0, Side, SKTextAlign.Left, font, brush);
            canvas.Restore();
        }
    }

    /// <summary>Each glyph of a size where the screen shows it, one at a time: glyphs off the screen would not be drawn.</summary>
    static void DrawGlyphs(SKCanvas canvas, SKTypeface face, float size)
    {
        using var brush = new SKPaint { IsAntialias = true };
        using var font = Font.Sized(face, size);
        canvas.ResetMatrix();
        for (int i = 0; i < Glyphs.Length; i++)
            canvas.DrawText(Glyphs[i].ToString(), 0, size, SKTextAlign.Left, font, brush);
    }
}
