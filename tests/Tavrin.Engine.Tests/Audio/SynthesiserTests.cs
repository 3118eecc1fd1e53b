/*
 * Renders short scores given as text and checks them by ear, so to speak: Strength measures how
 * much of one frequency a stretch of sound holds. Comparing that for neighbouring frequencies
 * tells which note is heard, without relying on exact samples. Faulty scores must be refused with
 * a message that names the mistake.
 */
using Tavrin.Engine.Audio.Synthesis;

namespace Tavrin.Engine.Tests.Audio;

public class SynthesiserTests
{
    const int Rate = Synthesiser.SampleRate;
    /// <summary>
    /// The twelfth root of two, the ratio between neighbouring notes.
    /// </summary>
    const double Semitone = 1.05946;

    [Theory]
    [InlineData("sine", "a4", 440)]
    [InlineData("saw", "bb2", 116.54)]
    [InlineData("square ratio=2", "c4", 523.25)]
    [InlineData("pluck", "e2", 82.41)]
    [InlineData("pluck", "f#6", 1479.98)]
    public void Notes_are_in_tune(string layer, string note, double hertz)
    {
        short[] sound = Render($"instrument i\n{layer}\npart p i\np | {note}");

        // Tries each cent from 50 below to 50 above the expected pitch; the strongest must lie
        // within 3 cents of it.
        int loudest = Enumerable.Range(-50, 101).MaxBy(cents => Strength(sound, 0, 0.5, hertz * double.Exp2(cents / 1200.0)));
        Assert.InRange(loudest, -3, 3);
    }

    [Fact]
    public void A_score_plays_its_form_with_chord_tones_ties_and_rests()
    {
        short[] sound = Render("""
            instrument i
              sine    # a comment, unlike the sharp in f#5
            loop
            tempo 240
            part p i from=c4
            section one
              chords | Am
              p      | 1 3 . f#5
            section two like one
              chords | C G7
              p      | 5 - 7 -
            form one two one
            """);

        // One entry per quarter second over three bars. On Am, 1 and 3 are a4 and c5, since
        // from=c4 sets where the tones start. In section two, 5 of C is g4 and 7 of G7 is f5, and
        // each dash holds the note for another beat.
        double[] beats = [440, 523.25, 0, 739.99, 392, 392, 698.46, 698.46, 440, 523.25, 0, 739.99];
        Assert.Equal(3 * Rate * Synthesiser.Channels, sound.Length);
        foreach (var (beat, hertz) in beats.Index())
        {
            // Skips the first 0.05 seconds of the beat and stops 0.05 before its end, away from
            // the changes between notes.
            double At(double frequency) => Strength(sound, beat * 0.25 + 0.05, 0.15, frequency);
            // The note before the rest is c5, so its frequency is where any ringing on would show.
            if (hertz == 0)
                Assert.Equal(0, At(523.25));
            else
                Assert.True(At(hertz) > 5 * Math.Max(At(hertz * Semitone), At(hertz / Semitone)), $"Beat {beat} is off.");
        }
    }

    /// <summary>
    /// Three steps don't fill a bar, whereas the scores above fill one with a single note or with
    /// four.
    /// </summary>
    [Theory]
    [InlineData("sine\nsine loudness=2", "line 2: 'loudness=2'")]
    [InlineData("part p harp", "line 1: 'harp'")]
    [InlineData("instrument i\nsine\npart p i\np | a4 b4 c5", "line 4: 'a4 b4 c5' does not fill a bar")]
    [InlineData("instrument i\nsine\npart p i\np | h4", "'h4' is not a note")]
    [InlineData("chords | Cxyz", "line 1: 'Cxyz' is not a chord")]
    [InlineData("tempo 90", "makes no sound")]
    public void A_mistake_is_named(string text, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => Render(text)).Message);

    static short[] Render(string text) => Synthesiser.Render("test", _ => text);

    /// <summary>How strong one frequency is in a stretch of the left channel.</summary>
    static double Strength(short[] sound, double start, double seconds, double hertz)
    {
        var sum = Complex.Zero;
        for (int frame = (int)(start * Rate); frame < (start + seconds) * Rate; frame++)
            sum += Complex.FromPolarCoordinates(sound[frame * Synthesiser.Channels], Math.Tau * hertz * frame / Rate);
        return sum.Magnitude;
    }
}
