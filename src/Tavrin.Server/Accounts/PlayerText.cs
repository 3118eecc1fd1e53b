using System.Globalization;
using System.Text;
using Tavrin.Server.Social;
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Accounts;

/// <summary>The rules for what one player writes and others will read.</summary>
/// <param name="reserved">Names that the operator gives to the game's own players, whose look-alikes no one may take.</param>
sealed class PlayerText(TemplateTables tables, IEnumerable<string>? reserved = null)
{
    /// <summary>Letters and signs that draw nothing: the Hangul fillers and the empty Braille cell.</summary>
    const string BlankLetters = "\u115F\u1160\u3164\uFFA0\u2800";

    readonly NameBook nicknames = new(
        db => db.Query<string>("SELECT Nickname FROM Accounts WHERE Nickname != ''"),
        (db, name) => db.FindAccount(name) is { } owner && owner.Nickname == name ? owner.Id : null);

    readonly Lazy<HashSet<string>> reservedKeys = new(() => [.. (reserved ?? []).SelectMany(NameLikeness.KeysOf)]);

    readonly NameBook clanNames = new(
        db => db.Query<string>("SELECT Name FROM Clans"),
        (db, name) => Clan.Named(db, name) is { } clan && clan.Name == name ? clan.Id : null);

    public int NamesKept => nicknames.Count + clanNames.Count;

    /// <summary>Gives back a nickname or clan name about to be taken, in the one form in which it is kept, if it may be.</summary>
    public string CheckName(string name)
    {
        name = name.IsNormalized(NormalizationForm.FormKC) ? name : name.Normalize(NormalizationForm.FormKC);
        bool isFit = name.Length is >= TextLimits.ShortestName and <= TextLimits.LongestName
            && name == name.Trim()
            && name.EnumerateRunes().All(IsVisible)
            && NameLikeness.HasSoundLetters(name)
            && NameLikeness.HasPlausibleScripts(name)
            && !tables.CheckFilter(name);
        return isFit ? name : throw new Refusal(error_code.invalid_nickname);
    }

    /// <summary>
    /// A nickname that no other player's looks like. Names that differ only in case are one name, which its owner may spell
    /// anew; a name taken before these rules is kept, and still keeps others from its look-alikes.
    /// </summary>
    public string FreeNickname(Transaction db, Account me, string name)
    {
        string nickname = CheckName(name);
        // The server gives the game's own players their names, so a player asks for none of them.
        Refusal.If(!me.IsAutoplay && NameLikeness.KeysOf(nickname).Any(reservedKeys.Value.Contains), error_code.nickname_in_use);
        var owner = db.FindAccount(nickname);
        Refusal.If(owner is not null && (owner.Id != me.Id || owner.Nickname == nickname), error_code.nickname_in_use);
        Refusal.If(nicknames.IsTakenByOther(db, nickname, me.Id), error_code.nickname_in_use);
        return nickname;
    }

    /// <summary>Remembers a nickname that a player has taken, so that no one takes its look-alike.</summary>
    public void TookNickname(Transaction db, string nickname) => nicknames.Learn(db, nickname);

    /// <summary>Remembers the name of a clan just founded, so that no one takes its look-alike.</summary>
    public void TookClanName(Transaction db, string name) => clanNames.Learn(db, name);

    /// <summary>A name for a new clan that no clan's looks like.</summary>
    public string FreeClanName(Transaction db, string name)
    {
        string clanName = CheckName(name);
        Refusal.If(Clan.Named(db, clanName) is not null || clanNames.IsTakenByOther(db, clanName, owner: 0),
            error_code.already_exist_guild_name);
        return clanName;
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
