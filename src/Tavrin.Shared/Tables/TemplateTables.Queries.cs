/*
 * Answers what game code asks of the loaded tables beyond a lookup by id: rows by type or level,
 * the rows of a group, counts, top levels and numbers taken from a row. The tables must be loaded
 * first, since they start out empty and nothing here loads them. A search for a single row gives
 * null when nothing matches and a list comes back empty, while the numeric shortcuts fall back to
 * 0 or 1, which a caller can't tell from a real value.
 */
namespace Tavrin.Shared.Tables;

// Where several rows match, the one listed first wins.
public partial class TemplateTables
{
    /// <summary>
    /// GetMaxStage counts the stages of this group alone.
    /// </summary>
    const int ArcheryStageGroup = 1;

    /// <summary>
    /// These searches compare a column of the row and not its id: if row 1 has type 5 and row 2 has
    /// type 7, asking for 7 gives row 2.
    /// </summary>
    public TemplateItem? FindItemTemplateByType(ItemType type) => AllItem.FindBy(row => row.type, type);
    public TemplateCharacter? FindCharacterTemplateByType(CharacterType type) => AllCharacter.FindBy(row => row.type, type);
    public TemplatePet? FindPetTemplateByType(int type) => AllPet.FindBy(row => row.type, type);
    public TemplateArrow? FindArrowTemplateByType(ArrowType type) => AllArrow.FindBy(row => row.type, type);
    public TemplateBow? FindBowTemplateByType(int type) => AllBow.FindBy(row => row.type, type);
    public TemplateQuiver? FindQuiverTemplateByType(int type) => AllQuiver.FindBy(row => row.type, type);
    public TemplateStats? FindStatsTemplateByType(StatType type) => AllStats.FindBy(row => row.stat_type, type);
    public TemplateRune? FindRuneTemplateByType(RuneType type) => AllRune.FindBy(row => row.rune_type, type);
    public TemplateShop? FindShopTemplateByType(ShopType type) => AllShop.FindBy(row => row.type, type);
    public TemplateEffect? FindEffectTemplateByType(int type) => AllEffect.FindBy(row => row.type, type);
    public TemplateMission? FindMissionTemplateByType(MissionType type) => AllMission.FindBy(row => row.mission_type, type);
    public TemplateWorldObject? FindWorldObjectTemplateByType(WorldObjectType type) =>
        AllWorldObject.FindBy(row => row.type, type);
    public TemplatePortrait? FindPortraitTemplateByType(int type) => AllPortrait.FindBy(row => row.type, type);
    public TemplateMap? FindMapTemplateByType(int type) => AllMap.FindBy(row => row.type, type);
    public TemplateStageGroup? FindStageGroupTemplateByType(StageGroupType type) => AllStageGroup.FindBy(row => row.type, type);
    public TemplateSkill? FindSkillTemplateByType(SkillType type) => AllSkill.FindBy(row => row.skill_type, type);

    /// <summary>
    /// Gives 0 when no item has the type, so check for 0 before using the result as an id.
    /// </summary>
    public int FindItemIDByType(ItemType type) => FindItemTemplateByType(type)?.id ?? 0;

    /// <summary>
    /// Level and row id are separate keys. These go by the level column, whereas
    /// FindCharacterUpgradeTemplate and its siblings take the row id.
    /// </summary>
    public TemplateCharacterUpgrade? FindCharacterUpgradeTemplateByLevel(int level) => AllCharacterUpgrade.FindByLevel(level);
    public TemplatePetUpgrade? FindPetUpgradeTemplateByLevel(int level) => AllPetUpgrade.FindByLevel(level);
    public TemplateArrowUpgrade? FindArrowUpgradeTemplateByLevel(int level) => AllArrowUpgrade.FindByLevel(level);
    public TemplateBowUpgrade? FindBowUpgradeTemplateByLevel(int level) => AllBowUpgrade.FindByLevel(level);
    public TemplateQuiverUpgrade? FindQuiverUpgradeTemplateByLevel(int level) => AllQuiverUpgrade.FindByLevel(level);
    public TemplateRuneUpgrade? FindRuneUpgradeTemplateByLevel(int level) => AllRuneUpgrade.FindByLevel(level);

