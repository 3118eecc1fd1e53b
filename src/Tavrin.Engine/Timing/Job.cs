namespace Tavrin.Engine.Timing;

/// <summary>Work that goes on over frames: a routine, a tween or a delayed call.</summary>
public abstract class Job
{
    /// <summary>Keeps a wait of exactly so many frames from lasting one more through rounding.</summary>
    private protected const float Slack = 1e-4f;

    public bool IsRunning { get; private set; } = true;

    /// <summary>The frame that started it, in which it is not advanced.</summary>
    internal long FirstFrame { get; private set; } = Time.Frame;

    /// <summary>Whether it is in the scheduler's list, where a stopped job stays until the end of the frame's jobs.</summary>
    internal bool IsScheduled { get; set; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs it again from this frame on, with the same scheduler.</summary>
    private protected void Resume()
    {
        (IsRunning, FirstFrame) = (true, Time.Frame);
        World.Current.Scheduler.Add(this);
    }

    internal void Advance()
    {
        try
        {
            Continue();
        }
        catch (Exception failure)
        {
            Stop();
            Log.Error($"{this} failed.", failure);
        }
    }

    private protected abstract void Continue();
}

sealed class Scheduler
{
    readonly List<Job> jobs = [];

    public void Add(Job job)
    {
        if (job.IsScheduled)
            return;
        job.IsScheduled = true;
        jobs.Add(job);
    }

    public void Advance()
    {
        for (int i = 0; i < jobs.Count; i++)
            if (jobs[i].IsRunning && jobs[i].FirstFrame != Time.Frame)
                jobs[i].Advance();
        jobs.RemoveAll(static job =>
        {
            job.IsScheduled = job.IsRunning;
            return !job.IsRunning;
        });
    }
}
