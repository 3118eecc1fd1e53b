using System.Diagnostics;
using Tavrin.Desktop.Windowing;

namespace Tavrin.Workshop.Bench;

/// <summary>What a run of frames cost: each one's milliseconds in rising order, and an average one's allocation.</summary>
sealed record FrameCosts(double[] Milliseconds, double Bytes)
{
    public double Percentile(int percent) => Milliseconds[(Milliseconds.Length - 1) * percent / 100];
}

/// <summary>A real window that runs frames as fast as it can, each drawn to the end.</summary>
sealed class BenchWindow : IDisposable
{
    const int WarmUpFrames = 180;
    const int MeasuredFrames = 600;

    readonly Window window = new();

    public BenchWindow()
    {
        window.Open(waitsForDisplay: false);
        window.Measure();
    }

    public Vector2 Size => window.Size;

    /// <summary>Runs and draws one frame, and gives its milliseconds.</summary>
    public double Frame(World world)
    {
        long start = Stopwatch.GetTimestamp();
        world.Tick();
        window.Present(world, wait: true);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public FrameCosts Measure(World world)
    {
        for (int i = 0; i < WarmUpFrames; i++)
            Frame(world);

        double[] times = new double[MeasuredFrames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times.Length; i++)
            times[i] = Frame(world);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new([.. times.Order()], (double)allocated / MeasuredFrames);
    }

    public void Dispose() => window.Dispose();
}
