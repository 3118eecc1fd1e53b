namespace Tavrin.Engine.Timing;

/// <summary>A world's time. Every frame is equally long, so rules that count frames hold on any display.</summary>
public sealed class Clock
{
    public const int FramesPerSecond = 60;
    public const float FrameLength = 1f / FramesPerSecond;
    public const float StepLength = 1f / 50;

    // Sums of sixtieths land a hair below the fiftieths that they equal.
    const double Slack = 1e-7;

    double unstepped;
    float frameDelta;

    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }
    public double Now { get; private set; }
    public bool InStep { get; private set; }

    public float Delta => InStep ? StepLength : frameDelta;

    /// <summary>How far this frame lies from the last physics step to the next, 0 to 1.</summary>
    public float StepFraction => Maths.Clamp01((float)unstepped / StepLength);

    internal void BeginFrame()
    {
        Frame++;
        frameDelta = FrameLength * Scale;
        Now += (double)Scale / FramesPerSecond;
        unstepped += (double)Scale / FramesPerSecond;
    }

    internal bool BeginStep()
    {
        const double Exact = 0.02;
        InStep = unstepped + Slack >= Exact;
        if (InStep)
            unstepped -= Exact;
        return InStep;
    }
}
