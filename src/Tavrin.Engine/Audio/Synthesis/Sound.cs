namespace Tavrin.Engine.Audio.Synthesis;

/// <summary>What a sound file gives: an effect's samples, or a piece of music that is rendered as it plays.</summary>
public sealed class Sound
{
    /// <param name="samples">Interleaved stereo at <see cref="Synthesiser.SampleRate"/>.</param>
    public Sound(short[] samples) => Samples = samples;

    internal Sound(Piece piece) => Piece = piece;

    public short[]? Samples { get; }

    internal Piece? Piece { get; }
}
