/*
 * Fills the tables from JSON resources and empties them again, all together or one at a time. A
 * load method hands its table and resource name to Load, which has the reader build the complete
 * row list and only then calls Replace on the table. The Table objects themselves stay the same
 * through loads and clears, so code that holds one sees the new rows, while a row taken out
 * earlier remains the old object. Adding a table takes a load method, a clear method and a line in
 * both LoadAll and ClearAll.
 */
namespace Tavrin.Shared.Tables;

public partial class TemplateTables
{
    /// <exception cref="TableException">A table is missing or broken.</exception>
    public void LoadAll()
    {
        // The first broken table ends the run with its exception, and nothing is rolled back. If
        // TableBuff cannot be read, AllSound already has its new rows, while AllItem and the
        // tables after it keep what they held before, which on a first load is nothing. A caller
        // that catches the exception must therefore reckon with a mix of new and old tables.
        LoadSoundTemplate();
        LoadBuffTemplate();
        LoadTextTemplate();
        LoadItemTemplate();
        LoadGachaTemplate();
        LoadCharacterTemplate();
        LoadCharacterUpgradeTemplate();
        LoadPetTemplate();
        LoadPetUpgradeTemplate();
        LoadArrowTemplate();
        LoadArrowUpgradeTemplate();
        LoadBowTemplate();
        LoadBowUpgradeTemplate();
        LoadQuiverTemplate();
        LoadQuiverUpgradeTemplate();
        LoadStatsTemplate();
        LoadRuneTemplate();
        LoadRuneUpgradeTemplate();
        LoadShopTemplate();
        LoadEffectTemplate();
        LoadDropItemTemplate();
        LoadGameVariablesTemplate();
        LoadRankingRewardTemplate();
        LoadExperienceTemplate();
        LoadPortraitTemplate();
        LoadWorldObjectTemplate();
        LoadAttendanceTemplate();
        LoadMissionTemplate();
        LoadMapTemplate();
        LoadStageTemplate();
        LoadStageGroupTemplate();
        LoadSkillTemplate();
        LoadTextFilterTemplate();
        LoadTutorialTemplate();
        LoadMonsterTemplate();
    }

    /// <summary>Empties the tables. The game variables keep their values.</summary>
    public void ClearAll()
    {
        // Follows the order of LoadAll, which makes a forgotten table easier to spot when the two
        // lists are compared. After this, Find returns null and enumeration yields nothing until
        // the tables are loaded again, so nothing should look up rows in between.
        ClearSoundTemplate();
        ClearBuffTemplate();
        ClearTextTemplate();
        ClearItemTemplate();
        ClearGachaTemplate();
        ClearCharacterTemplate();
        ClearCharacterUpgradeTemplate();
        ClearPetTemplate();
        ClearPetUpgradeTemplate();
        ClearArrowTemplate();
        ClearArrowUpgradeTemplate();
        ClearBowTemplate();
        ClearBowUpgradeTemplate();
        ClearQuiverTemplate();
        ClearQuiverUpgradeTemplate();
        ClearStatsTemplate();
        ClearRuneTemplate();
        ClearRuneUpgradeTemplate();
        ClearShopTemplate();
        ClearEffectTemplate();
        ClearDropItemTemplate();
        ClearRankingRewardTemplate();
        ClearExperienceTemplate();
        ClearPortraitTemplate();
        ClearWorldObjectTemplate();
        ClearAttendanceTemplate();
        ClearMissionTemplate();
        ClearMapTemplate();
        ClearStageTemplate();
        ClearStageGroupTemplate();
        ClearSkillTemplate();
        ClearTextFilterTemplate();
        ClearTutorialTemplate();
        ClearMonsterTemplate();
    }

