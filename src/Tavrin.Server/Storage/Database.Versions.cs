using Dapper;
using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Storage;

/// <summary>
/// A file of an older version is brought to this one by the numbered steps in Migrations/, each of which takes it from the
/// version before its number to its number. The new file's schema is Schema.sql's, which a new step must change alike.
/// </summary>
sealed partial class Database
{
    const string StepsFolder = "Migrations/";

    /// <summary>"Tavr" in ASCII: the files of this server have it.</summary>
    const int ApplicationId = 0x54617672;

    /// <summary>The steps by the version that each reaches, which begins its file name.</summary>
    static readonly SortedList<int, string> Steps = new(
        typeof(Database).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(StepsFolder, StringComparison.Ordinal))
            .ToDictionary(name => int.Parse(name[StepsFolder.Length..].Split('-')[0]), name => name));

    static int SchemaVersion => Steps.Count == 0 ? 1 : Steps.Keys[^1];

    /// <summary>Examines a file without the right to write, so that a damaged or foreign one stays as it is.</summary>
    /// <returns>Its version, or null when it is blank.</returns>
    static int? Examine(string path)
    {
        using var reader = Connect(path, SqliteOpenMode.ReadOnly);
        reader.Open();
        if (reader.ExecuteScalar<string>("PRAGMA quick_check(1)") != "ok")
            throw new InvalidDataException("the file is damaged.");
        if (reader.ExecuteScalar<int>("SELECT count(*) FROM sqlite_schema") == 0)
            return null;

        // The first version had no application id.
        int version = reader.ExecuteScalar<int>("PRAGMA user_version");
        int application = reader.ExecuteScalar<int>("PRAGMA application_id");
        if (version < 1 || application != (version == 1 ? 0 : ApplicationId))
            throw new InvalidDataException("it is not a database of this server.");
        if (version > SchemaVersion)
            throw new InvalidDataException($"its schema has version {version}, and this server knows {SchemaVersion}.");
        if (version == SchemaVersion)
            CheckShape(reader);
        return version;
    }

    /// <summary>
    /// Takes the steps once to see that they make all that the schema makes, and undoes them; then keeps a copy of the file as
    /// it was beside it, and takes them again in one transaction.
    /// </summary>
    void Upgrade(string path, int version)
    {
        using (var trial = connection.BeginTransaction())
        {
            TakeSteps(version, trial);
            CheckShape(connection, trial);
        }

        // Made whole before it takes the place of any older copy, which a failed upgrade may have left.
        string copy = $"{path}.v{version}", draft = copy + ".tmp";
        File.Delete(draft);
        connection.Execute("VACUUM INTO @draft", new { draft });
        File.Move(draft, copy, overwrite: true);

        using var transaction = connection.BeginTransaction();
        TakeSteps(version, transaction);
        transaction.Commit();
    }

    void TakeSteps(int version, SqliteTransaction transaction)
    {
        foreach (var (reached, step) in Steps)
        {
            if (reached > version)
                connection.Execute(ReadResource(step), transaction: transaction);
        }
        connection.Execute($"PRAGMA user_version = {SchemaVersion}", transaction: transaction);
    }
}
