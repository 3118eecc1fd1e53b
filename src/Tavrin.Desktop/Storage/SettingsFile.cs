/*
 * Flattens an optional JSON file into one table of texts under dotted names. Read parses the file
 * and hands its root object to Collect, which calls itself for each nested object and fills the
 * same table. A file that cannot be read or parsed ends in a StartException.
 */
using System.Text.Json;

namespace Tavrin.Desktop.Storage;

/// <summary>The optional settings.json. Nested objects give dotted names, such as "save.secret".</summary>
public static class SettingsFile
{
    static readonly JsonDocumentOptions Lenient =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <exception cref="StartException">The file exists but cannot be read.</exception>
    public static Settings Read(string folder)
    {
        string path = Path.Combine(folder, "settings.json");
        Settings settings = [];
        if (!File.Exists(path))
            return settings;

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Lenient);
            // Caught below, so a root that is an array gives the same StartException as broken
            // syntax.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("It must hold one JSON object.");
            Collect(document.RootElement, "", settings);
            return settings;
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartException($"Cannot read {path}: {problem.Message}", problem);
        }
    }

    static void Collect(JsonElement group, string prefix, Settings settings)
    {
        foreach (var property in group.EnumerateObject())
        {
            var (name, value) = (prefix + property.Name, property.Value);
            // A save object with secret "x" and slots 3 is stored as save.secret = x and
            // save.slots = 3; a null adds no entry, and an array stays raw JSON text.
            if (value.ValueKind == JsonValueKind.Object)
                Collect(value, name + ".", settings);
            else if (value.ValueKind != JsonValueKind.Null)
                settings[name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        }
    }
}
