using Dapper;
using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Storage;

/// <summary>
/// One job's all-or-nothing change, at one moment in time. The accounts that it hands out are saved with it, and what must not
/// happen unless it lasts (an answer, a notification, a change in memory) waits in <see cref="AfterCommit"/>.
/// </summary>
/// <param name="transaction">Perhaps shared with other jobs, each of which has a savepoint of its own.</param>
sealed class Transaction(SqliteConnection connection, SqliteTransaction transaction, AccountRows rows, DateTimeOffset now)
{
    readonly Dictionary<int, (Account Current, Account Stored)> accounts = [];
    readonly List<Action> effects = [];

    public DateTimeOffset Now => now;

    /// <summary>The present moment as the database keeps times.</summary>
    public long UnixTime => now.ToUnixTimeSeconds();

    public Account Account(int id)
    {
        if (accounts.TryGetValue(id, out var known))
            return known.Current;

        var stored = rows.Load(transaction, id);
        return (accounts[id] = (stored with { }, stored)).Current;
    }

    /// <summary>The accounts whose ids a query selects, in its order.</summary>
    public List<Account> Accounts(string sql, object? parameters = null) => Query<int>(sql, parameters).ConvertAll(Account);

    public Account? FindAccount(string nickname) =>
        Accounts("SELECT Id FROM Accounts WHERE Nickname = @nickname AND Nickname != ''", new { nickname }).FirstOrDefault();

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, object? parameters = null) => connection.Execute(sql, parameters, transaction);

    public List<T> Query<T>(string sql, object? parameters = null) => connection.Query<T>(sql, parameters, transaction).AsList();

    /// <summary>The first row, or the default of its type when there is none.</summary>
    public T? First<T>(string sql, object? parameters = null) => connection.QueryFirstOrDefault<T>(sql, parameters, transaction);

    public bool Any(string sql, object? parameters = null) => First<long?>(sql, parameters) is not null;

    /// <summary>Whether an effect may change what a later job reads, unlike a message, which only leaves.</summary>
    public bool HasLastingEffects { get; private set; }

    public void AfterCommit(Action effect)
    {
        effects.Add(effect);
        HasLastingEffects = true;
    }

    /// <summary>A message that leaves once the change is on disk, and changes nothing that a job reads.</summary>
    public void SendAfterCommit(Action send) => effects.Add(send);

    /// <summary>Writes the accounts that the job has changed; the commit is its owner's.</summary>
    public void SaveAccounts()
    {
        foreach (var (current, stored) in accounts.Values)
        {
            if (current != stored)
                rows.Save(transaction, current, stored);
        }
    }

    /// <summary>Once the change is on disk.</summary>
    public void RunEffects() => effects.ForEach(effect => effect());
}
