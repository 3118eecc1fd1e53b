namespace Tavrin.Shared.Tables;

/// <summary>One text of the current language, perhaps with placeholders such as {0}.</summary>
public sealed class TemplateText : TemplateRow
{
    public string text = "";

    public override void InitTemplate() => text = Unescape(text);

    /// <summary>Spreadsheet exports double the backslash of a line break.</summary>
    internal static string Unescape(string text) => text.Replace("\\n", "\n");
}

/// <summary>A word that names may not contain and that chat masks.</summary>
public sealed class TemplateTextFilter : Row
{
    public readonly int ID;
    public string text = "";

    public override int Key => ID;

    public override void InitTemplate() => text = TemplateText.Unescape(text);
}
