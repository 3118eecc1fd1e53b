namespace Tavrin.Server.Storage;

/// <summary>
/// The one thread on which accounts are read and changed. Its jobs run in order and never overlap, so what only they touch
/// needs no lock, and a slow disk holds up nobody's socket.
/// </summary>
sealed class WorkQueue : IDisposable
{
    readonly Queue<Action> jobs = [];
    readonly ILogger log;
    readonly Thread thread;
    bool isStopping;

    public WorkQueue(ILogger log)
    {
        this.log = log;
        thread = new Thread(Work) { Name = "Server accounts", IsBackground = true };
        thread.Start();
    }

    public void Post(Action job)
    {
        lock (jobs)
        {
            if (isStopping)
                return;
            jobs.Enqueue(job);
            Monitor.PulseAll(jobs);
        }
    }

    public void WaitUntilEmpty()
    {
        lock (jobs)
        {
            while (jobs.Count > 0)
                Monitor.Wait(jobs);
        }
    }

    /// <summary>Finishes the jobs that are waiting and takes no more.</summary>
    public void Dispose()
    {
        lock (jobs)
        {
            isStopping = true;
            Monitor.PulseAll(jobs);
        }
        thread.Join();
    }

    void Work()
    {
        while (WaitForJob() is { } job)
        {
            try
            {
                job();
            }
            catch (Exception problem)
            {
                log.LogError(problem, "A job on the accounts failed");
            }

            // A job stays queued while it runs, so that an empty queue means that all is done.
            lock (jobs)
            {
                jobs.Dequeue();
                Monitor.PulseAll(jobs);
            }
        }
    }

    Action? WaitForJob()
    {
        lock (jobs)
        {
            while (jobs.Count == 0 && !isStopping)
                Monitor.Wait(jobs);
            return jobs.TryPeek(out var job) ? job : null;
        }
    }
}
