using SkiaSharp;

namespace Tavrin.Engine.Canvas;

/// <summary>How a sprite meets a rectangle of another shape. A sliced sprite always stretches.</summary>
public enum ImageFit
{
    Contain,
    Stretch,
    Cover,
}

public enum FillMode
{
    FromLeft,
    FromRight,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
}

/// <summary>Shows a sprite in its element's rectangle.</summary>
public sealed class Image : Graphic
{
    public Image(string? path = null) => Show(path);

    public Sprite? Sprite { get; set; }

    /// <summary>What a script may show here in its place, for a scene that makes their pixels ahead.</summary>
    public IReadOnlyList<Sprite> Alternates { get; set; } = [];

    public override IEnumerable<Sprite> Shows => Sprite is null ? Alternates : Alternates.Prepend(Sprite);
    public ImageFit Fit { get; set; }
    public FillMode FillMode { get; set; }
    public bool Grey { get; set; }
    public bool Additive { get; set; }

    /// <summary>How much of it shows, 0 to 1.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>Shows the sprite at a resource path, or nothing for an empty one.</summary>
    public void Show(string? path) => Sprite = Sprite.Load(path);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || Fill == 0)
            return;
        (painter.Grey, painter.Additive) = (Grey, Additive);
        var rect = Fitted(Sprite, this.Element.Rect);
        if (Fill == 1)
        {
            painter.Draw(Sprite, rect, Color);
            return;
        }

        float width = rect.Width * Fill;
        var filled = new Rect(FillMode == FillMode.FromRight ? rect.Max.X - width : rect.Min.X, rect.Min.Y, width, rect.Height);
        if (FillMode == FillMode.Clockwise)
        {
            DrawSector(painter, Sprite, rect);
        }
        else if (Sprite.Slice is not null)
        {
            painter.Draw(Sprite, filled, Color);
        }
        else
        {
            painter.Clip(filled);
            painter.Draw(Sprite, rect, Color);
            painter.EndClip();
        }
    }

    Rect Fitted(Sprite sprite, Rect rect)
    {
        if (sprite.Slice is not null || Fit == ImageFit.Stretch)
            return rect;
        var ratio = rect.Size / sprite.Size;
        float scale = Fit == ImageFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y);
        return Rect.Around(rect.Center, sprite.Size * scale);
    }

    // Clipped by turned rectangles, half a circle at a time: a path for the sector would be made anew every frame.
    void DrawSector(Painter painter, Sprite sprite, Rect rect)
    {
        float reach = rect.Size.Length();
        var centred = Matrix3x2.CreateTranslation(rect.Center) * painter.Matrix;
        for (float start = 0; start < Fill; start += 0.5f)
        {
            painter.Canvas.Save();
            painter.Use(Matrix3x2.CreateRotation(-start * MathF.Tau) * centred);
            painter.Canvas.ClipRect(new SKRect(0, -reach, reach, reach));
            painter.Use(Matrix3x2.CreateRotation(-MathF.Min(Fill, start + 0.5f) * MathF.Tau) * centred);
            painter.Canvas.ClipRect(new SKRect(-reach, -reach, 0, reach), antialias: Fill < start + 0.5f);
            painter.Draw(sprite, rect, Color);
            painter.Canvas.Restore();
        }
    }
}
