namespace Tavrin.Engine.Drawing;

/// <summary>A sprite that a scene will show, somewhere between two scales of screen pixels to its own.</summary>
public readonly record struct KeptSprite(Sprite Sprite, float Least, float Most);

/// <summary>
/// The sprites that a world's scene is about to show. The screen makes their pixels before its next picture of that world, at
/// enough scales to serve any between their bounds, and keeps them until another set is named: making them in play would halt
/// it and allocate.
/// </summary>
public sealed class SpriteRasters
{
    readonly Lock gate = new();
    KeptSprite[] kept = [];
    int version, taken = -1, made = -1;
    bool isComing;

    /// <summary>Puts these in place of those kept before, which may then be let go.</summary>
    public void Keep(IEnumerable<KeptSprite> sprites)
    {
        KeptSprite[] list = [.. sprites];
        lock (gate)
            (kept, version, isComing) = (list, version + 1, false);
    }

    /// <summary>
    /// Says that the scene that has just come will name its set in a few frames, once it has built what it hides for later:
    /// the screen holds back the steps that follow the change until then, which would otherwise run twice.
    /// </summary>
    public void Expect()
    {
        lock (gate)
            isComing = true;
    }

    /// <summary>Whether a set that the scene has said it will name has yet to be named.</summary>
    internal bool IsComing
    {
        get
        {
            lock (gate)
                return isComing;
        }
    }

    public void Release() => Keep([]);

    /// <summary>
    /// Whether a screen has taken the set last named and has yet to make its pixels: a scene that opens before they are made
    /// shows some of them late, each made in play. A world that nothing draws waits for nothing.
    /// </summary>
    public bool IsMaking
    {
        get
        {
            lock (gate)
                return taken == version && made != version;
        }
    }

    /// <summary>A screen has begun making the set of this version, or has made all of it.</summary>
    internal void Report(int version, bool isMade)
    {
        lock (gate)
            (taken, made) = (version, isMade ? version : made);
    }

    /// <summary>The sprites, and how many sets were named before them: a scene may name them on a thread of its own.</summary>
    internal (KeptSprite[] Sprites, int Version) Current
    {
        get
        {
            lock (gate)
                return (kept, version);
        }
    }
}
