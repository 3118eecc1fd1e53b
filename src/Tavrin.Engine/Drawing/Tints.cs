using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>Colour filters, kept by rounded value so that a fading tint allocates only the first time round.</summary>
sealed class Tints : IDisposable
{
    const int Levels = 31;

    readonly Dictionary<(int R, int G, int B, int Flash, bool Grey), SKColorFilter> filters = [];

    /// <summary>The filter that greys, then multiplies by <paramref name="tint"/>, then whitens; null if that changes nothing.</summary>
    public SKColorFilter? Get(Color tint, float flash, bool grey)
    {
        var key = (Level(tint.R), Level(tint.G), Level(tint.B), Level(flash), grey);
        if (key == (Levels, Levels, Levels, 0, false))
            return null;
        if (!filters.TryGetValue(key, out var filter))
            filters[key] = filter = Create(new Vector4(key.Item1, key.Item2, key.Item3, key.Item4) / Levels, grey);
        return filter;
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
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
