namespace Tavrin.Engine.Drawing;

/// <summary>A sprite that a scene will show, somewhere between two scales of screen pixels to its own.</summary>
public readonly record struct KeptSprite(Sprite Sprite, float Least, float Most);

/// <summary>
/// The sprites that a scene is about to show. The screen makes their pixels before its next picture, at enough scales to serve
/// any between their bounds, and keeps them until another set is named: making them in play would halt it and allocate.
/// </summary>
public static class SpriteRasters
{
    static readonly Lock gate = new();
    static KeptSprite[] kept = [];
    static int version;

    /// <summary>Puts these in place of those kept before, which may then be let go.</summary>
    public static void Keep(IEnumerable<KeptSprite> sprites)
    {
        KeptSprite[] list = [.. sprites];
        lock (gate)
            (kept, version) = (list, version + 1);
    }

    public static void Release() => Keep([]);

    internal static (KeptSprite[] Sprites, int Version) Current
    {
        get
        {
            lock (gate)
                return (kept, version);
        }
    }
}
