using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tavrin.Engine.Audio;
using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Desktop.Windowing;

/// <summary>The default sound device, which pulls samples from a mixer on a thread of its own.</summary>
public sealed unsafe class Speakers : IDisposable
{
    const int ChunkSamples = 1024;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> source;

    Speakers(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Gives null when there is no sound device.</summary>
    public static Speakers? Open()
    {
        HushAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Synthesiser.Channels, freq = Synthesiser.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream is null ? null : new Speakers(stream);
    }

    /// <summary>A device that nobody hears, which still pulls samples at a real one's pace; gives null when there is none.</summary>
    public static Speakers? OpenUnheard()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        return Open();
    }

    public void Play(Mixer mixer)
    {
        mixer.RenderMusicAhead();
        source = new GCHandle<Mixer>(mixer);
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle<Mixer>.ToIntPtr(source));
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        if (source.IsAllocated)
            source.Target.StopRenderingAhead();
        source.Dispose();
    }

    /// <summary>Without a sound card, ALSA fills the terminal with complaints.</summary>
    static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint source, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(source).Target;
        float* chunk = stackalloc float[ChunkSamples];
        for (int left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            mixer.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
