using Dapper;
using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Storage;

/// <summary>The SQLite file that holds everything lasting. Once it is open only the <see cref="WorkQueue"/> uses it.</summary>
sealed class Database(SqliteConnection connection, TimeProvider time) : IDisposable
{
    const string FileName = "server.db";
    const int SchemaVersion = 1;

    public static Database Open(string folder, TimeProvider time)
    {
        string path = Path.Combine(folder, FileName);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Directory.CreateDirectory(folder);
            bool isNew = !File.Exists(path) || IsBlank(path);

            // SQLite would take a file that it may not write, and fail only at the first change.
            File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");

            var database = new Database(connection, time);
            if (isNew)
                database.Transact(transaction => transaction.Execute(ReadSchema()));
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
        using var transaction = new Transaction(connection, time.GetUtcNow());
        work(transaction);
        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    /// <summary>Examines a file without the right to write, so that a damaged one stays as it is.</summary>
    static bool IsBlank(string path)
    {
        using var reader = Connect(path, SqliteOpenMode.ReadOnly);
        reader.Open();
        if (reader.ExecuteScalar<string>("PRAGMA quick_check(1)") != "ok")
            throw new InvalidDataException("the file is damaged.");
        if (reader.ExecuteScalar<int>("SELECT count(*) FROM sqlite_schema") == 0)
            return true;

        int version = reader.ExecuteScalar<int>("PRAGMA user_version");
        if (version != SchemaVersion)
            throw new InvalidDataException($"its schema has version {version}, and this server knows {SchemaVersion}.");
        return false;
    }

    static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, ForeignKeys = true, Pooling = false }.ToString());

    static string ReadSchema()
    {
        using var reader = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("Schema.sql")!);
        return reader.ReadToEnd();
    }
}
