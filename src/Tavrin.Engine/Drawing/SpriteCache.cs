using System.Diagnostics;
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>Sprites turned into pixels at about the size they are shown: drawing vectors every frame is far too slow.</summary>
sealed class SpriteCache : IDisposable
{
    const float SmallestSide = 24, LongestSide = 4096;

    /// <summary>How many bytes are kept for each pixel of the screen: ten screens full.</summary>
    const int BudgetPerPixel = 10 * 4;

    // A raster serves while it is neither visibly blurred nor shrunk so far that it shimmers.
    const float MostEnlarged = 1.15f;
    const float MostShrunk = 2.2f;

    // For the few frames until a better one is made, a blurred one is less noticed than a halt.
    const float MostEnlargedMeanwhile = 2;

    // Something that outgrew its raster is likely to go on growing.
    const float Headroom = 1.4f;

    // Each of a kept sprite's scales serves down to where the next smaller one takes over, with a little overlap.
    const float KeptStep = MostEnlarged * MostShrunk * 0.95f;

    /// <summary>
    /// How many bytes of kept pixels are made before they go to the card. Until they go they are held twice, on top of all that
    /// the battle keeps, so a small batch keeps a battle's load from standing out above its play.
    /// </summary>
    const long MadeAtOnce = 2 << 20;

    /// <summary>How long a frame may spend taking a held layer's pictures to the card.</summary>
    static readonly TimeSpan UploadsPerFrame = TimeSpan.FromMilliseconds(3);

    readonly Dictionary<Sprite, List<Raster>> rasters = [];
    readonly HashSet<Raster> missing = [];
    readonly List<(List<Raster> Sizes, Raster Raster)> idle = [];
    readonly List<Raster> kept = [];
    readonly List<Raster> batch = [];
    readonly List<CardPage> filled = [];
    readonly List<CardPage> pages = [];
    long bytes, keptBytes;

    // The page that kept pictures are being laid on, until it is full or shown.
    CardPage? page;

    // The kept rasters before this one have been made and taken to the card.
    int keptMade;
    long frame;
    (SpriteRasters? Named, int Version) keptFrom;
    bool isHolding, isHeldBack;
    TimeSpan uploading;

    /// <summary>The graphics card of a window. Without one nobody is watching, and every picture is exact.</summary>
    public GRContext? Gpu { get; set; }

    /// <summary>
    /// The sprite's pixels, for showing it with <paramref name="scale"/> screen pixels to one of its own; null if they are left
    /// for <see cref="MakeMissing"/>.
    /// </summary>
    public Pixels? Get(Sprite sprite, float scale)
    {
        float side = MathF.Max(sprite.Size.X, sprite.Size.Y);
        scale = Math.Clamp(scale, SmallestSide / side, LongestSide / side);
        if (!rasters.TryGetValue(sprite, out var sizes))
            rasters[sprite] = sizes = [];

        if (Nearest(sizes, scale, scale / MostEnlarged, scale * MostShrunk, mustBeReady: false) is not { } raster)
        {
            sizes.Add(raster = new(sprite, MathF.Min(IsGrowing(sizes, scale) ? scale * Headroom : scale, LongestSide / side)));
            bytes += raster.Bytes;
            if (!isHolding && kept.Count > 0)
                MadeInPlay++;
        }

        raster.LastUsed = frame;
        if (isHolding)
            return Held(raster);
        if (raster.IsReady)
            return raster.ImageFor(Gpu);

        var standIn = Nearest(sizes, scale, scale / MostEnlargedMeanwhile, float.MaxValue, mustBeReady: true);
        if (Gpu is null || standIn is null)
        {
            missing.Add(raster);
            return null;
        }

        raster.MakeInBackground();
        standIn.LastUsed = frame;
        return standIn.ImageFor(Gpu);
    }

    /// <summary>From now on a sprite that is not ready is made in the background, and the drawing is held back.</summary>
    public void BeginHolding() => (isHolding, isHeldBack) = (true, false);

    /// <summary>Whether all that was drawn since <see cref="BeginHolding"/> had its pixels on the card.</summary>
    public bool EndHolding()
    {
        isHolding = false;
        return !isHeldBack;
    }

