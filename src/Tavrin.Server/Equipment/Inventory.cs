/*
 * Reads and writes the Equipment table, one row for each different piece a player owns. The static
 * methods only read; Give and GiveStartingKit add pieces and end in Store, which writes the row
 * and reports to the ownership missions. Changes should therefore go through Store, since a direct
 * write would leave the missions behind.
 */
using Tavrin.Server.Rewards;

namespace Tavrin.Server.Equipment;

/// <summary>A piece of equipment as a player owns it. The default stands for none.</summary>
/// <param name="Count">The spare copies, which upgrades use up.</param>
readonly record struct Piece(int Id, int Count, int Level)
{
    public OwnedItem OnWire => new((uint)Id, (uint)Count, (ushort)Level);
}

/// <summary>The equipment that players own.</summary>
sealed class Inventory(TemplateTables tables, MissionLog missions)
{
    const int StartingBow = 1;
    const int StartingQuiver = 1;

    public EquipmentKind[] Kinds { get; } = EquipmentKind.All(tables);

    /// <summary>
    /// Throws for a reward type that is not equipment, because First finds no kind.
    /// </summary>
    public EquipmentKind this[GachaRewardType type] => Kinds.First(kind => kind.Type == type);

    public static List<Piece> All(Transaction db, Account owner, GachaRewardType kind) => db
        .Query<(int Id, int Count, int Level)>(
            "SELECT Id, Count, Level FROM Equipment WHERE Account = @Id AND Kind = @kind ORDER BY Id", new { owner.Id, kind })
        .ConvertAll(row => new Piece(row.Id, row.Count, row.Level));

    /// <summary>
    /// Gives the default Piece if nothing matches, and callers take that to mean not owned. A
    /// stored piece has to differ from it, which a level of at least 1 ensures.
    /// </summary>
    public static Piece Find(Transaction db, Account owner, GachaRewardType kind, int id) =>
        All(db, owner, kind).Find(piece => piece.Id == id);

    public static bool Owns(Transaction db, Account owner, GachaRewardType kind, int id) => Find(db, owner, kind, id) != default;

    public static Piece Require(Request request, GachaRewardType kind, int id)
    {
        var piece = Find(request.Db, request.Me, kind, id);
        Refusal.If(piece == default, kind switch
        {
            GachaRewardType.Character => error_code.not_owned_character,
            GachaRewardType.Arrow => error_code.not_exist_arrow_id,
            _ => error_code.not_exist_item,
        });
        return piece;
    }

    /// <summary>The first copy is the piece itself, at level 1; the others are spares.</summary>
    public Piece Give(Transaction db, Account owner, GachaRewardType kind, int id, int copies = 1)
    {
        var owned = Find(db, owner, kind, id);
        // Three copies of a new piece give level 1 with 2 spares; three more make 5 spares and
        // leave the level alone. The sum is taken as a long and capped, so a huge count cannot
        // overflow into a negative one.
        var piece = owned == default
            ? new Piece(id, copies - 1, Level: 1)
            : owned with { Count = (int)Math.Min((long)owned.Count + copies, int.MaxValue) };
        Store(db, owner, kind, piece);
        return piece;
    }

    /// <summary>
    /// Overwrites count and level, so callers pass the final values and not a difference.
    /// </summary>
    public void Store(Transaction db, Account owner, GachaRewardType kind, Piece piece)
    {
        db.Execute(
            "REPLACE INTO Equipment (Account, Kind, Id, Count, Level) VALUES (@owner, @kind, @Id, @Count, @Level)",
            new { owner = owner.Id, kind, piece.Id, piece.Count, piece.Level });
        // Counted after the write, so a new piece is included. It counts different pieces, not
        // copies.
        missions.Reach(db, owner, this[kind].OwnsMany, All(db, owner, kind).Count);
        missions.Reach(db, owner, this[kind].OwnsOne, 1, subject: piece.Id);
    }

    /// <summary>
    /// The account needs its id beforehand, as the rows are stored under it. No pet is given.
    /// </summary>
    public void GiveStartingKit(Transaction db, Account player)
    {
        player.Character = Give(db, player, GachaRewardType.Character, tables.m_initCharacterID).Id;
        player.Bow = Give(db, player, GachaRewardType.Bow, StartingBow).Id;
        player.Quiver = Give(db, player, GachaRewardType.Quiver, StartingQuiver).Id;
        player.Portrait = (byte)tables.AllPortrait.First(portrait => portrait.free == 1).id;
        // Index numbers the arrows from 0, so the first ones in the table fill deck 0 in table
        // order. Give is evaluated before Put runs, so an arrow is owned by the time it enters the
        // deck.
        foreach (var (place, arrow) in tables.AllArrow.Take(GlobalValues.arrow_deck_size).Index())
            Decks.Put(db, player, deck: 0, place, Give(db, player, GachaRewardType.Arrow, arrow.id).Id);
    }
}
