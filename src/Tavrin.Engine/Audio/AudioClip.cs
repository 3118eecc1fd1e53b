using Microsoft.Extensions.Logging;
using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Audio;

/// <summary>A sound that is rendered on a worker thread when it is first needed, and kept until it is released.</summary>
public sealed class AudioClip(Func<short[]> render)
{
    readonly Lock gate = new();
    volatile Task<short[]>? rendering;

    /// <summary>Interleaved stereo at <see cref="Synthesiser.SampleRate"/>; null until the rendering has ended.</summary>
    public short[]? Samples => rendering is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>The clip at a resource path; logs an error when there is none. One that turns out broken is silence.</summary>
    public static AudioClip? Load(string path)
    {
        var host = App.Host;
        if (host.Content.Exists(path + Synthesiser.FileExtension))
            return new(Render);
        Log.Error($"There is no sound {path}.");
        return null;

        short[] Render()
        {
            try
            {
                return Synthesiser.Render(path, file => host.Content.ReadText(file + Synthesiser.FileExtension));
            }
            catch (Exception failure)
            {
                host.Logger.LogError(failure, "The sound {Path} could not be rendered.", path);
                return [];
            }
        }
    }

    /// <summary>Starts the rendering, unless it has been started.</summary>
    public Task Prepare()
    {
        lock (gate)
            return rendering ??= Task.Run(render);
    }

    /// <summary>Lets go of the samples; the next <see cref="Prepare"/> renders them again.</summary>
    public void Release() => rendering = null;
}
