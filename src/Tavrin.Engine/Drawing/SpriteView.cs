namespace Tavrin.Engine.Drawing;

/// <summary>Shows a sprite at its own size, with its pivot on the object.</summary>
public sealed class SpriteView : Graphic
{
    public SpriteView(string? path = null, int order = 0) => (Sprite, Order) = (Sprite.Load(path), order);

    public Sprite? Sprite { get; set; }

    /// <summary>Adds its light to what is behind it.</summary>
    public bool Additive { get; set; }

    /// <summary>How far it is whitened, 0 to 1.</summary>
    public float Flash { get; set; }

    protected internal override void OnCreate() => Object.World!.Tints.Prepare(Color, Color);

    protected internal override void Draw(Painter painter)
    {
        (painter.Additive, painter.Flash) = (Additive, Flash);
        if (Sprite is not null)
            painter.Draw(Sprite, Color);
    }
}