    Pixels? Held(Raster raster)
    {
        // A kept one waits for its batch: made all at once, a scene's pictures would be held twice before any went to the card.
        if (!raster.IsReady && !raster.IsKept)
            raster.MakeInBackground();
        else if (raster.IsReady && !raster.AwaitsPage && (raster.IsOnCard || uploading < UploadsPerFrame))
        {
            long start = Stopwatch.GetTimestamp();
            var image = raster.ImageFor(Gpu);
            uploading += Stopwatch.GetElapsedTime(start);
            return image;
        }

        isHeldBack = true;
        return null;
    }

    /// <summary>Makes all that <see cref="Get"/> could not give, side by side; false if there was nothing.</summary>
    public bool MakeMissing()
    {
        if (missing.Count == 0)
            return false;
        // Often there is only one, which needs no other threads, nor what handing it to them allocates.
        if (missing.Count == 1)
            foreach (var raster in missing)
                raster.Make();
        else
            Parallel.ForEach(missing.ToArray(), static raster => raster.Make());
        missing.Clear();
        return true;
    }

    public void EndFrame(Vector2 screen)
    {
        // What is kept is held apart from the budget, which it would otherwise crowd out.
        long budget = (long)(screen.X * screen.Y) * BudgetPerPixel;
        if (bytes - keptBytes > budget)
            DropOldest(downTo: keptBytes + budget * 3 / 4, idleSince: frame);
        frame++;
        uploading = TimeSpan.Zero;
    }

    /// <summary>
    /// How many pictures a scene that keeps its pictures ahead has had to make as it showed them, outside a drawing that waits
    /// for them: each one halts a frame.
    /// </summary>
    public int MadeInPlay { get; private set; }

    /// <summary>How many pages of shared pictures are held.</summary>
    public int SharedPages => pages.Count;

    /// <summary>Whether kept pixels wait to be made by <see cref="MakeKept"/>.</summary>
    public bool HasKeptToMake => keptMade < kept.Count;

    /// <summary>
    /// Takes the sprites last named to <see cref="SpriteRasters.Keep"/>, if they are new, as those whose pixels
    /// <see cref="MakeKept"/> makes and keeps; whether a new set was named, empty or not.
    /// </summary>
    public bool TakeKept(SpriteRasters named)
    {
        var (sprites, version) = named.Current;
        if ((named, version) == keptFrom)
            return false;
        keptFrom = (named, version);
        foreach (var raster in kept)
            raster.IsKept = false;
        kept.Clear();
        // Every page belongs to an earlier set now, and what this one keeps of them moves to its own, so that each page goes
        // with the set that laid it rather than being held by a few pictures that the next set keeps again.
        CloseSharedPage();

        foreach (var (sprite, least, most) in sprites)
        {
            if (!rasters.TryGetValue(sprite, out var sizes))
                rasters[sprite] = sizes = [];
            foreach (float scale in KeptScales(sprite, least, most))
            {
                if (Nearest(sizes, scale, scale, scale * (1 + 1e-3f), mustBeReady: false) is not { } raster)
                {
                    sizes.Add(raster = new(sprite, scale));
                    bytes += raster.Bytes;
                }
                if (!raster.IsKept)
                    kept.Add(raster);
                (raster.IsKept, raster.LastUsed, raster.IsToMove) = (true, frame, raster.IsShared);
            }
        }

        // Laid tallest first, pictures of a height share rows, which leaves pages fuller.
        kept.Sort(static (a, b) => b.Size.Height.CompareTo(a.Size.Height));
        keptBytes = kept.Sum(static raster => (long)raster.Bytes);
        // Another set is named as another scene comes, and what the last one showed is seldom shown again; what covers the
        // change, shown in the last frame, stays.
        DropOldest(downTo: keptBytes, idleSince: frame - 1);
        keptMade = 0;
        named.Report(version, isMade: kept.Count == 0);
        return true;
    }

