namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>One pitch and length on an instrument, that is, on a stack of layers.</summary>
sealed class Tone(IEnumerable<Layer> instrument, float frequency, float seconds, Random random)
{
    readonly LayerRenderer[] layers = [.. instrument.Select(layer => new LayerRenderer(layer, frequency, seconds, random))];

    public int Frames => layers.Max(layer => layer.Extent.End.Value);

    /// <summary>Renders it, in mono, into the first <see cref="Frames"/> of a buffer.</summary>
    public void Render(Span<float> buffer)
    {
        buffer[..Frames].Clear();
        foreach (var layer in layers)
            layer.AddTo(buffer[layer.Extent]);
    }
}
