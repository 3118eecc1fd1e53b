using Microsoft.Extensions.Logging;
using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Audio;

/// <summary>A sound that is made ready on a worker thread when it is first needed, and kept.</summary>
public sealed class AudioClip(Func<Sound> load)
{
    Task<Sound>? loading;

    /// <summary>Null until it is ready.</summary>
    public Sound? Sound => Volatile.Read(ref loading) is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>The clip at a resource path; logs an error when there is none. One that turns out broken is silence.</summary>
    public static AudioClip? Load(string path)
    {
        var host = App.Host;
        if (host.Content.Exists(path + Synthesiser.FileExtension))
            return new(Make);
        Log.Error($"There is no sound {path}.");
        return null;

        Sound Make()
        {
            try
            {
                return Synthesiser.Load(path, file => host.Content.ReadText(file + Synthesiser.FileExtension));
            }
            catch (Exception failure)
            {
                host.Logger.LogError(failure, "The sound {Path} could not be rendered.", path);
                return new([]);
            }
        }
    }

    /// <summary>Starts making it ready, unless that has been started.</summary>
    /// <remarks>Without a lock, which would cost the game's thread an allocation whenever a worker held it.</remarks>
    public Task Prepare()
    {
        if (Volatile.Read(ref loading) is { } begun)
            return begun;
        var making = new Task<Sound>(load);
        if (Interlocked.CompareExchange(ref loading, making, null) is { } other)
            return other;
        making.Start(TaskScheduler.Default);
        return making;
    }
}
