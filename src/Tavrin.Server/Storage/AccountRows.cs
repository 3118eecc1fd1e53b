/*
 * Holds reusable commands for one connection, so it serves one job at a time. Load reads an
 * account, and Save compares it with the stored copy, column by column, and updates only what
 * differs. The set of changed columns is a bit mask that also serves as the key for the matching
 * UPDATE command, built when first needed. The savepoint methods bracket the work: begin, roll
 * back if need be, then release.
 */
using System.Data.Common;
using System.Linq.Expressions;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Storage;

/// <summary>
/// The statements that nearly every job runs, prepared once for the connection: its savepoint, and reading an account and
/// writing back the columns that have changed. Preparing them anew took most of a busy server's time.
/// </summary>
sealed class AccountRows(SqliteConnection connection) : IDisposable
{
    const string Savepoint = "job";

    /// <summary>
    /// The writable properties of Account, each of which needs a column of the same name in
    /// Accounts. A column's position here is its bit in the mask, so the ulong has room for 64 of
    /// them. The getters are compiled once to spare reflection on each save.
    /// </summary>
    static readonly (string Name, Func<Account, object> Get)[] Columns =
    [
        .. from column in typeof(Account).GetProperties()
           where column.CanWrite && column.Name != nameof(Account.Id)
           let account = Expression.Parameter(typeof(Account))
           let value = Expression.Convert(Expression.Property(account, column), typeof(object))
           select (column.Name, Expression.Lambda<Func<Account, object>>(value, account).Compile()),
    ];

    readonly SqliteCommand load = Prepare(connection, "SELECT * FROM Accounts WHERE Id = $Id", [nameof(Account.Id)]);
    /// <summary>
    /// This opens the savepoint. Accounts are written by the commands in updates.
    /// </summary>
    readonly SqliteCommand save = Prepare(connection, $"SAVEPOINT {Savepoint}", []);
    readonly SqliteCommand release = Prepare(connection, $"RELEASE {Savepoint}", []);
    readonly SqliteCommand rollback = Prepare(connection, $"ROLLBACK TO {Savepoint}", []);

    // By the columns that they write, one bit each.
    readonly Dictionary<ulong, SqliteCommand> updates = [];
    Func<DbDataReader, Account>? parse;

    public Account Load(SqliteTransaction transaction, int id)
    {
        // Microsoft.Data.Sqlite refuses to run a command whose transaction is not the connection's
        // current one, so a reused command needs it set each time.
        load.Transaction = transaction;
        load.Parameters[0].Value = id;
        using var reader = load.ExecuteReader();
        if (!reader.Read())
            throw new InvalidOperationException($"There is no account {id}.");
        // Dapper builds the parser from the columns of the first reader. It fits later ones
        // because they come from the same command.
        parse ??= reader.GetRowParser<Account>();
        return parse(reader);
    }

    /// <summary>
    /// At least one column must differ, since an UPDATE needs something to set. The values compared
    /// must not be null, as Equals is called on them.
    /// </summary>
    public void Save(SqliteTransaction transaction, Account account, Account stored)
    {
        ulong changed = 0;
        for (int i = 0; i < Columns.Length; i++)
        {
            if (!Columns[i].Get(account).Equals(Columns[i].Get(stored)))
                changed |= 1UL << i;
        }
        // If columns 0 and 2 differ, the mask is binary 101, or 5. The first such save builds the
        // command, and later ones with the same mask reuse it.
        if (!updates.TryGetValue(changed, out var update))
            updates[changed] = update = PrepareUpdate(changed);

        update.Transaction = transaction;
        // Parameters are filled in column order, the order in which PrepareUpdate added them. For
        // mask 5, columns 0 and 2 go to parameters 0 and 1, and Id to parameter 2.
        int parameter = 0;
        for (int i = 0; i < Columns.Length; i++)
        {
            if ((changed & 1UL << i) != 0)
                update.Parameters[parameter++].Value = Columns[i].Get(account);
        }
        update.Parameters[parameter].Value = account.Id;
        update.ExecuteNonQuery();
    }

    public void BeginSavepoint(SqliteTransaction transaction) => Run(save, transaction);

    public void Release(SqliteTransaction transaction) => Run(release, transaction);

    /// <summary>Undoes what was done since the savepoint, which stays to be released.</summary>
    public void RollBack(SqliteTransaction transaction) => Run(rollback, transaction);

    /// <summary>
    /// Disposes the commands, including the updates built so far, but leaves the connection open
    /// for its owner.
    /// </summary>
    public void Dispose()
    {
        foreach (var command in (SqliteCommand[])[load, save, release, rollback, .. updates.Values])
            command.Dispose();
    }

    static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    SqliteCommand PrepareUpdate(ulong changed)
    {
        string[] names = [.. Columns.Where((_, i) => (changed & 1UL << i) != 0).Select(column => column.Name)];
        string sql = $"UPDATE Accounts SET {string.Join(", ", names.Select(name => $"{name} = ${name}"))} WHERE Id = $Id";
        // Id comes last, where Save expects it.
        return Prepare(connection, sql, [.. names, nameof(Account.Id)]);
    }

    static SqliteCommand Prepare(SqliteConnection connection, string sql, string[] parameters)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (string name in parameters)
            command.Parameters.Add(new SqliteParameter("$" + name, null));
        return command;
    }
}
