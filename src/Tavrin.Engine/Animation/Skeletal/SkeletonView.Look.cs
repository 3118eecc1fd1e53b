namespace Tavrin.Engine.Animation;

public sealed partial class SkeletonView
{
    const float FlashTime = 0.16f;

    Look look = null!;
    float flashLeft;

    /// <summary>Draws it without colour, as something not yet owned.</summary>
    public bool Grey { get; set; }

    /// <summary>Puts on these skins and no others, later ones over earlier ones. A name that it lacks adds nothing.</summary>
    public void Wear(params ReadOnlySpan<string?> skinNames)
    {
        look = data.LookOf(skinNames);
        if (skeleton?.Owner == this)
            skeleton.Build(look);
    }

    /// <summary>Makes the look of these skins ahead, so that wearing them later in play builds nothing.</summary>
    public void Prepare(params ReadOnlySpan<string?> skinNames) => data.LookOf(skinNames);

    /// <summary>The sprites of the parts of the skins it wears, shown or not.</summary>
    public IEnumerable<Sprite> WornSprites => look.Sprites.Values.OfType<Sprite>();

    public override IEnumerable<Sprite> Shows => WornSprites;

    public bool Wears(string skinName) => data.Skins.TryGetValue(skinName, out var skin) && look.Skins.Contains(skin);

    /// <summary>Whitens it for a moment, as when it is hit.</summary>
    public void Flash() => flashLeft = FlashTime;

    /// <summary>The box around all that it shows now, in the skeleton's frame.</summary>
    public Rect Measure()
    {
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (int slot in Skeleton.DrawOrder)
        {
            if (SpriteOf(slot) is not { } sprite)
                continue;
            var box = sprite.Box.Transform(PlacementOf(slot));
            (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }
        return new Rect(min, max);
    }

    protected internal override void Draw(Painter painter)
    {
        (painter.Grey, painter.Flash) = (Grey, Ease.Out(flashLeft / FlashTime));
        var fromPainter = Matrix3x2.CreateScale(1 / painter.PixelSize);
        var toPainter = Matrix3x2.CreateScale(painter.PixelSize * Sprite.PixelsPerUnit);
        foreach (int slot in Skeleton.DrawOrder)
            if (SpriteOf(slot) is { } sprite)
                painter.Draw(sprite, fromPainter * PlacementOf(slot) * toPainter, Color.Faded(Skeleton.AlphaOf(slot)));
    }

    Sprite? SpriteOf(int slot) => Skeleton.AlphaOf(slot) > 0 ? look.Sprites.GetValueOrDefault(Skeleton.PartOf(slot)) : null;

    /// <summary>From the pixels of a slot's sprite to the skeleton's frame.</summary>
    Matrix3x2 PlacementOf(int slot)
    {
        var bone = Skeleton.Bones[data.Slots[slot].Bone];
        var toBone = Matrix3x2.CreateScale(data.Scale / Sprite.PixelsPerUnit);
        if (data.Slots[slot].InPlace)
        {
            toBone.Translation = -bone.Rest.Position;
            toBone *= Matrix3x2.CreateRotation(-float.DegreesToRadians(bone.Rest.Rotation));
        }
        return toBone * bone.Matrix;
    }
}
