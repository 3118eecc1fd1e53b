using Dapper;
using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Storage;

/// <summary>The SQLite file that holds everything lasting. Once it is open only the <see cref="WorkQueue"/> uses it.</summary>
sealed partial class Database(SqliteConnection connection, TimeProvider time) : IDisposable
{
    const string FileName = "server.db";

    readonly AccountRows rows = new(connection);

    public static Database Open(string folder, TimeProvider time)
    {
        string path = Path.Combine(folder, FileName);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Directory.CreateDirectory(folder);
            int? version = File.Exists(path) ? Examine(path) : null;

            // SQLite would take a file that it may not write, and fail only at the first change.
            File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");

            var database = new Database(connection, time);
            if (version is null)
                database.Transact(transaction => transaction.Execute(ReadResource("Schema.sql")));
            else if (version < SchemaVersion)
                database.Upgrade(path, version.Value);
            return database;
        }
        catch (Exception problem)
            when (problem is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            connection.Dispose();
            throw new ServerStartException($"Cannot open the database {path}: {problem.Message}", problem);
        }
    }

    /// <summary>Does all of <paramref name="work"/> or, if it throws, none of it.</summary>
    public void Transact(Action<Transaction> work)
    {
        using var transaction = connection.BeginTransaction();
        var db = new Transaction(connection, transaction, rows, time.GetUtcNow());
        work(db);
        db.SaveAccounts();
        transaction.Commit();
        db.RunEffects();
    }

    /// <summary>A transaction for many jobs, which they share until it commits.</summary>
    public JobGroup BeginGroup() => new(connection, rows, time);

    public void Dispose()
    {
        rows.Dispose();
        connection.Dispose();
    }

    static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, ForeignKeys = true, Pooling = false }.ToString());

    static string ReadResource(string name)
    {
        using var reader = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
