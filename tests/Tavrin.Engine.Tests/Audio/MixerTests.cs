using Tavrin.Engine.Audio;
using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Tests.Audio;

public class MixerTests
{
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
    public async Task Music_that_is_still_rendering_holds_nothing_up_and_starts_when_ready()
    {
        var rendered = new TaskCompletionSource<short[]>();
        var clip = new AudioClip(() => rendered.Task.Result);
        mixer.Add(new("slow", mixer.Category("music"), clip) { Loops = true });

        mixer.PlayMusic("slow");
        Assert.Equal(0, LevelAfter(0.1f));

        rendered.SetResult([short.MaxValue / 2, short.MaxValue / 2]);
        await clip.Prepare();
        Assert.Equal(0.5f, LevelAfter(0.1f), Tolerance);
    }

    async Task<AudioItem> AddSteady(string name, float level, float seconds, bool loops = false)
    {
        var clip = new AudioClip(() => [.. Enumerable.Repeat((short)(level * short.MaxValue), SamplesIn(seconds))]);
        var item = new AudioItem(name, mixer.Category(loops ? "music" : "effects"), clip) { Loops = loops };
        mixer.Add(item);
        await clip.Prepare();
        return item;
    }

    float LevelAfter(float seconds)
    {
        float[] buffer = new float[SamplesIn(seconds)];
        mixer.Read(buffer);
        return buffer[^1];
    }

    static int SamplesIn(float seconds) => (int)(seconds * Synthesiser.SampleRate) * Synthesiser.Channels;
}
