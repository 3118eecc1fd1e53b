namespace Tavrin.Server.Equipment;

/// <summary>All that sets one of the six kinds of equipment apart from the others.</summary>
/// <param name="Type">Names the kind in prizes, in the database and in cheats.</param>
/// <param name="OwnsMany">The mission to own a number of different pieces.</param>
/// <param name="OwnsOne">The mission to own a particular piece.</param>
sealed record EquipmentKind(
    GachaRewardType Type,
    IEnumerable<TemplateRow> Rows,
    IUpgradeTable Upgrades,
    Exchange<Choice, Upgraded> Upgrade,
    lobby_notice_type Alarm,
    MissionType OwnsMany,
    MissionType OwnsOne)
{
    public static EquipmentKind[] All(TemplateTables tables) =>
    [
        new(GachaRewardType.Arrow, tables.AllArrow.Where(arrow => arrow.type != ArrowType.TridentSub), tables.AllArrowUpgrade,
            Messages.arrow_upgrade, lobby_notice_type.arrow_upgrade, MissionType.BuyArrow, MissionType.SpecialArrow),
        new(GachaRewardType.Rune, tables.AllRune, tables.AllRuneUpgrade,
            Messages.rune_upgrade, lobby_notice_type.rune_upgrade, MissionType.rune, MissionType.SpecialRune),
        new(GachaRewardType.Bow, tables.AllBow, tables.AllBowUpgrade,
            Messages.bow_upgrade, lobby_notice_type.bow_upgrade, MissionType.BuyBow, MissionType.SpecialBow),
        new(GachaRewardType.Quiver, tables.AllQuiver, tables.AllQuiverUpgrade,
            Messages.quiver_upgrade, lobby_notice_type.quiver_upgrade, MissionType.BuyQuiver, MissionType.SpecialQuiver),
        new(GachaRewardType.Pet, tables.AllPet, tables.AllPetUpgrade,
            Messages.pet_upgrade, lobby_notice_type.pet_upgrade, MissionType.BuyPet, MissionType.SpecialPet),
        new(GachaRewardType.Character, tables.AllCharacter, tables.AllCharacterUpgrade,
            Messages.character_upgrade, lobby_notice_type.character_upgrade,
            MissionType.BuyCharacter, MissionType.SpecialCharacter),
    ];
}