    /// <summary>
    /// The string serves twice: as the end of the resource path and as the key of the list inside
    /// the JSON. "TableSound" reads Templates/TableSound and expects an object with an array named
    /// TableSound; renaming only one of the two makes the load throw.
    /// </summary>
    public void LoadSoundTemplate() => Load(AllSound, "TableSound");
    public void LoadBuffTemplate() => Load(AllBuff, "TableBuff");
    public void LoadItemTemplate() => Load(AllItem, "TableItem");
    public void LoadGachaTemplate() => Load(AllGacha, "TableGacha");
    public void LoadCharacterTemplate() => Load(AllCharacter, "TableCharacter");
    public void LoadCharacterUpgradeTemplate() => Load(AllCharacterUpgrade, "TableCharacterUpgrade");
    public void LoadPetTemplate() => Load(AllPet, "TablePet");
    public void LoadPetUpgradeTemplate() => Load(AllPetUpgrade, "TablePetUpgrade");
    public void LoadArrowTemplate() => Load(AllArrow, "TableArrow");
    public void LoadArrowUpgradeTemplate() => Load(AllArrowUpgrade, "TableArrowUpgrade");
    public void LoadBowTemplate() => Load(AllBow, "TableBow");
    public void LoadBowUpgradeTemplate() => Load(AllBowUpgrade, "TableBowUpgrade");
    public void LoadQuiverTemplate() => Load(AllQuiver, "TableQuiver");
    public void LoadQuiverUpgradeTemplate() => Load(AllQuiverUpgrade, "TableQuiverUpgrade");
    public void LoadStatsTemplate() => Load(AllStats, "TableStats");
    public void LoadRuneTemplate() => Load(AllRune, "TableRune");
    public void LoadRuneUpgradeTemplate() => Load(AllRuneUpgrade, "TableRuneUpgrade");
    public void LoadShopTemplate() => Load(AllShop, "TableShop");
    public void LoadEffectTemplate() => Load(AllEffect, "TableEffect");
    public void LoadDropItemTemplate() => Load(AllDropItem, "TableDropItem");
    public void LoadRankingRewardTemplate() => Load(AllRankingReward, "TableRankingReward");
    public void LoadExperienceTemplate() => Load(AllExperience, "TableExperience");
    public void LoadPortraitTemplate() => Load(AllPortrait, "TablePortrait");
    public void LoadWorldObjectTemplate() => Load(AllWorldObject, "TableWorldObject");
    public void LoadAttendanceTemplate() => Load(AllAttendance, "TableAttendance");
    public void LoadMissionTemplate() => Load(AllMission, "TableMission");
    public void LoadMapTemplate() => Load(AllMap, "TableMap");
    public void LoadStageTemplate() => Load(AllStage, "TableStage");
    public void LoadStageGroupTemplate() => Load(AllStageGroup, "TableStageGroup");
    public void LoadSkillTemplate() => Load(AllSkill, "TableSkill");
    /// <summary>
    /// The key field of this row type, as of TemplateSound, is ID and not id. Since names match by
    /// case, a column spelled id would be ignored, every row would get the key 0, and only the last
    /// one would remain in the table.
    /// </summary>
    public void LoadTextFilterTemplate() => Load(AllTextFilter, "TableTextFilter");
    public void LoadTutorialTemplate() => Load(AllTutorial, "TableTutorial");
    public void LoadMonsterTemplate() => Load(AllMonster, "TableMonster");

    /// <summary>
    /// Clearing drops the table's references to its rows but does not alter the rows, so one that a
    /// caller still holds keeps its values. Do not clear or reload a table inside a foreach over
    /// it: the change invalidates the enumerator.
    /// </summary>
    public void ClearSoundTemplate() => AllSound.Clear();
    public void ClearBuffTemplate() => AllBuff.Clear();
    public void ClearTextTemplate() => AllText.Clear();
    public void ClearItemTemplate() => AllItem.Clear();
    public void ClearGachaTemplate() => AllGacha.Clear();
    public void ClearCharacterTemplate() => AllCharacter.Clear();
    public void ClearCharacterUpgradeTemplate() => AllCharacterUpgrade.Clear();
    public void ClearPetTemplate() => AllPet.Clear();
    public void ClearPetUpgradeTemplate() => AllPetUpgrade.Clear();
    public void ClearArrowTemplate() => AllArrow.Clear();
    public void ClearArrowUpgradeTemplate() => AllArrowUpgrade.Clear();
    public void ClearBowTemplate() => AllBow.Clear();
    public void ClearBowUpgradeTemplate() => AllBowUpgrade.Clear();
    public void ClearQuiverTemplate() => AllQuiver.Clear();
    public void ClearQuiverUpgradeTemplate() => AllQuiverUpgrade.Clear();
    public void ClearStatsTemplate() => AllStats.Clear();
    public void ClearRuneTemplate() => AllRune.Clear();
    public void ClearRuneUpgradeTemplate() => AllRuneUpgrade.Clear();
    public void ClearShopTemplate() => AllShop.Clear();
    public void ClearEffectTemplate() => AllEffect.Clear();
    public void ClearDropItemTemplate() => AllDropItem.Clear();
    public void ClearRankingRewardTemplate() => AllRankingReward.Clear();
    public void ClearExperienceTemplate() => AllExperience.Clear();
    public void ClearPortraitTemplate() => AllPortrait.Clear();
    public void ClearWorldObjectTemplate() => AllWorldObject.Clear();
    public void ClearAttendanceTemplate() => AllAttendance.Clear();
    public void ClearMissionTemplate() => AllMission.Clear();
    public void ClearMapTemplate() => AllMap.Clear();
    public void ClearStageTemplate() => AllStage.Clear();
    public void ClearStageGroupTemplate() => AllStageGroup.Clear();
    public void ClearSkillTemplate() => AllSkill.Clear();
    public void ClearTextFilterTemplate() => AllTextFilter.Clear();
    public void ClearTutorialTemplate() => AllTutorial.Clear();
    public void ClearMonsterTemplate() => AllMonster.Clear();

    // The rows are read in full first, so a failed reload leaves the old ones in place.
    void Load<TRow>(Table<TRow> table, string name, string variant = "") where TRow : Row, new() =>
        table.Replace(Read<TRow>(name, variant));

    /// <summary>
    /// The variant extends only the resource path, not the list key. With the name TableX and the
    /// variant B, the resource is Templates/TableXB, but the list inside must still be called
    /// TableX. Repeated keys are still in the returned list; they merge only in Replace.
    /// </summary>
    List<TRow> Read<TRow>(string name, string variant = "") where TRow : Row, new() =>
        reader.Read<TRow>($"Templates/{name}{variant}", name);
}
