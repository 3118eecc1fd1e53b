using Dapper;
using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Storage;

/// <summary>
/// One all-or-nothing change, at one moment in time. The accounts that it hands out are saved with it, and what must not
/// happen unless it lasts (an answer, a notification, a change in memory) waits in <see cref="AfterCommit"/>.
/// </summary>
sealed class Transaction(SqliteConnection connection, DateTimeOffset now) : IDisposable
{
    static readonly string SaveAccount = $"UPDATE Accounts SET {string.Join(", ",
        from column in typeof(Account).GetProperties()
        where column.CanWrite && column.Name != "Id"
        select $"{column.Name} = @{column.Name}")} WHERE Id = @Id";

    readonly SqliteTransaction transaction = connection.BeginTransaction();
    readonly Dictionary<int, (Account Current, Account Stored)> accounts = [];
    readonly List<Action> effects = [];

    public DateTimeOffset Now => now;

    /// <summary>The present moment as the database keeps times.</summary>
    public long UnixTime => now.ToUnixTimeSeconds();

    public Account Account(int id)
    {
        if (accounts.TryGetValue(id, out var known))
            return known.Current;

        var stored = connection.QuerySingle<Account>("SELECT * FROM Accounts WHERE Id = @id", new { id }, transaction);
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

    public void AfterCommit(Action effect) => effects.Add(effect);

    public void Commit()
    {
        foreach (var (current, stored) in accounts.Values)
        {
            if (current != stored)
                Execute(SaveAccount, current);
        }
        transaction.Commit();
        effects.ForEach(effect => effect());
    }

    public void Dispose() => transaction.Dispose();
}
