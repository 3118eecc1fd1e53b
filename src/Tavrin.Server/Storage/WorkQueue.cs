using Tavrin.Server.Network;

namespace Tavrin.Server.Storage;

/// <summary>
/// The one thread on which accounts are read and changed. Its jobs never overlap, so what only they touch needs no lock, and a
/// slow disk holds up nobody's socket. It serves the lanes in turn, one job of each a round, so that a lane with a long backlog
/// delays another's next job by no more than a round; the rounds of a group share one transaction, and so one flush to disk.
/// </summary>
sealed class WorkQueue : IDisposable
{
    /// <summary>So many jobs share a transaction at most: more would spare flushes, and keep every answer waiting longer.</summary>
    const int GroupSize = 128;

    readonly Queue<Action> ownJobs = [];
    readonly Queue<Lane> turns = [];
    readonly Database database;
    readonly Outbox outbox;
    readonly ILogger log;
    readonly Thread thread;
    int unfinished;
    bool isStopping;

    public WorkQueue(Database database, Outbox outbox, ILogger log)
    {
        (this.database, this.outbox, this.log) = (database, outbox, log);
        thread = new Thread(Work) { Name = "Server accounts", IsBackground = true };
        thread.Start();
    }

    /// <summary>The server's own work, which runs alone, before the next group, in a transaction if it makes one.</summary>
    public void Post(Action job)
    {
        lock (turns)
        {
            if (isStopping)
                return;
            ownJobs.Enqueue(job);
            Added();
        }
    }

    /// <summary>Work that waits in its lane behind the lane's earlier jobs.</summary>
    public void Post(Lane lane, Job job)
    {
        lock (turns)
        {
            if (isStopping)
                return;
            lane.Jobs.Enqueue(job);
            Volatile.Write(ref lane.waiting, lane.Jobs.Count);
            if (lane.Jobs.Count == 1)
                turns.Enqueue(lane);
            Added();
        }
    }

    public void WaitUntilEmpty()
    {
        lock (turns)
        {
            while (unfinished > 0)
                Monitor.Wait(turns);
        }
    }

    /// <summary>Finishes the jobs that are waiting and takes no more.</summary>
    public void Dispose()
    {
        lock (turns)
        {
            isStopping = true;
            Monitor.PulseAll(turns);
        }
        thread.Join();
    }

    void Added()
    {
        unfinished++;
        Monitor.PulseAll(turns);
    }

    void Work()
    {
        List<Action> own = [];
        List<Job> round = [];
        while (TakeOwnJobs(own))
        {
            foreach (var job in own)
            {
                try
                {
                    job();
                }
                catch (Exception problem)
                {
                    log.LogError(problem, "A job on the accounts failed");
                }
            }
            int done = own.Count + RunGroups(round);

            // A job counts until it is done, so that an empty queue means that all is done.
            lock (turns)
            {
                unfinished -= done;
                Monitor.PulseAll(turns);
            }
        }
    }

    /// <summary>
    /// Runs rounds of one job from each lane, so many jobs to a group. A job whose effects a later job may need in place, such
    /// as a login or a match, ends its group, and the jobs after it find them.
    /// </summary>
    /// <returns>The number of jobs done.</returns>
    int RunGroups(List<Job> round)
    {
        int taken = 0;
        var group = database.BeginGroup();
        try
        {
            while (taken < GroupSize && TakeRound(round, GroupSize - taken))
            {
                taken += round.Count;
                foreach (var job in round)
                {
                    if (group.Run(job))
                    {
                        Settle(group);
                        group = database.BeginGroup();
                    }
                }
            }
            Settle(group);
        }
        finally
        {
            group.Dispose();
        }
        return taken;
    }

    void Settle(JobGroup group)
    {
        outbox.HoldSends();
        group.Commit(problem => log.LogError(problem, "What a job on the accounts does once saved failed"));
        outbox.Release();
        group.Dispose();
    }

    /// <returns>False once it is stopping and nothing is left.</returns>
    bool TakeOwnJobs(List<Action> own)
    {
        own.Clear();
        lock (turns)
        {
            while (ownJobs.Count == 0 && turns.Count == 0 && !isStopping)
                Monitor.Wait(turns);

            own.AddRange(ownJobs);
            ownJobs.Clear();
            return own.Count > 0 || turns.Count > 0;
        }
    }

    /// <summary>Takes the next job of each lane in turn, up to so many.</summary>
    /// <returns>Whether it has taken any.</returns>
    bool TakeRound(List<Job> round, int most)
    {
        round.Clear();
        lock (turns)
        {
            for (int lanes = turns.Count; lanes > 0 && round.Count < most; lanes--)
            {
                var lane = turns.Dequeue();
                round.Add(lane.Jobs.Dequeue());
                Volatile.Write(ref lane.waiting, lane.Jobs.Count);
                if (lane.Jobs.Count > 0)
                    turns.Enqueue(lane);
            }
            return round.Count > 0;
        }
    }
}

/// <summary>Jobs that must run in order, such as the requests of one connection: one a turn.</summary>
sealed class Lane
{
    internal readonly Queue<Job> Jobs = [];
    internal int waiting;

    /// <summary>The jobs not yet taken, read without the queue's lock and so perhaps a moment old.</summary>
    public int Waiting => Volatile.Read(ref waiting);
}
