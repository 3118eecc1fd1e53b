using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>
/// A world's colour filters, kept by rounded value. Making one allocates, so the flashes are made with the world and a graphic's
/// own tints as it is created, with the scene; a tint that nobody named is made the first time it is drawn. What a world's
/// graphics name is made by its own thread, as they are created and drawn, so nothing here waits for another world.
/// </summary>
public sealed class Tints
{
    const int Levels = 31;

    // The flashes, a gradient or two for each effect, and room to spare.
    const int RoomAhead = 1024;

    readonly Dictionary<(int R, int G, int B, int Flash, bool Grey), SKColorFilter> filters = new(RoomAhead);

    internal Tints()
    {
        for (int flash = 0; flash <= Levels; flash++)
            foreach (bool grey in (ReadOnlySpan<bool>)[false, true])
                Get(Color.White, (float)flash / Levels, grey);
    }

    /// <summary>Makes the filters for every tint on the way between two colours, grey or not, for a graphic that fades between them.</summary>
    public void Prepare(Color from, Color to)
    {
        // The tint's rounded value changes only where one of its parts crosses from one level to the next: it is taken at
        // each such moment and between each two, since two parts may cross close together.
        Span<float> moments = stackalloc float[3 * (Levels + 1) + 2];
        int count = 0;
        moments[count++] = 0;
        moments[count++] = 1;
        foreach (var (start, end) in (ReadOnlySpan<(float, float)>)[(from.R, to.R), (from.G, to.G), (from.B, to.B)])
            for (int level = 0; level <= Levels && start != end; level++)
                if (((level - 0.5f) / Levels - start) / (end - start) is > 0 and < 1 and var moment)
                    moments[count++] = moment;
        moments = moments[..count];
        moments.Sort();

        for (int i = 0; i < moments.Length; i++)
        {
            Prepare(Color.Lerp(from, to, moments[i]));
            if (i > 0)
                Prepare(Color.Lerp(from, to, (moments[i - 1] + moments[i]) / 2));
        }
    }

    /// <summary>The filter that greys, then multiplies by <paramref name="tint"/>, then whitens; null if that changes nothing.</summary>
    internal SKColorFilter? Get(Color tint, float flash, bool grey)
    {
        var key = (Level(tint.R), Level(tint.G), Level(tint.B), Level(flash), grey);
        if (key == (Levels, Levels, Levels, 0, false))
            return null;
        if (!filters.TryGetValue(key, out var filter))
            filters.Add(key, filter = Create(new Vector4(key.Item1, key.Item2, key.Item3, key.Item4) / Levels, grey));
        return filter;
    }

    void Prepare(Color tint)
    {
        Get(tint, 0, grey: false);
        Get(tint, 0, grey: true);
    }

    static int Level(float part) => (int)(Maths.Clamp01(part) * Levels + 0.5f);

    static SKColorFilter Create(Vector4 tintAndFlash, bool grey)
    {
        const int Columns = 5;
        ReadOnlySpan<float> luminance = [0.3f, 0.59f, 0.11f];
        float flash = tintAndFlash.W;
        float[] matrix = new float[4 * Columns];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                matrix[row * Columns + column] = (grey ? luminance[column] : row == column ? 1 : 0) * tintAndFlash[row] * (1 - flash);
            matrix[row * Columns + 4] = flash;
        }
        matrix[3 * Columns + 3] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
