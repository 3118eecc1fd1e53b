using Dapper;
using Microsoft.Data.Sqlite;

namespace Tavrin.Server.Storage;

/// <summary>
/// A file of this version must hold every table, column and index that Schema.sql makes: a version number says nothing of a
/// table dropped since. What it should hold is read off a blank database made from the schema, so that a new column needs no
/// list of its own.
/// </summary>
sealed partial class Database
{
    static readonly Lazy<HashSet<string>> ExpectedShape = new(() =>
    {
        using var blank = new SqliteConnection("Data Source=:memory:");
        blank.Open();
        blank.Execute(ReadResource("Schema.sql"));
        return ShapeOf(blank);
    });

    /// <exception cref="InvalidDataException">Something that the schema makes is missing; the message names it.</exception>
    static void CheckShape(SqliteConnection connection, SqliteTransaction? transaction = null)
    {
        var present = ShapeOf(connection, transaction);
        var missing = ExpectedShape.Value.Where(part => !present.Contains(part)).Order(StringComparer.Ordinal).ToList();
        if (missing.Count > 0)
            throw new InvalidDataException($"it lacks {string.Join(", ", missing)}.");
    }

    /// <summary>Each table, column and index as words, such as "the column Accounts.Gold".</summary>
    static HashSet<string> ShapeOf(SqliteConnection connection, SqliteTransaction? transaction = null)
    {
        HashSet<string> shape = [];
        var tables = connection.Query<string>(
            "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite%'", transaction: transaction);
        foreach (string table in tables)
        {
            shape.Add($"the table {table}");
            foreach (string column in connection.Query<string>(
                "SELECT name FROM pragma_table_info(@table)", new { table }, transaction))
                shape.Add($"the column {table}.{column}");
        }
        foreach (var (index, table) in connection.Query<(string, string)>(
            "SELECT name, tbl_name FROM sqlite_schema WHERE type = 'index' AND sql IS NOT NULL", transaction: transaction))
            shape.Add($"the index {index} on {table}");
        return shape;
    }
}