    /// <summary>
    /// Makes the kept pixels a batch at a time, each on all processors, until <paramref name="share"/> has passed, so that a
    /// scene's pictures are made over the frames behind its cover rather than in one; whether all are made.
    /// </summary>
    /// <remarks>
    /// The card takes them too, as each batch is made: a first upload in play makes objects, and a battle's pixels all made
    /// before any went would be held twice.
    /// </remarks>
    public bool MakeKept(TimeSpan share)
    {
        long start = Stopwatch.GetTimestamp();
        while (HasKeptToMake && Stopwatch.GetElapsedTime(start) < share)
        {
            long batchBytes = 0;
            for (; HasKeptToMake && batchBytes < MadeAtOnce; keptMade++)
            {
                var raster = kept[keptMade];
                if (raster.IsToMove)
                {
                    raster.IsToMove = false;
                    var (onto, at) = Place(raster.Size);
                    raster.MoveTo(onto, at);
                }
                else if (raster.IsReady)
                {
                    raster.ImageFor(Gpu);
                    continue;
                }
                else if (raster.CanShare)
                {
                    var (onto, at) = Place(raster.Size);
                    raster.Share(onto, at);
                }
                batch.Add(raster);
                batchBytes += raster.Bytes;
            }

            Parallel.ForEach(batch, static raster => raster.Make());
            foreach (var raster in batch)
            {
                if (raster.IsMoving)
                    raster.EndMove();
                else if (!raster.IsShared)
                    raster.ImageFor(Gpu);
            }
            foreach (var full in filled)
                full.ImageFor(Gpu);
            batch.Clear();
            filled.Clear();
        }

        if (HasKeptToMake)
            return false;
        CloseSharedPage();
        // The pages that moved pictures left are gone now; a long session would otherwise hold every one that it ever laid.
        ForgetGonePages();
        keptFrom.Named?.Report(keptFrom.Version, isMade: true);
        return true;
    }

    /// <summary>A place for a small kept picture on the open page, or on a new one when that is full or closed.</summary>
    (CardPage Page, SKPointI At) Place(SKSizeI size)
    {
        if (page is not null && page.TryPlace(size, out var at))
            return (page, at);
        if (page is { IsClosed: false })
            filled.Add(page);
        pages.Add(page = new CardPage());
        return page.TryPlace(size, out at) ? (page, at) : throw new ArgumentOutOfRangeException(nameof(size));
    }

    /// <summary>Closes the open page with what it holds, taking it to the card if there is one; the next kept picture begins another.</summary>
    void CloseSharedPage()
    {
        page?.ImageFor(Gpu);
        page = null;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values.SelectMany(sizes => sizes))
            raster.Dispose();
    }

    /// <summary>From the largest down, scales of which some one serves each scale between the bounds.</summary>
    internal static List<float> KeptScales(Sprite sprite, float least, float most)
    {
        float side = MathF.Max(sprite.Size.X, sprite.Size.Y);
        (float smallest, float largest) = (SmallestSide / side, LongestSide / side);
        (least, most) = (Math.Clamp(least, smallest, largest), Math.Clamp(MathF.Max(least, most), smallest, largest));
        List<float> scales = [];
        for (float scale = most / MostEnlarged; ; scale /= KeptStep)
        {
            scales.Add(MathF.Min(scale, largest));
            if (scale / MostShrunk <= least)
                return scales;
        }
    }

    static Raster? Nearest(List<Raster> sizes, float scale, float least, float most, bool mustBeReady)
    {
        // A kept one on the card serves before any other that is left over from an earlier scene, whose first showing would
        // take it to the card in play.
        Raster? best = null;
        foreach (var raster in sizes)
        {
            bool serves = raster.Scale >= least && raster.Scale <= most && (raster.IsReady || !mustBeReady);
            if (serves && (best is null || IsBetter(raster, best)))
                best = raster;
        }
        return best;

        bool IsBetter(Raster raster, Raster than) => IsKeptOnCard(raster) != IsKeptOnCard(than)
            ? IsKeptOnCard(raster)
            : MathF.Abs(raster.Scale - scale) < MathF.Abs(than.Scale - scale);

        static bool IsKeptOnCard(Raster raster) => raster.IsKept && raster.IsOnCard;
    }

    bool IsGrowing(List<Raster> sizes, float scale) =>
        sizes.Exists(raster => raster.Scale < scale && raster.LastUsed == frame - 1);

    // A busy scene comes here every few seconds, so the list of candidates is kept and only grows.
    void DropOldest(long downTo, long idleSince)
    {
        idle.Clear();
        foreach (var sizes in rasters.Values)
            foreach (var raster in sizes)
                if (raster.LastUsed < idleSince && raster.IsReady && !raster.IsKept)
                    idle.Add((sizes, raster));
        idle.Sort(static (a, b) => a.Raster.LastUsed.CompareTo(b.Raster.LastUsed));
        foreach (var (sizes, raster) in idle)
        {
            if (bytes <= downTo)
                break;
            bytes -= raster.Bytes;
            sizes.Remove(raster);
            raster.Dispose();
        }
        idle.Clear();
        ForgetGonePages();
    }

    void ForgetGonePages() => pages.RemoveAll(static page => page.IsGone);
}
