namespace Tavrin.Server.Social;

/// <summary>A row of the Clans table, and the way to its players.</summary>
sealed record Clan
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int Master { get; init; }

    /// <summary>A closed clan is never recommended: it is found by its name alone.</summary>
    public bool IsPublic { get; init; }

    public byte Flag { get; init; }
    public string Memo { get; init; } = "";

    public ClanSettings Settings => new((byte)(IsPublic ? 1 : 0), Flag, Memo);

    public ClanCharter Charter => new(Name, Settings);

    public static Clan Get(Transaction db, int id) => db.First<Clan>("SELECT * FROM Clans WHERE Id = @id", new { id })!;

    public static Clan? Named(Transaction db, string name) =>
        db.First<Clan>("SELECT * FROM Clans WHERE Name = @name", new { name });

    public static Clan? Of(Transaction db, Account member) => Find(db, member, isMember: true);

    public static Clan? AppliedToBy(Transaction db, Account applicant) => Find(db, applicant, isMember: false);

    /// <summary>Ends a player's membership or application.</summary>
    public static void Release(Transaction db, Account player) =>
        db.Execute("DELETE FROM ClanPlayers WHERE Account = @Id", new { player.Id });

    /// <summary>The master first, then by seniority.</summary>
    public List<Account> Members(Transaction db) => Players(db, isMember: true);

    public List<Account> Applicants(Transaction db) => Players(db, isMember: false);

    /// <summary>Lists a player here, as a member or as an applicant, in place of wherever they were listed.</summary>
    public void Enlist(Transaction db, Account player, bool isMember) => db.Execute(
        "REPLACE INTO ClanPlayers (Account, Clan, IsMember, Since) VALUES (@player, @Id, @isMember, @UnixTime)",
        new { player = player.Id, Id, isMember, db.UnixTime });

    static Clan? Find(Transaction db, Account player, bool isMember) => db.First<Clan>(
        "SELECT Clans.* FROM Clans JOIN ClanPlayers ON Clan = Id WHERE Account = @Id AND IsMember = @isMember",
        new { player.Id, isMember });

    List<Account> Players(Transaction db, bool isMember) => db.Accounts(
        "SELECT Account FROM ClanPlayers WHERE Clan = @Id AND IsMember = @isMember ORDER BY Account != @Master, Since, Account",
        new { Id, Master, isMember });
}
