using System.Globalization;
using System.Text;
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Accounts;

/// <summary>The rules for what one player writes and others will read.</summary>
sealed class PlayerText(TemplateTables tables)
{
    /// <summary>Letters and signs that draw nothing: the Hangul fillers and the empty Braille cell.</summary>
    const string BlankLetters = "\u115F\u1160\u3164\uFFA0\u2800";

    /// <summary>Gives back a nickname or a clan name that is about to be taken, if it may be.</summary>
    public string CheckName(string name)
    {
        bool isFit = name.Length is >= TextLimits.ShortestName and <= TextLimits.LongestName
            && name == name.Trim()
            && name.EnumerateRunes().All(IsVisible)
            && !tables.CheckFilter(name);
        return isFit ? name : throw new Refusal(error_code.invalid_nickname);
    }

    /// <summary>Free text as one line with the filtered words masked, if it is short enough.</summary>
    public string Line(string text, int longest)
    {
        Refusal.If(text.Length > longest);
        return tables.ChangeFilter(text.ReplaceLineEndings(" "));
    }

    // An unseen character would let one name pass for another.
    static bool IsVisible(Rune letter) =>
        letter != Rune.ReplacementChar
        && !BlankLetters.EnumerateRunes().Contains(letter)
        && (letter.Value == ' ' || !Rune.IsWhiteSpace(letter))
        && Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.Control or UnicodeCategory.Format);
}
