using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Audio;

/// <summary>A sound that is rendered on a worker thread when it is first needed, and kept.</summary>
public sealed class AudioClip(Func<short[]> render)
{
    Task? _rendering;
    volatile short[]? _samples;

    /// <summary>Interleaved stereo at <see cref="Synthesiser.SampleRate"/>; null until the rendering has ended.</summary>
    public short[]? Samples => _samples;

    /// <summary>Starts the rendering, once. A clip that fails to render is silence, and the task holds the reason.</summary>
    public Task Prepare() => _rendering ??= StartRendering();

    Task StartRendering() => Task.Run(() =>
    {
        short[] samples = [];
        try
        {
            samples = render();
        }
        finally
        {
            _samples = samples;
        }
    });
}
