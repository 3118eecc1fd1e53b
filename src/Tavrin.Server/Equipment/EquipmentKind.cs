namespace Tavrin.Server.Equipment;

/// <summary>All that sets one of the six kinds of equipment apart from the others.</summary>
/// <param name="Type">Names the kind in prizes, in the database and in cheats.</param>
/// <param name="OwnsMany">The mission to own a number of different pieces.</param>
/// <param name="OwnsOne">The mission to own a particular piece.</param>
sealed record EquipmentKind(
    GachaRewardType Type,
    IEnumerable<TemplateRow> Rows,
    IUpgradeTable Upgrades,
    pid UpgradeRequest,
    lobby_notice_type Alarm,
    MissionType OwnsMany,
    MissionType OwnsOne)
{
    public static EquipmentKind[] All(TemplateTables tables) =>
    [
        new(GachaRewardType.Arrow, tables.AllArrow.Where(arrow => arrow.type != ArrowType.TridentSub), tables.AllArrowUpgrade,
            pid.arrow_upgrade_req, lobby_notice_type.arrow_upgrade, MissionType.BuyArrow, MissionType.SpecialArrow),
        new(GachaRewardType.Rune, tables.AllRune, tables.AllRuneUpgrade,
            pid.rune_upgrade_req, lobby_notice_type.rune_upgrade, MissionType.rune, MissionType.SpecialRune),
        new(GachaRewardType.Bow, tables.AllBow, tables.AllBowUpgrade,
            pid.bow_upgrade_req, lobby_notice_type.bow_upgrade, MissionType.BuyBow, MissionType.SpecialBow),
        new(GachaRewardType.Quiver, tables.AllQuiver, tables.AllQuiverUpgrade,
            pid.quiver_upgrade_req, lobby_notice_type.quiver_upgrade, MissionType.BuyQuiver, MissionType.SpecialQuiver),
        new(GachaRewardType.Pet, tables.AllPet, tables.AllPetUpgrade,
            pid.pet_upgrade_req, lobby_notice_type.pet_upgrade, MissionType.BuyPet, MissionType.SpecialPet),
        new(GachaRewardType.Character, tables.AllCharacter, tables.AllCharacterUpgrade,
            pid.character_upgrade_req, lobby_notice_type.character_upgrade,
            MissionType.BuyCharacter, MissionType.SpecialCharacter),
    ];
}
