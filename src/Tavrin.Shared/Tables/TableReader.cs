/*
 * Turns one JSON resource into a list of row objects by reflection. Read parses the text, finds
 * the list and, for each element, creates a row, has Fill set its fields through ValueOf, then
 * runs InitTemplate. The first fault throws a TableException, so a caller gets the whole list or
 * nothing.
 */
using System.Reflection;
using System.Text.Json;

namespace Tavrin.Shared.Tables;

/// <summary>
/// Reads a table's JSON into rows. Rows are flat, so their fields are set directly: the serializer would spend longer
/// preparing itself for three dozen types than the game takes to reach its first frame.
/// </summary>
sealed class TableReader(Func<string, string> readText)
{
    public List<TRow> Read<TRow>(string resource, string listKey) where TRow : Row, new()
    {
        using var document = Parse(resource);
        if (document.RootElement is not { ValueKind: JsonValueKind.Object } root
            || !root.TryGetProperty(listKey, out var list) || list.ValueKind != JsonValueKind.Array)
            throw new TableException(resource, $"no list \"{listKey}\"");

        // Inherited public fields such as id are included, constants are not. Names match by case.
        var fields = typeof(TRow).GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(field => field.Name);
        var rows = new List<TRow>();
        foreach (var element in list.EnumerateArray())
        {
            var row = new TRow();
            // Numbered from 1: with two rows already read, a fault is reported as row 3.
            if (Fill(row, element, fields) is { } problem)
                throw new TableException(resource, $"row {rows.Count + 1}: {problem}");
            row.InitTemplate();
            rows.Add(row);
        }
        return rows;
    }

    JsonDocument Parse(string resource)
    {
        try
        {
            return JsonDocument.Parse(readText(resource));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new TableException(resource, error.Message, error);
        }
    }

    /// <returns>What is wrong with the row, or null.</returns>
    static string? Fill(Row row, JsonElement element, Dictionary<string, FieldInfo> fields)
    {
        if (element.ValueKind != JsonValueKind.Object)
            return "not an object";

        foreach (var property in element.EnumerateObject())
        {
            // Columns without a field of that name are skipped, so a table may carry extra ones.
            if (!fields.TryGetValue(property.Name, out var field))
                continue;
            if (ValueOf(property.Value, field.FieldType) is not { } value)
                return $"field \"{field.Name}\" cannot be {property.Value.GetRawText()}";
            field.SetValue(row, value);
        }
        return null;
    }

    /// <summary>
    /// Null means the value does not fit: JSON null, true, or 1.5 for an int. Enum numbers need no
    /// named member, so a MonsterType of 7 is accepted.
    /// </summary>
    static object? ValueOf(JsonElement json, Type type) => json.ValueKind switch
    {
        JsonValueKind.String when type == typeof(string) => json.GetString(),
        JsonValueKind.Number when type == typeof(float) => json.GetSingle(),
        JsonValueKind.Number when type == typeof(int) && json.TryGetInt32(out var number) => number,
        JsonValueKind.Number when type.IsEnum && json.TryGetInt32(out var number) => Enum.ToObject(type, number),
        _ => null,
    };
}
