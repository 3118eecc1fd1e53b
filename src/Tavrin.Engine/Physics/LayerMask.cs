/*
 * Packs layers 0 to 31 into the bits of one int, so sets combine and compare bitwise.
 */
namespace Tavrin.Engine.Physics;

/// <summary>A set of physics layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        // Layers 1 and 3 give 2 | 8 = 10; repeats change nothing.
        foreach (int layer in layers)
            bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public static LayerMask operator |(LayerMask left, LayerMask right) => new(left.Bits | right.Bits);

    public bool Has(int layer) => (Bits & (1 << layer)) != 0;

    /// <summary>
    /// An empty mask overlaps nothing, not even All.
    /// </summary>
    public bool Overlaps(LayerMask other) => (Bits & other.Bits) != 0;
}
