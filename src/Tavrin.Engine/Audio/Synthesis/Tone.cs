namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>One pitch and length on an instrument, that is, on a stack of layers, played once from its start.</summary>
sealed class Tone
{
    readonly LayerRenderer[] layers;
    int position;

    /// <param name="seed">Gives each layer its own random numbers, so that the samples do not depend on how they are cut.</param>
    public Tone(IReadOnlyList<Layer> instrument, float frequency, float seconds, int seed)
    {
        layers = new LayerRenderer[instrument.Count];
        for (int i = 0; i < layers.Length; i++)
            layers[i] = new(instrument[i], frequency, seconds, new Random(seed + i));
        foreach (var layer in layers)
            Frames = Math.Max(Frames, layer.Extent.End.Value);
    }

    public int Frames { get; }

    public bool IsOver => position == Frames;

    /// <summary>Adds the next frames of the tone, in mono, to as much of <paramref name="output"/> as it still fills.</summary>
    public void AddNext(Span<float> output)
    {
        int end = Math.Min(Frames, position + output.Length);
        foreach (var layer in layers)
        {
            var (start, stop) = (layer.Extent.Start.Value, layer.Extent.End.Value);
            int from = Math.Max(start, position), to = Math.Min(stop, end);
            if (from < to)
                layer.AddTo(output[(from - position)..(to - position)], from - start);
        }

        position = end;
    }

    /// <summary>Renders it, in mono, into the first <see cref="Frames"/> of a buffer.</summary>
    public void Render(Span<float> buffer)
    {
        buffer[..Frames].Clear();
        AddNext(buffer[..Frames]);
    }
}

/// <summary>What it takes to play a tone, as often as it is wanted.</summary>
sealed class TonePlan(IReadOnlyList<Layer> instrument, float frequency, float seconds, int seed)
{
    public int Frames { get; } = new Tone(instrument, frequency, seconds, seed).Frames;

    public Tone Make() => new(instrument, frequency, seconds, seed);
}
