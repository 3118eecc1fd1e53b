using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Storage;

/// <summary>
/// Jobs that share one transaction, and so one flush to disk, each in a savepoint of its own so that a job that throws is
/// undone alone. None of them is answered before the commit, and then all are, in the order in which they ran.
/// </summary>
sealed class JobGroup(SqliteConnection connection, AccountRows rows, TimeProvider time) : IDisposable
{
    readonly List<(Job Job, Transaction? Db, Exception? Problem)> outcomes = [];
    SqliteTransaction? transaction;
    int firstOfTransaction;

    public int Count => outcomes.Count;

    /// <returns>Whether the job left effects beyond messages, which a later job may have to find in place.</returns>
    public bool Run(Job job)
    {
        Transaction? db = null;
        try
        {
            transaction ??= connection.BeginTransaction();
            db = new Transaction(connection, transaction, rows, time.GetUtcNow());
            rows.BeginSavepoint(transaction);
        }
        catch (Exception lost)
        {
            Break(lost);
            outcomes.Add((job, null, lost));
            return false;
        }

        bool isKept = false;
        try
        {
            job.Work(db);
            db.SaveAccounts();
            outcomes.Add((job, db, null));
            isKept = true;
        }
        catch (Exception problem)
        {
            outcomes.Add((job, null, problem));
            try
            {
                rows.RollBack(transaction);
            }
            catch (Exception lost)
            {
                Break(lost);
                return false;
            }
        }

        try
        {
            rows.Release(transaction);
        }
        catch (Exception lost)
        {
            Break(lost);
        }
        return isKept && db.HasLastingEffects;
    }

    /// <summary>Commits, then runs each job's effects or tells it why it was undone.</summary>
    /// <param name="failed">Hears of an effect that threw, which leaves the others to run.</param>
    public void Commit(Action<Exception> failed)
    {
        try
        {
            transaction?.Commit();
        }
        catch (Exception lost)
        {
            Break(lost);
        }

        foreach (var (job, db, problem) in outcomes)
        {
            try
            {
                if (problem is null)
                    db!.RunEffects();
                else
                    job.Undone(problem);
            }
            catch (Exception effect)
            {
                failed(effect);
            }
        }
        outcomes.Clear();
    }

    public void Dispose()
    {
        transaction?.Dispose();
        transaction = null;
    }

    /// <summary>Whatever broke the transaction took every job in it along; the jobs after them go on in a new one.</summary>
    void Break(Exception lost)
    {
        for (int i = firstOfTransaction; i < outcomes.Count; i++)
        {
            if (outcomes[i].Problem is null)
                outcomes[i] = (outcomes[i].Job, null, lost);
        }
        firstOfTransaction = outcomes.Count;

        try
        {
            transaction?.Dispose();
        }
        catch (SqliteException)
        {
            // It is gone already.
        }
        transaction = null;
    }
}
