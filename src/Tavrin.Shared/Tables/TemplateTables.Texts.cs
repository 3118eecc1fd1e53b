namespace Tavrin.Shared.Tables;

public partial class TemplateTables
{
    /// <summary>Whether the next load of the texts takes the English ones rather than the Korean.</summary>
    protected virtual bool IsEnglish => true;

    public void LoadTextTemplate() => Load(AllText, "TableText", IsEnglish ? "_Eng" : "_Kor");

    /// <summary>The words of a text id; empty for 0, which means "no text", and for an id that the table lacks.</summary>
    public string GetText(int id)
    {
        if (AllText.Find(id) is { } row)
            return row.text;
        if (id != 0)
            OnMissingText(id);
        return "";
    }

    public bool HasText(int id) => AllText.Find(id) is not null;

    public string GetTextFilter(int id) => AllTextFilter.Find(id)?.text ?? "";

    /// <summary>Whether the text contains a filtered word. Case matters.</summary>
    public bool CheckFilter(string text) => FilterWords.Any(text.Contains);

    /// <summary>The text with every filtered word turned into asterisks, overlapping words included.</summary>
    public string ChangeFilter(string text)
    {
        var masked = text.ToCharArray();
        foreach (var word in FilterWords)
        {
            for (var at = -1; (at = text.IndexOf(word, at + 1, StringComparison.Ordinal)) >= 0;)
                masked.AsSpan(at, word.Length).Fill('*');
        }
        return new string(masked);
    }

    protected virtual void OnMissingText(int id) { }

    IEnumerable<string> FilterWords => AllTextFilter.Select(row => row.text).Where(word => word.Length > 0);
}
