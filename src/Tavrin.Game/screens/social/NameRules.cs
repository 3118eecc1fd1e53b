namespace Tavrin.Game;

/// <summary>What the device can tell of a typed name before the server sees it. A failed check says why.</summary>
public static class NameRules
{
    public const int NoNicknameText = 11, NoClanNameText = 92, LengthText = 49, NameIsFreeText = 137;

    const int FilteredText = 141;

    /// <param name="wrongLength">Replaces the usual toast about the length.</param>
    public static bool CheckLength(string name, int emptyText, Action? wrongLength = null)
    {
        if (name.Length is >= TextLimits.ShortestName and <= TextLimits.LongestName)
            return true;
        if (name != "" && wrongLength is not null)
            wrongLength();
        else
            Global.uiManager.AddSimpleNotice(name == "" ? emptyText : LengthText);
        return false;
    }

    public static bool CheckWords(string text)
    {
        bool isFiltered = TemplateManager.instance.CheckFilter(text);
        if (isFiltered)
            Global.uiManager.ShowOkPopup(FilteredText);
        return !isFiltered;
    }
}
