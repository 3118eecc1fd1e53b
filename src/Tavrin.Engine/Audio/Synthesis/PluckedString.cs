namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>A Karplus-Strong string: one period of a pluck circulates in a delay line, losing its overtones.</summary>
sealed class PluckedString
{
    const float PluckPoint = 0.13f;
    const float Scrape = 0.22f;

    readonly float[] line;
    readonly float allPass;
    float previous, allPassState;
    int index;

    public PluckedString(float frequency, Random random)
    {
        // Averaging two samples delays by half of one; an all-pass supplies the fraction that keeps high notes in tune.
        var delay = Synthesiser.SampleRate / frequency - 0.5f;
        line = new float[Math.Max(2, (int)(delay - 0.1f))];
        var fraction = delay - line.Length;
        allPass = (1 - fraction) / (1 + fraction);

        for (var i = 0; i < line.Length; i++)
        {
            var along = (float)i / line.Length;
            var shape = along < PluckPoint ? along / PluckPoint : (1 - along) / (1 - PluckPoint);
            line[i] = 2 * shape + Scrape * (2 * random.NextSingle() - 1);
        }

        var offset = line.Average();
        foreach (ref var sample in line.AsSpan())
            sample -= offset;
    }

    public float Next()
    {
        var sample = line[index];
        var damped = (sample + previous) / 2;
        previous = sample;
        line[index] = allPass * damped + allPassState;
        allPassState = damped - allPass * line[index];
        if (++index == line.Length)
            index = 0;
        return sample;
    }
}
