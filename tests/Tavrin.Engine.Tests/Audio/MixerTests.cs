/*
 * Checks the mixer by pulling samples from it as a sound device would. Most tests need no real
 * time, because the mixer moves on only by what is read. AddSteady registers sounds of constant
 * level, so a sample read back is simply the sum of what is playing, and LevelAfter reads on and
 * returns the last one. Other tests run a device on another thread, render music in the
 * background, or compare real synthesised music sample by sample.
 */
using Tavrin.Engine.Audio;
using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// Leaves room for levels being cut to 16 bits, which costs at most 1/32767 per sound.
    /// </summary>
    const float Tolerance = 0.001f;

    readonly Mixer mixer = new(audible: true);

    [Fact]
    public async Task Effects_add_up_end_and_obey_their_categorys_switch()
    {
        await AddSteady("short", 0.1f, seconds: 0.1f);
        (await AddSteady("long", 0.4f, seconds: 1)).Volume = 0.5f;

        mixer.Play("short");
        mixer.Play("long");
        mixer.Play("long");
        Assert.Null(mixer.Play("unknown"));
        // Two plays of long before a read count once: 0.1 + 0.4 × 0.5 = 0.3, not 0.5. By the next
        // check 0.15 seconds have been read, so short is over and 0.2 remains.
        Assert.Equal(0.3f, LevelAfter(0.05f), Tolerance);
        Assert.Equal(0.2f, LevelAfter(0.1f), Tolerance);

        mixer.Category("effects").Muted = true;
        Assert.Equal(0, LevelAfter(0.1f));
        mixer.Category("effects").Muted = false;
        Assert.Equal(0.2f, LevelAfter(0.1f), Tolerance);
        Assert.Equal(0, LevelAfter(1));
    }

    [Fact]
    public async Task Music_loops_and_fades_out_when_replaced_or_switched_off()
    {
        await AddSteady("first", 0.4f, seconds: 0.1f, loops: true);
        await AddSteady("second", 0.1f, seconds: 0.1f, loops: true);

        mixer.PlayMusic("first");
        Assert.Equal(0.4f, LevelAfter(1), Tolerance);

        mixer.PlayMusic("second");
        Assert.Equal("second", mixer.Music?.Name);
        // Only the old music fades, while the new starts at its full level: halfway that is 0.4 /
        // 2 + 0.1 = 0.3.
        Assert.Equal(0.3f, LevelAfter(Mixer.MusicFadeSeconds / 2), Tolerance);
        Assert.Equal(0.1f, LevelAfter(Mixer.MusicFadeSeconds), Tolerance);

        mixer.MusicEnabled = false;
        Assert.Null(mixer.PlayMusic("first"));
        Assert.Null(mixer.Music);
        Assert.Equal(0, LevelAfter(2 * Mixer.MusicFadeSeconds));
    }

    [Fact]
    public async Task A_storm_of_effects_neither_clips_nor_allocates()
    {
        await AddSteady("loud", 0.9f, seconds: 1);
        float[] buffer = new float[64];
        // Warms up the mixer before the count. Each sound lasts a second and each read takes only
        // 64 samples, so the voices pile up far beyond full scale, and the last sample must still
        // stay below 1.
        Storm();

        var allocated = AllocationCount.Begin();
        Storm();
        Assert.Equal(0, allocated.Bytes);
        Assert.InRange(buffer[^1], 0.9f, 0.99f);

        void Storm()
        {
            for (int i = 0; i < 100; i++)
            {
                mixer.Play("loud");
                mixer.Read(buffer);
            }
        }
    }

    [Fact]
    public async Task The_game_never_waits_for_the_device_nor_allocates_while_it_mixes()
    {
        await AddSteady("effect", 0.1f, seconds: 0.01f);
        await AddSteady("music", 0.1f, seconds: 0.1f, loops: true);
        using var stop = new CancellationTokenSource();
        var device = Task.Run(
            () =>
            {
                float[] buffer = new float[2048];
                while (!stop.IsCancellationRequested)
                    mixer.Read(buffer);
            },
            TestContext.Current.CancellationToken);

        var allocated = AllocationCount.Begin();
        // Music starts at every hundredth step and stops 50 steps later, so starting and stopping
        // also compete with the reading thread.
        for (int i = 0; i < 20_000; i++)
        {
            mixer.Play("effect");
            if (i % 100 == 0)
                mixer.PlayMusic("music");
            else if (i % 100 == 50)
                mixer.StopMusic();
        }

        // Taken before the device is stopped and awaited, as that may allocate.
        long bytes = allocated.Bytes;
        stop.Cancel();
        await device;
        Assert.Equal(0, bytes);
    }

    [Fact]
    public async Task Music_rendered_ahead_starts_at_once_and_holds_its_level_with_no_gap()
    {
        await AddSteady("steady", 0.4f, seconds: 0.1f, loops: true);
        mixer.RenderMusicAhead();
        try
        {
            const int Chunk = 1024 * Synthesiser.Channels;
            float[] heard = new float[50 * Chunk];
            mixer.PlayMusic("steady");
            for (int done = 0; done < heard.Length; done += Chunk)
            {
                // As a device pulls: never faster than the music is rendered, once it has begun.
                var waited = System.Diagnostics.Stopwatch.StartNew();
                // The first chunk isn't waited for, because the music begins with it. The five
                // seconds keep a stalled renderer from hanging the test; the assertion then fails
                // instead.
                while (done > 0 && mixer.MusicAheadOfDevice < Chunk && waited.Elapsed < TimeSpan.FromSeconds(5))
                    Thread.Yield();
                Assert.True(done == 0 || mixer.MusicAheadOfDevice >= Chunk, "The music was not rendered ahead.");
                mixer.Read(heard.AsSpan(done, Chunk));
            }

            int start = Array.FindIndex(heard, sample => sample > 0);
            Assert.InRange(start, 0, 2 * Chunk);
            // Leaves out the frame in which the music starts. The clip lasts 0.1 seconds and
            // loops, so a gap at a seam or between chunks would show as a sample below 0.4.
            Assert.All(heard[(start + Synthesiser.Channels)..], sample => Assert.Equal(0.4f, sample, Tolerance));
        }
        finally
        {
            mixer.StopRenderingAhead();
        }
    }

    [Fact]
    public async Task Music_that_is_still_rendering_holds_nothing_up_and_starts_when_ready()
    {
        var rendered = new TaskCompletionSource<Sound>();
        // Blocks the clip's rendering until SetResult is called, which keeps the music unready for
        // as long as the test needs. It must then start from the earlier PlayMusic, without a
        // second call.
        var clip = new AudioClip(() => rendered.Task.Result);
        mixer.Add(new("slow", mixer.Category("music"), clip) { Loops = true });

        mixer.PlayMusic("slow");
        Assert.Equal(0, LevelAfter(0.1f));

        rendered.SetResult(new([short.MaxValue / 2, short.MaxValue / 2]));
        await clip.Prepare();
        Assert.Equal(0.5f, LevelAfter(0.1f), Tolerance);
    }

    [Fact]
    public void Music_is_rendered_as_it_plays_alike_however_the_device_cuts_it_and_rings_on_as_it_comes_round()
    {
        // Plucked and breathy, so that random numbers are drawn; the last note and the hall ring on past the round's end.
        const string Score = """
            instrument i
              pluck decay=3
              noise level=0.1 decay=0.2 band=2000 q=2
            loop
            tempo 240
            reverb 0.4
            part p i
            section one
              p | a4 e5 c5 a5
            form one
            """;
        // Both hearings share this sound, so playing it must leave nothing behind that alters the
        // next time, the random numbers included.
        var sound = Synthesiser.Load("ringing", _ => Score);
        short[] secondRound = Synthesiser.Render("ringing", _ => Score);

        float[] whole = Heard(cut: 4096), ragged = Heard(cut: 333);
        Assert.Equal(whole, ragged);
        // Four beats at tempo 240 last one second. Render gives the loop with the ringing of the
        // round before folded in, so it matches the second round heard; the first has nothing
        // ringing into it and must differ.
        Assert.Equal(Synthesiser.SampleRate * Synthesiser.Channels, secondRound.Length);
        Assert.All(secondRound.Index(), sample =>
        {
            // Below the limiter's knee, where the mixer leaves a sample as it is.
            if (Math.Abs(sample.Item) < short.MaxValue / 2)
                Assert.Equal(sample.Item / (float)short.MaxValue, whole[secondRound.Length + sample.Index], 1e-4f);
        });
        Assert.NotEqual(whole[..secondRound.Length], whole[secondRound.Length..]);

        float[] Heard(int cut)
        {
            // Hides the field of the same name, so each hearing starts from a mixer with no
            // history. The clip is prepared before playing, or leading silence would shift the
            // samples being compared.
            var mixer = new Mixer(audible: true);
            var clip = new AudioClip(() => sound);
            mixer.Add(new("piece", mixer.Category("music"), clip) { Loops = true });
            clip.Prepare().Wait();
            mixer.PlayMusic("piece");
            var heard = new float[2 * secondRound.Length];
            for (int done = 0; done < heard.Length; done += cut * Synthesiser.Channels)
                mixer.Read(heard.AsSpan(done, Math.Min(cut * Synthesiser.Channels, heard.Length - done)));
            return heard;
        }
    }

    /// <summary>
    /// Waits until the clip is ready, so that a sound played next is heard from the first read.
    /// Looping sounds go to the music category, others to effects.
    /// </summary>
    async Task<AudioItem> AddSteady(string name, float level, float seconds, bool loops = false)
    {
        var clip = new AudioClip(() => new([.. Enumerable.Repeat((short)(level * short.MaxValue), SamplesIn(seconds))]));
        var item = new AudioItem(name, mixer.Category(loops ? "music" : "effects"), clip) { Loops = loops };
        mixer.Add(item);
        await clip.Prepare();
        return item;
    }

    /// <summary>
    /// Moves the mixer on, so successive calls add up. The time must cover at least one frame, or
    /// there is no last sample to return.
    /// </summary>
    float LevelAfter(float seconds)
    {
        float[] buffer = new float[SamplesIn(seconds)];
        mixer.Read(buffer);
        return buffer[^1];
    }

    /// <summary>
    /// Rounds down to whole frames before multiplying by the channels, so a read doesn't end in the
    /// middle of a frame.
    /// </summary>
    static int SamplesIn(float seconds) => (int)(seconds * Synthesiser.SampleRate) * Synthesiser.Channels;
}