    /// <summary>
    /// Each call walks the whole upgrade table for its highest level. An empty table gives 0.
    /// </summary>
    public int GetMaxCharacterLevel() => AllCharacterUpgrade.MaxLevel;
    public int GetMaxPetLevel() => AllPetUpgrade.MaxLevel;
    public int GetMaxArrowLevel() => AllArrowUpgrade.MaxLevel;
    public int GetMaxBowLevel() => AllBowUpgrade.MaxLevel;
    public int GetMaxQuiverLevel() => AllQuiverUpgrade.MaxLevel;
    public int GetMaxRuneLevel() => AllRuneUpgrade.MaxLevel;

    /// <summary>
    /// GetBaseExp and GetNextExp build on this and turn a missing row into 0.
    /// </summary>
    public TemplateExperience? FindExperienceTemplateByLevel(int level) => AllExperience.FindBy(row => row.level, level);

    /// <summary>The total experience at which a level starts. Level 0 counts as level 1.</summary>
    public uint GetBaseExp(int level) => (uint)(FindExperienceTemplateByLevel(Math.Max(level, 1))?.exp ?? 0);

    /// <summary>The experience from the start of a level to the next. Level 0 counts as level 1.</summary>
    public uint GetNextExp(int level) => (uint)(FindExperienceTemplateByLevel(Math.Max(level, 1))?.next_diff ?? 0);

    /// <summary>
    /// Counts rows instead of reading their levels, as CalculateLevel does, so both rely on one row
    /// for each level from 1 up, without gaps. With levels that start at 0, 100 and 300 experience,
    /// the top level is 3, and 150 experience has passed two starts, which gives level 2.
    /// </summary>
    public int GetMaxPlayerLevel() => AllExperience.Count;

    /// <summary>The player level that a total of experience reaches.</summary>
    public int CalculateLevel(uint exp) => Math.Max(AllExperience.Count(row => row.exp <= exp), 1);

    /// <summary>
    /// Rows with any other value of enable stay in the table and can still be found by id or type.
    /// </summary>
    public int GetCharacterCount() => AllCharacter.Count(row => row.enable == 1);
    public int GetPetCount() => AllPet.Count(row => row.enable == 1);
    public int GetMaxStage() => AllStage.Count(row => row.group == ArcheryStageGroup);

    /// <summary>
    /// Each call builds a new list, so a caller may sort or shorten it without changing the table.
    /// </summary>
    public List<TemplateGacha> GetGachaGroupList(int group) => [.. AllGacha.Where(row => row.group == group)];
    public List<TemplateAttendance> GetAttendanceList(int group) => [.. AllAttendance.Where(row => row.group == group)];
    public List<TemplateDropItem> GetDropItems(int group) => [.. AllDropItem.Where(row => row.group == group)];
    public List<TemplateStage> GetStageList(int group) => [.. AllStage.Where(row => row.group == group)];

    /// <summary>The value that every archer starts with.</summary>
    public float GetStatValue(StatType type) => FindStatsTemplateByType(type)?.stat_value ?? 0;

    /// <summary>
    /// With ranges of 1 to 1 and 2 to 10, rankings 2 and 10 both get the second reward, and 11 gets
    /// null.
    /// </summary>
    public TemplateRankingReward? GetRankingReward(eRankingType rankType, int ranking) =>
        AllRankingReward.FirstOrDefault(
            row => row.rank_type == rankType && row.ranking_min <= ranking && ranking <= row.ranking_max);

    /// <summary>A random monster within the levels, both included; failing that, the monster of a random id.</summary>
    public TemplateMonster? FindMonsterTemplateByLevel(int minLevel, int maxLevel, Random random)
    {
        var fitting = AllMonster.Where(row => minLevel <= row.level && row.level <= maxLevel).ToList();
        // Next leaves out its upper bound, so with 40 monsters the fallback draws an id from 1 to
        // 40. It finds a row for each draw only if the ids run from 1 without gaps; an id that no
        // row has gives null.
        return fitting.Count > 0 ? fitting[random.Next(fitting.Count)] : FindMonsterTemplate(1 + random.Next(AllMonster.Count));
    }
}
