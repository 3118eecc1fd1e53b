/*
 * Gathers the chosen pieces, the deck and the stats of one player into a Loadout, reading the
 * database but writing nothing. Equip lays the stats down in layers: the table's base values, then
 * character, bow and quiver, and the runes last. That order matters because the Apply methods
 * assign some stats and add to others, and an assignment made after the runes would wipe out their
 * bonus.
 */
using Tavrin.Shared.Rules;

namespace Tavrin.Server.Equipment;

/// <summary>Works out a player's <see cref="Loadout"/> from the tables, the chosen equipment and the runes.</summary>
sealed class Armoury(TemplateTables tables)
{
    public Loadout Equip(Transaction db, Account player)
    {
        var character = Inventory.Find(db, player, GachaRewardType.Character, player.Character);
        var bow = Inventory.Find(db, player, GachaRewardType.Bow, player.Bow);
        var quiver = Inventory.Find(db, player, GachaRewardType.Quiver, player.Quiver);
        var pet = Inventory.Find(db, player, GachaRewardType.Pet, player.Pet);
        var arrows = Inventory.All(db, player, GachaRewardType.Arrow);

        var stats = new Stats();
        foreach (var row in tables.AllStats)
            stats[row.stat_type] = row.stat_value;
        ApplyCharacter(stats, character);
        ApplyBow(stats, bow);
        int arrowCount = ApplyQuiver(stats, quiver);
        // Runes are not chosen: all that the player owns take effect together.
        ApplyRunes(stats, Inventory.All(db, player, GachaRewardType.Rune));

        // A deck place that is empty or names an arrow not owned becomes the default Piece, so the
        // deck keeps its length and order. The starting arrows are capped by the capacity after
        // runes: 8 arrows in a quiver for 6 make 6.
        return new()
        {
            Character = character,
            Bow = bow,
            Quiver = quiver,
            Pet = pet,
            Deck = Array.ConvertAll(Decks.Get(db, player, player.Deck), id => arrows.Find(arrow => arrow.Id == id)),
            Skills = [player.FirstSkill, player.SecondSkill],
            Stats = stats,
            PetLives = LivesOf(pet),
            ArrowCount = Math.Min(arrowCount, (int)stats[StatType.MaxQuiverCapacity]),
        };
    }

    /// <summary>
    /// Unlike the other pieces a pet may be missing, so a level or template that is not found gives
    /// 0 lives instead of an exception.
    /// </summary>
    int LivesOf(Piece pet) =>
        tables.AllPetUpgrade.FindByLevel(pet.Level) is { } level ? tables.FindPetTemplate(pet.Id)?.LivesAt(level) ?? 0 : 0;

    void ApplyCharacter(Stats stats, Piece character)
    {
        var (row, level) = Rows(character, tables.AllCharacter, tables.AllCharacterUpgrade);
        // Hit points replace the base value, while defense is added to it.
        stats[StatType.HP] = row.HitPointsAt(level);
        stats[StatType.Defense] += row.DefenseAt(level);
    }

    void ApplyBow(Stats stats, Piece bow)
    {
        var (row, level) = Rows(bow, tables.AllBow, tables.AllBowUpgrade);
        stats[StatType.ArrowSpeed] = row.ArrowSpeedAt(level);
        stats[StatType.CriticalRate] += row.CriticalRateAt(level);
        stats[StatType.CriticalMulti] += row.CriticalMultiAt(level);
    }

    /// <returns>The number of arrows that the quiver starts with.</returns>
    int ApplyQuiver(Stats stats, Piece quiver)
    {
        var (row, level) = Rows(quiver, tables.AllQuiver, tables.AllQuiverUpgrade);
        stats[StatType.MaxQuiverCapacity] = row.CapacityAt(level);
        return row.StartingArrowsAt(level);
    }

    /// <summary>
    /// Rounding down waits until all bonuses are in: 100 hit points with two runes of 0.6 make
    /// 101.2 and so 101, where rounding after each rune would leave 100.
    /// </summary>
    void ApplyRunes(Stats stats, List<Piece> runes)
    {
        foreach (var rune in runes)
        {
            // A rune without a template is passed over, so it does not stop the player from being
            // equipped.
            if (tables.FindRuneTemplate(rune.Id) is { } row)
                stats[row.rune_type.Stat()] += row.BonusAt(rune.Level);
        }

        // Client and server must count these two alike.
        stats[StatType.HP] = MathF.Floor(stats[StatType.HP]);
        stats[StatType.MaxQuiverCapacity] = MathF.Floor(stats[StatType.MaxQuiverCapacity]);
    }

    /// <summary>
    /// Throws if either the piece's row or its level is missing, so callers may use both without
    /// checking.
    /// </summary>
    static (TRow, TLevel) Rows<TRow, TLevel>(Piece piece, Table<TRow> rows, UpgradeTable<TLevel> levels)
        where TRow : Row
        where TLevel : TemplateUpgrade =>
        rows.Find(piece.Id) is { } row && levels.FindByLevel(piece.Level) is { } level
            ? (row, level)
            : throw new InvalidDataException($"The tables have no {typeof(TRow).Name} {piece.Id} of level {piece.Level}.");
}
