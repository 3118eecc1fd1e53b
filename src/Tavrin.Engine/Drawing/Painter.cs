using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>What a <see cref="Graphic"/> draws with, in its object's own space.</summary>
public sealed class Painter : IDisposable
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // Steps of a text's scale and turn: one and a half percent, and about a degree, which do not show as jumps.
    const float TextScaleSteps = 48, TextTurnSteps = 64;

    readonly SKPaint imagePaint = new();
    readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly SKPaint fadePaint = new();
    SKColorFilter? filter;
    Rect screen;

    /// <summary>From the object's space to the screen's pixels.</summary>
    public Matrix3x2 Matrix { get; set; }

    /// <summary>The alpha that the object has and inherits; it is applied to all that is drawn.</summary>
    public float Alpha { get; set; }

    /// <summary>How far sprites are whitened, 0 to 1. Like the next two, it is reset for each graphic.</summary>
    public float Flash { get; set; }

    public bool Grey { get; set; }
    public bool Additive { get; set; }

    /// <summary>Whether lengths are canvas pixels rather than world units.</summary>
    public bool OnCanvas { get; internal set; }

    /// <summary>The length of one sprite pixel.</summary>
    public float PixelSize => OnCanvas ? 1 : 1 / Sprite.PixelsPerUnit;

    /// <summary>The part of the object's space that is on screen.</summary>
    public Rect Visible => Matrix3x2.Invert(Matrix, out var inverse) ? screen.Transform(inverse) : default;

    /// <summary>The passing part of the matrix's scale, for which no pixels are made.</summary>
    internal float Zoom { get; set; }

    internal SpriteCache Sprites { get; } = new();

    internal SKCanvas Canvas { get; set; } = null!;

    /// <summary>Those of the world being drawn.</summary>
    Tints tints = null!;

    /// <summary>Draws a sprite at its own size, with its pivot on the origin.</summary>
    public void Draw(Sprite sprite, Color tint) => Draw(sprite, Matrix3x2.Identity, tint);

    /// <summary>The same, then moved by <paramref name="placement"/>.</summary>
    public void Draw(Sprite sprite, in Matrix3x2 placement, Color tint) =>
        DrawBox(sprite, Matrix3x2.CreateScale(PixelSize) * placement * Matrix, tint);

    /// <summary>Stretches a sprite over <paramref name="target"/>; the borders of a sliced one keep their shape.</summary>
    public void Draw(Sprite sprite, Rect target, Color tint)
    {
        if (target.Width <= 0 || target.Height <= 0)
            return;
        if (sprite.Slice is { } slice)
        {
            DrawSliced(sprite, slice, target, tint);
            return;
        }

        var onto = Matrix3x2.CreateTranslation(-sprite.Box.Min) * Matrix3x2.CreateScale(target.Size / sprite.Size);
        DrawBox(sprite, onto * Matrix3x2.CreateTranslation(target.Min) * Matrix, tint);
    }

    /// <summary>Lays a part of a sprite's width, given in fractions, along a line.</summary>
    public void DrawBand(Sprite sprite, float left, float right, Vector2 from, Vector2 to, float width, Color tint)
    {
        if (from == to || Sprites.Get(sprite, ScaleOf(Matrix) * width / sprite.Size.Y) is not { } pixels)
            return;
        var (along, across) = (to - from, Maths.Direction((to - from).Angle() - 90) * width);
        Use(new Matrix3x2(along.X, along.Y, across.X, across.Y, from.X, from.Y) * Matrix);
        var whole = pixels.Part;
        var part = new SKRect(whole.Left + left * whole.Width, whole.Top, whole.Left + right * whole.Width, whole.Bottom);
        Canvas.DrawImage(pixels.Image, part, new SKRect(0, -0.5f, 1, 0.5f), Smooth, Tinted(tint));
    }

    public void Fill(Rect rect, Color color)
    {
        Use(Matrix);
        var paint = Brush(color);
        paint.IsAntialias = Matrix.M12 != 0;
        Canvas.DrawRect(ToSkia(rect), paint);
    }

    /// <summary>Keeps what follows inside <paramref name="rect"/>, until <see cref="EndClip"/>.</summary>
    public void Clip(Rect rect)
    {
        Canvas.Save();
        Use(Matrix);
        Canvas.ClipRect(ToSkia(rect));
    }

    public void EndClip() => Canvas.Restore();

    public void Dispose()
    {
        Sprites.Dispose();
        imagePaint.Dispose();
        shapePaint.Dispose();
        fadePaint.Dispose();
    }

    internal void BeginFrame(SKCanvas canvas, Vector2 size, Tints tints) =>
        (Canvas, screen, this.tints) = (canvas, new Rect(default, size), tints);

    internal void Paint(Graphic graphic, in Matrix3x2 matrix, float alpha, float zoom)
    {
        (Matrix, Alpha, Zoom, Flash, Grey, Additive) = (matrix, alpha, zoom, 0, false, false);
        try
        {
            graphic.Draw(this);
        }
        catch (Exception failure)
        {
            graphic.Report(failure);
        }
    }

    /// <summary>
    /// Places text laid out in <paramref name="rect"/>. Glyphs are made for the exact scale and turn at which they are shown,
    /// so both are rounded to steps, about the rect's middle: a label that grows, shrinks or turns in play then meets glyphs
    /// made before, where it would make new ones in every frame.
    /// </summary>
    internal void UseForText(Rect rect)
    {
        var (m, middle) = (Matrix, rect.Center);
        float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        if (float.IsNormal(scale))
        {
            float stepped = MathF.Pow(2, MathF.Round(MathF.Log2(scale) * TextScaleSteps) / TextScaleSteps);
            var rounded = new Matrix3x2(Step(m.M11), Step(m.M12), Step(m.M21), Step(m.M22), 0, 0);
            rounded.Translation = Vector2.Transform(middle, m) - Vector2.Transform(middle, rounded);
            m = rounded;

            float Step(float entry) => MathF.Round(entry / scale * TextTurnSteps) / TextTurnSteps * stepped;
        }

        Use(Flipped(new Vector2(rect.Min.X, rect.Max.Y)) * m);
    }

    internal void Use(in Matrix3x2 m) => Canvas.SetMatrix(ToSkia(m));

    internal static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Draws what follows, at full opacity, into a picture of its own within <paramref name="bounds"/> of the present matrix,
    /// which <see cref="EndFade"/> lays down at <paramref name="opacity"/>. Gives the alpha to hand back to it.
    /// </summary>
    internal float BeginFade(float opacity, SKRect bounds)
    {
        fadePaint.Color = SKColors.White.WithAlpha((byte)MathF.Round(opacity * 255));
        Canvas.SaveLayer(bounds, fadePaint);
        (float alpha, Alpha) = (Alpha, 1);
        return alpha;
    }

    internal void EndFade(float alpha)
    {
        Canvas.Restore();
        Alpha = alpha;
    }

    /// <summary>The paint for a shape or text: filled, or stroked when a width is given.</summary>
    internal SKPaint Brush(Color color, float strokeWidth = 0)
    {
        shapePaint.Color = color.Faded(Alpha).ToSkia();
        shapePaint.IsAntialias = true;
        shapePaint.IsStroke = strokeWidth > 0;
        shapePaint.StrokeWidth = strokeWidth;
        shapePaint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return shapePaint;
    }

    /// <summary>Turns y down, as Skia has it, about <paramref name="origin"/>.</summary>
    internal static Matrix3x2 Flipped(Vector2 origin, float scaleX = 1, float scaleY = 1) =>
        new(scaleX, 0, 0, -scaleY, origin.X, origin.Y);

    static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    float ScaleOf(in Matrix3x2 m) =>
        MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22)) / Zoom;

    bool Shows(Rect rect, in Matrix3x2 matrix, Color tint) => tint.A * Alpha > 0 && rect.Transform(matrix).Overlaps(screen);

    void DrawBox(Sprite sprite, in Matrix3x2 toScreen, Color tint)
    {
        if (!Shows(sprite.Box, toScreen, tint) || Sprites.Get(sprite, ScaleOf(toScreen)) is not { } pixels)
            return;
        Use(Flipped(new Vector2(sprite.Box.Min.X, sprite.Box.Max.Y)) * toScreen);
        var onto = SKRect.Create(sprite.Size.X, sprite.Size.Y);
        if (pixels.IsShared)
            Canvas.DrawImage(pixels.Image, pixels.Part, onto, Smooth, Tinted(tint));
        else
            Canvas.DrawImage(pixels.Image, onto, Smooth, Tinted(tint));
    }

    void DrawSliced(Sprite sprite, Insets slice, Rect target, Color tint)
    {
        if (!Shows(target, Matrix, tint))
            return;

        // Sliced along one axis only, a sprite takes its scale from the other; borders too big for the target shrink.
        float scale = slice.Size.Y == 0 ? target.Height / sprite.Size.Y
            : slice.Size.X == 0 ? target.Width / sprite.Size.X
            : PixelSize;
        if (slice.Size is { X: > 0, Y: > 0 })
            scale = MathF.Min(scale, MathF.Min(target.Width / slice.Size.X, target.Height / slice.Size.Y));

        // A sliced picture is never shared, so its image is its own.
        if (Sprites.Get(sprite, ScaleOf(Matrix) * scale) is not { Image: var image })
            return;
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        int left = (int)MathF.Round(slice.Left * density.X), top = (int)MathF.Round(slice.Top * density.Y);
        int right = image.Width - (int)MathF.Round(slice.Right * density.X);
        int bottom = image.Height - (int)MathF.Round(slice.Bottom * density.Y);
        var middle = new SKRectI(left, top, Math.Max(right, left + 1), Math.Max(bottom, top + 1));

        var texel = new Vector2(scale) / density;
        Use(Flipped(new Vector2(target.Min.X, target.Max.Y), texel.X, texel.Y) * Matrix);
        var size = target.Size / texel;
        Canvas.DrawImageNinePatch(image, middle, SKRect.Create(size.X, size.Y), SKFilterMode.Linear, Tinted(tint));
    }

    SKPaint Tinted(Color tint)
    {
        imagePaint.Color = Color.White.Faded(tint.A * Alpha).ToSkia();
        imagePaint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (tints.Get(tint, Flash, Grey) is var wanted && wanted != filter)
            imagePaint.ColorFilter = filter = wanted;
        return imagePaint;
    }
}
