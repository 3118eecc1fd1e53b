namespace Tavrin.Server.Storage;

/// <summary>Work on the accounts that shares a transaction with other jobs, and is undone alone when it throws.</summary>
/// <param name="Work">Runs in a savepoint of its group's transaction.</param>
/// <param name="Undone">Hears why the work has left no trace: its own exception, or its group's failure to commit.</param>
readonly record struct Job(Action<Transaction> Work, Action<Exception> Undone);
