namespace Tavrin.Engine.Audio;

/// <summary>What the game asks of the mixer, for the device's thread to carry out when it next mixes.</summary>
readonly record struct Cue(Cue.Kind What, AudioItem? Item = null)
{
    public enum Kind : byte
    {
        Effect,
        Music,
        StopMusic,
    }
}

/// <summary>
/// Cues from one thread, the game's, to one other, the device's, with nothing that either waits on: a contended lock costs the
/// waiting thread an allocation, and the game's frames allocate nothing.
/// </summary>
sealed class CueRing
{
    const uint Capacity = 256;

    readonly Cue[] cues = new Cue[Capacity];
    uint written, taken;

    /// <summary>False when the ring is full, which only a device that has stopped pulling leaves it.</summary>
    public bool TryPost(Cue cue)
    {
        uint at = written;
        if (at - Volatile.Read(ref taken) == Capacity)
            return false;
        cues[at % Capacity] = cue;
        Volatile.Write(ref written, at + 1);
        return true;
    }

    public bool TryTake(out Cue cue)
    {
        uint at = taken;
        if (at == Volatile.Read(ref written))
        {
            cue = default;
            return false;
        }

        cue = cues[at % Capacity];
        cues[at % Capacity] = default;
        Volatile.Write(ref taken, at + 1);
        return true;
    }
}
