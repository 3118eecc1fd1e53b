using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Audio;

/// <summary>
/// Renders the music on a thread of its own, a fifth of a second ahead of the device, which then only copies it: a piece's
/// notes can take longer to render than the device waits, and a late device is heard. While nothing plays it keeps only a
/// stretch ahead, so that music starts about as soon as it is asked for; it stops and changes that much later.
/// </summary>
sealed class MusicAhead : IDisposable
{
    const int AheadFrames = 8192;

    readonly MusicChannel channel = new();
    readonly CueRing cues = new();
    readonly float[] ahead = new float[AheadFrames * Synthesiser.Channels];
    readonly float[] stretch = new float[MusicChannel.AtOnce];
    readonly AutoResetEvent pulled = new(false);
    readonly Thread thread;
    volatile bool isStopped;

    // Samples ever rendered, and ever taken by the device: each is written by one thread only.
    long rendered, taken;

    public MusicAhead()
    {
        thread = new(Run) { IsBackground = true, Name = "Music", Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    /// <summary>How many samples wait for the device.</summary>
    public int Waiting => (int)(Volatile.Read(ref rendered) - Volatile.Read(ref taken));

    /// <summary>Hands a music cue over from the device's thread.</summary>
    public void Post(in Cue cue) => cues.TryPost(cue);

    /// <summary>Adds what has been rendered, up to the length of <paramref name="output"/>, on the device's thread.</summary>
    public void AddTo(Span<float> output)
    {
        int count = Math.Min(output.Length, Waiting);
        for (int i = 0; i < count; i++)
            output[i] += ahead[(taken + i) % ahead.Length];
        Volatile.Write(ref taken, taken + count);
        pulled.Set();
    }

    public void Dispose()
    {
        isStopped = true;
        pulled.Set();
        thread.Join();
        pulled.Dispose();
    }

    void Run()
    {
        while (!isStopped)
        {
            while (cues.TryTake(out var cue))
                channel.Take(cue);
            int room = channel.IsSilent ? stretch.Length : ahead.Length;
            if (room - Waiting < stretch.Length)
            {
                pulled.WaitOne(TimeSpan.FromMilliseconds(10));
                continue;
            }

            stretch.AsSpan().Clear();
            channel.AddTo(stretch);
            for (int i = 0; i < stretch.Length; i++)
                ahead[(rendered + i) % ahead.Length] = stretch[i];
            Volatile.Write(ref rendered, rendered + stretch.Length);
        }
    }
}
