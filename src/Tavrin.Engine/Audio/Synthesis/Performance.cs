/*
 * Walks the form section by section and, within each, part by part, so notes come out grouped by
 * part and not sorted by time. Play times a line's notes from the start of its section, and Of
 * moves them to their place in the score. Both run lazily, so a score's errors surface while the
 * notes are being enumerated.
 */
namespace Tavrin.Engine.Audio.Synthesis;

readonly record struct Note(Part Part, int Pitch, double Start, float Seconds, float Velocity);

/// <summary>Plays through a score, turning its steps into timed notes.</summary>
static class Performance
{
    const string Rest = ".";
    const string Tie = "-";
    const float GhostVelocity = 0.5f;
    const float OffBeatVelocity = 0.85f;

    public static IEnumerable<Note> Of(Score score)
    {
        var firstBar = 0;
        foreach (var section in score.Form)
        {
            foreach (var (name, line) in section.Lines)
            {
                foreach (var note in Play(score, section, score.Parts[name], line))
                    yield return note with { Start = note.Start + firstBar * score.BarSeconds };
            }

            firstBar += section.Bars;
        }
    }

    static IEnumerable<Note> Play(Score score, Section section, Part part, List<string[]> line)
    {
        // Ties are left out, so the step before them lasts until the next one that is written.
        // Lines shorter than the section start over.
        var steps = (
            from bar in Enumerable.Range(0, section.Bars)
            let texts = line[bar % line.Count]
            from index in Enumerable.Range(0, texts.Length)
            where texts[index] != Tie
            select new Step(texts[index], bar, index, texts.Length)).ToList();

        // The added rest stands at the section's end and gives the last step something to end at.
        foreach (var (step, next) in steps.Zip([.. steps.Skip(1), new Step(Rest, section.Bars, 0, 1)]))
        {
            var start = step.Seconds(score);
            var seconds = (float)Math.Round(next.Seconds(score) - start, 3);
            var velocity = step.Text == "o" ? GhostVelocity : step.IsOnBeat(score) ? 1 : OffBeatVelocity;
            // The order counts through all the tones joined by '+', so with a strum of 0.02 the
            // third pitch starts 0.04 s late. Lengths stay the same.
            foreach (var (order, pitch) in step.Text.Split('+').SelectMany(tone => Pitches(tone, step)).Index())
                yield return new(part, pitch, start + order * part.Strum, seconds, velocity);
        }

        Chord ChordAt(Step step) => section.ChordAt(step.Bar, step.Index, step.Count);

        // Numbers are tried before note names and count as tones of the current chord. Shift moves
        // written notes only.
        IEnumerable<int> Pitches(string tone, Step step) => tone switch
        {
            Rest => [],
            "x" or "o" => [part.Floor],
            "*" => ChordAt(step).Voicing(part.Floor),
            _ when int.TryParse(tone, out var degree) => [ChordAt(step).Tone(degree, part.Floor)],
            _ => [Pitch.Parse(tone) + part.Shift],
        };
    }

    /// <summary>One of the <paramref name="Count"/> equal steps of a bar.</summary>
    readonly record struct Step(string Text, int Bar, int Index, int Count)
    {
        /// <summary>
        /// With 8 steps in 4 beats, step 2 gives 8 % 8 = 0 and is on the beat; step 1 gives 4 and
        /// is not.
        /// </summary>
        public bool IsOnBeat(Score score) => Index * score.BeatsPerBar % Count == 0;

        public double Seconds(Score score)
        {
            var beats = (double)Index * score.BeatsPerBar / Count;
            // Swing delays most at the half beat and not at all on the beat: with a swing of 0.2,
            // 0.5 becomes 0.6 and 0.25 becomes 0.3.
            var fromNearestBeat = Math.Abs(beats - Math.Round(beats));
            return (Bar + (beats + score.Swing * fromNearestBeat) / score.BeatsPerBar) * score.BarSeconds;
        }
    }
}
