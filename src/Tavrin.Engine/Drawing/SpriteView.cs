namespace Tavrin.Engine.Drawing;

/// <summary>Shows a sprite at its own size, with its pivot on the object.</summary>
public sealed class SpriteView : Graphic
{
    public SpriteView(string? path = null, int order = 0) => (Sprite, Order) = (Sprite.Load(path), order);

    public Sprite? Sprite { get; set; }

    /// <summary>What a script may show here in its place, for a scene that makes their pixels ahead.</summary>
    public IReadOnlyList<Sprite> Alternates { get; set; } = [];

    public override IEnumerable<Sprite> Shows => Sprite is null ? Alternates : Alternates.Prepend(Sprite);

    /// <summary>How many times its object's scale a script may stretch it to, for a scene that makes its pixels ahead.</summary>
    public float Stretches { get; init; } = 1;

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
