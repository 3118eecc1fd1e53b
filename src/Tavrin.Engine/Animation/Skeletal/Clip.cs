namespace Tavrin.Engine.Animation;

/// <summary>Something that an animation announces at a moment of its time.</summary>
public readonly record struct SkeletonEvent(float Time, string Name, int Number = 0, string Text = "");

/// <summary>A choice for one slot that changes at its keys; null leaves the slot alone.</summary>
sealed record SlotSteps<T>(int Slot, (float Time, T? Value)[] Keys)
{
    public void Apply(T[] slots, float time)
    {
        var current = Keys.Length - 1;
        while (current >= 0 && Keys[current].Time > time)
            current--;
        if (current >= 0 && Keys[current].Value is { } value)
            slots[Slot] = value;
    }
}

/// <summary>One named animation of a skeleton.</summary>
public sealed class Clip
{
    internal const float DefaultFade = 0.12f;

    /// <summary>Keys nothing: blending into it hands the bones back to the lower tracks.</summary>
    internal static readonly Clip Empty = new() { Name = "" };

    public required string Name { get; init; }

    /// <summary>Seconds; 0 for a still pose.</summary>
    public float Length { get; init; }

    /// <summary>Seconds over which it blends in.</summary>
    public float Fade { get; init; } = DefaultFade;

    /// <summary>In order of time.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; init; } = [];

    internal (int Index, Curve Curve)[] Curves { get; init; } = [];
    internal SlotSteps<string>[] Parts { get; init; } = [];
    internal SlotSteps<int?>[] Order { get; init; } = [];

    internal void ApplyCurves(Span<float> values, float time)
    {
        foreach (var (index, curve) in Curves)
            values[index] = curve.At(time);
    }

    internal void ApplySteps(Pose pose, float time)
    {
        foreach (var steps in Parts)
            steps.Apply(pose.Parts, time);
        foreach (var steps in Order)
            steps.Apply(pose.Over, time);
    }
}
