using System.Globalization;

namespace Tavrin.Game;

/// <summary>The game's texts in the chosen language.</summary>
public static class Texts
{
    public static string Get(int id) => TemplateManager.instance.GetText(id);

    /// <summary>
    /// A text with its placeholders filled. What players wrote goes in here as a value, and is never the format.
    /// </summary>
    public static string Format(int id, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(id), values);

    /// <summary>A label and its value. Neither language puts a space before the colon.</summary>
    public static string Labelled(int label, string value) => $"{Get(label)}: {value}";
}
