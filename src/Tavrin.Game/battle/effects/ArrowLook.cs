namespace Tavrin.Game;

/// <summary>What tells an arrow kind from the others, in flight and as it strikes.</summary>
/// <param name="Wake">What it sheds in flight.</param>
/// <param name="Debris">What flies when it strikes.</param>
public sealed record ArrowLook(int Rgb, Mote? Wake, Mote Debris)
{
    /// <summary>The kinds that have hit effects of their own; the others use the first.</summary>
    public const int KindsWithHits = 13;

    public Color Color => Color.Hex(Rgb);

    public static ArrowLook Of(ArrowType kind) => kind switch
    {
        ArrowType.Poison => new(0x8FDC3C, Mote.Leaf, Mote.Bubble),
        ArrowType.Fire => new(0xFF8A2B, Mote.Flame, Mote.Flame),
        ArrowType.Wood => new(0xE8C990, Mote.Puff, Mote.Rock),
        ArrowType.Thunder => new(0xFFE14D, Mote.Bolt, Mote.Bolt),
        ArrowType.Ice => new(0x7CD0FF, Mote.Snow, Mote.Shard),
        ArrowType.Bloodsucking => new(0xE8455E, Mote.Bat, Mote.Bat),
        ArrowType.Chaos => new(0xFF7FC0, Mote.Spiral, Mote.Spiral),
        ArrowType.Bomb => new(0xFF6A22, Mote.Smoke, Mote.Fireball),
        ArrowType.Penetration => new(0xC9D6E2, Mote.Cog, Mote.Cog),
        ArrowType.Card => new(0xB57BFF, Mote.Heart, Mote.Spade),
        ArrowType.Umbrella => new(0xFF8F75, Mote.Drop, Mote.Drop),
        ArrowType.Trident => new(0x27C2B0, Mote.Foam, Mote.Foam),
        ArrowType.Transparent => new(0xD8D0FF, Mote.Wisp, Mote.Wisp),
        ArrowType.Slow => new(0xB9F06B, Mote.Bubble, Mote.Bubble),
        ArrowType.Thief => new(0x4F86E0, Mote.Feather, Mote.Coin),
        _ => new(0xFFC933, null, Mote.Star),
    };
}
