namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>A Karplus-Strong string: one period of a pluck circulates in a delay line and loses its overtones as it goes.</summary>
sealed class PluckedString
{
    const float PluckPoint = 0.13f;
    const float Scrape = 0.22f;

    readonly float[] _line;
    readonly float _allPass;
    float _previous, _allPassState;
    int _index;

    public PluckedString(float frequency, Random random)
    {
        // Averaging two samples delays by half of one; an all-pass supplies the fraction that keeps high notes in tune.
        var delay = Synthesiser.SampleRate / frequency - 0.5f;
        _line = new float[Math.Max(2, (int)(delay - 0.1f))];
        var fraction = delay - _line.Length;
        _allPass = (1 - fraction) / (1 + fraction);

        for (var i = 0; i < _line.Length; i++)
        {
            var along = (float)i / _line.Length;
            var shape = along < PluckPoint ? along / PluckPoint : (1 - along) / (1 - PluckPoint);
            _line[i] = 2 * shape + Scrape * (2 * random.NextSingle() - 1);
        }

        var offset = _line.Average();
        foreach (ref var sample in _line.AsSpan())
            sample -= offset;
    }

    public float Next()
    {
        var sample = _line[_index];
        var damped = (sample + _previous) / 2;
        _previous = sample;
        _line[_index] = _allPass * damped + _allPassState;
        _allPassState = damped - _allPass * _line[_index];
        if (++_index == _line.Length)
            _index = 0;
        return sample;
    }
}
