/*
 * Renders the sounds listed in the shipped table and measures them, with separate rules for music
 * and effects. Rendering is spread over the processors and starts only when the final assertion
 * goes through the results.
 */
using System.Text.Json.Nodes;
using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Tests.Audio;

public class SoundContentTests
{
    const int Second = Synthesiser.SampleRate * Synthesiser.Channels;
    const int MusicType = 1;

    [Fact]
    public void Every_sound_renders_unclipped_at_an_even_loudness_and_without_a_click()
    {
        var rows = JsonNode.Parse(ContentFolder.Shipped.ReadText("Templates/TableSound.json"))!["TableSound"]!.AsArray();
        var sounds = rows.Select(row => (Path: (string)row!["Path"]!, IsMusic: (int)row["Type"]! == MusicType)).ToList();
        var rendered = sounds.AsParallel().Select(sound => (sound.Path, sound.IsMusic, Samples: Render(sound.Path)));

        Assert.NotEmpty(sounds);
        Assert.All(rendered, sound =>
        {
            Assert.InRange(Peak(sound.Samples), 0.2, 0.98);
            if (sound.IsMusic)
                AssertIsMusic(sound.Samples);
            else
                AssertIsEffect(sound.Samples);
        });
    }

    static short[] Render(string path) =>
        Synthesiser.Render(path, file => ContentFolder.Shipped.ReadText(file + Synthesiser.FileExtension));

    static void AssertIsMusic(short[] sound)
    {
        Assert.True(sound.Length >= 20 * Second, "It is too short.");
        Assert.InRange(Rms(sound), 0.1, 0.14);
        // A stretch of two seconds may not stray far from the overall loudness. The last is left
        // out because it may be too short to judge.
        Assert.All(sound.Chunk(2 * Second).SkipLast(1), stretch => Assert.InRange(Rms(stretch), 0.05, 0.2));

        // The step over the seam is no larger than those that lead up to it.
        int[] left = [.. sound[^(Second / 50)..].Append(sound[0]).Where((_, i) => i % 2 == 0).Select(sample => (int)sample)];
        // The first sample was appended to the last 20 milliseconds, so the final step is the jump
        // from the end back to the start.
        int[] steps = [.. left.Zip(left[1..], (from, to) => Math.Abs(to - from))];
        Assert.True(steps[^1] <= steps[..^1].Max(), "It clicks where it loops.");
    }

    static void AssertIsEffect(short[] sound)
    {
        // Judges an effect by its loudest tenth of a second, so a long decay doesn't count against
        // it. Its first and last samples must be almost silent, or it would click.
        Assert.InRange(sound.Chunk(Second / 10).Max(Rms), 0.14, 0.3);
        Assert.InRange(Peak([.. sound[..2], .. sound[^2..]]), 0, 0.03);
    }

    /// <summary>
    /// Converts before taking the absolute value, as Math.Abs throws on the lowest short.
    /// </summary>
    static double Peak(short[] sound) => sound.Max(sample => Math.Abs((double)sample)) / short.MaxValue;

    static double Rms(short[] sound) => Math.Sqrt(sound.Average(sample => (double)sample * sample)) / short.MaxValue;
}
