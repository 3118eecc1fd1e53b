using System.Globalization;
using System.Text.Json;
using Tavrin.Game;

namespace Tavrin.Desktop.Storage;

/// <summary>
/// The game's texts in the language that the player chose, for what the program says before the game runs. The choice is the
/// one in the options file of the data folder; without one, the system's language decides, as it does for the game.
/// </summary>
static class PlayerTexts
{
    /// <summary>A text of both tables with its placeholders filled; null if the table lacks it.</summary>
    public static string? Format(string dataFolder, int id, params object?[] values) =>
        Find(TableOf(dataFolder), id) is { } text ? string.Format(CultureInfo.InvariantCulture, text, values) : null;

    static string TableOf(string dataFolder) => LanguageOf(dataFolder) == LanguageType.Korean
        ? "Templates/TableText_Kor.json"
        : "Templates/TableText_Eng.json";

    static LanguageType LanguageOf(string dataFolder)
    {
        try
        {
            using var options = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataFolder, OptionManager.FileName)));
            if (options.RootElement.TryGetProperty("languageType", out var language) && language.TryGetInt32(out int chosen))
                return chosen == (int)LanguageType.English ? LanguageType.English : LanguageType.Korean;
        }
        catch (Exception unread) when (unread is IOException or UnauthorizedAccessException or JsonException)
        {
        }

        return CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ko" ? LanguageType.Korean : LanguageType.English;
    }

    static string? Find(string table, int id)
    {
        try
        {
            using var texts = JsonDocument.Parse(ContentFolder.Shipped.ReadText(table));
            foreach (var row in texts.RootElement.GetProperty("TableText").EnumerateArray())
                if (row.GetProperty("id").GetInt32() == id)
                    return row.GetProperty("text").GetString();
        }
        catch (Exception unread) when (unread is IOException or UnauthorizedAccessException or JsonException
            or KeyNotFoundException or InvalidOperationException)
        {
        }

        return null;
    }
}
