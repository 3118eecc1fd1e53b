/*
 * Describes the small sprites that effects spray, as a set of shared presets. An emitter is given
 * a mote and takes its picture, size and motion from it. The presets are immutable, and scaling
 * one with the * operator makes a copy, so an effect can resize its own motes without changing
 * those of another. The copy keeps its name, gravity and spin, and so its sprite.
 */
namespace Tavrin.Game;

/// <summary>A small drawing that effects scatter, and how it behaves in the air.</summary>
/// <param name="Gravity">Negative for what floats up.</param>
/// <param name="Spin">The most it tumbles, in degrees a second.</param>
public sealed record Mote(string Name, float Size, float Gravity, float Spin = 0, bool FacesFlight = false)
{
    public static Mote Star { get; } = new("star", 0.42f, 9, Spin: 420);
    /// <summary>
    /// The weak negative gravity lets dust drift up slowly. Ground effects scale this preset, so a
    /// change of size here alters them too.
    /// </summary>
    public static Mote Puff { get; } = new("puff", 0.7f, -1, Spin: 40);
    public static Mote Smoke { get; } = new("smoke", 0.7f, -5, Spin: 60);
    public static Mote Fume { get; } = new("fume", 0.9f, -2.5f, Spin: 50);
    public static Mote Leaf { get; } = new("leaf", 0.42f, 4, Spin: 500);
    public static Mote Bubble { get; } = new("bubble", 0.36f, -4);
    public static Mote Skull { get; } = new("skull", 0.56f, -3, Spin: 30);
    public static Mote Flame { get; } = new("flame", 0.5f, -7, Spin: 30);
    public static Mote Fireball { get; } = new("fireball", 0.6f, -3, Spin: 90);
    public static Mote Rock { get; } = new("rock", 0.4f, 16, Spin: 600);
    /// <summary>
    /// With no gravity its path does not bend, and since it faces its flight it has no spin, as is
    /// also true of the shard and the drop.
    /// </summary>
    public static Mote Bolt { get; } = new("bolt", 0.6f, 0, FacesFlight: true);
    public static Mote Shard { get; } = new("shard", 0.55f, 12, FacesFlight: true);
    public static Mote Snow { get; } = new("snow", 0.36f, 2, Spin: 200);
    public static Mote Bat { get; } = new("bat", 0.62f, -7, Spin: 60);
    public static Mote Spiral { get; } = new("spiral", 0.46f, -1, Spin: 720);
    /// <summary>
    /// The fastest tumble of the presets, up to 900 / 360 = 2.5 turns a second.
    /// </summary>
    public static Mote Cog { get; } = new("cog", 0.42f, 14, Spin: 900);
    public static Mote Heart { get; } = new("heart", 0.36f, 2, Spin: 120);
    public static Mote Spade { get; } = new("spade", 0.42f, 5, Spin: 300);
    public static Mote Drop { get; } = new("drop", 0.44f, 14, FacesFlight: true);
    public static Mote Foam { get; } = new("foam", 0.38f, -4);
    public static Mote Wisp { get; } = new("wisp", 0.4f, -2, Spin: 40);
    public static Mote Feather { get; } = new("feather", 0.46f, 3, Spin: 260);
    public static Mote Coin { get; } = new("coin", 0.28f, 14);
    public static Mote Plus { get; } = new("plus", 0.46f, -5);
    public static Mote Paw { get; } = new("paw", 0.42f, -2, Spin: 60);
    public static Mote Chevron { get; } = new("chevron", 0.6f, -20);

    /// <summary>
    /// The name picks the drawing within the motes sheet, as in "Sprites/Effects/motes#star", so
    /// renaming a preset also changes which drawing it looks for.
    /// </summary>
    public string Sprite => "Sprites/Effects/motes#" + Name;

    /// <summary>The same, so many times as large.</summary>
    public static Mote operator *(Mote mote, float scale) => mote with { Size = mote.Size * scale };
}
