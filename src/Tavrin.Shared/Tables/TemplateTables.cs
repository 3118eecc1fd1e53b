/*
 * Holds one table for each kind of static game data and finds rows in them by id. A new instance
 * has empty tables; FromFolder is the short way to a filled one, as it supplies a reader of JSON
 * files and calls LoadAll before it hands the instance out. The reader is a function from resource
 * name to text, so the same loading code works wherever the texts are kept. The other queries, the
 * texts and the game variables build on these tables and on the same reader.
 */
namespace Tavrin.Shared.Tables;

/// <summary>All of the game's static data. Client and server each load one from the same files.</summary>
/// <param name="readText">Gives the text of a resource such as "Templates/TableArrow", or throws an IOException.</param>
public partial class TemplateTables(Func<string, string> readText)
{
    /// <summary>
    /// Wraps the function given to the constructor, so the source of the data is fixed for the life
    /// of the instance.
    /// </summary>
    readonly TableReader reader = new(readText);

    /// <summary>
    /// None of these properties has a setter. A load therefore fills the table that is already
    /// there, and code that holds on to a table sees the rows that a later load brings.
    /// </summary>
    public Table<TemplateSound> AllSound { get; } = new();
    public Table<TemplateBuff> AllBuff { get; } = new();
    /// <summary>
    /// LoadTextTemplate fills this one in the language that IsEnglish names at that moment, so a
    /// change of language needs another call.
    /// </summary>
    public Table<TemplateText> AllText { get; } = new();
    public Table<TemplateItem> AllItem { get; } = new();
    public Table<TemplateGacha> AllGacha { get; } = new();
    public Table<TemplateCharacter> AllCharacter { get; } = new();
    /// <summary>
    /// An UpgradeTable can also be searched by level and knows its highest level. The six of them
    /// share IUpgradeTable, so that one rule can serve every kind of equipment.
    /// </summary>
    public UpgradeTable<TemplateCharacterUpgrade> AllCharacterUpgrade { get; } = new();
    public Table<TemplatePet> AllPet { get; } = new();
    public UpgradeTable<TemplatePetUpgrade> AllPetUpgrade { get; } = new();
    public Table<TemplateArrow> AllArrow { get; } = new();
    public UpgradeTable<TemplateArrowUpgrade> AllArrowUpgrade { get; } = new();
    public Table<TemplateBow> AllBow { get; } = new();
    public UpgradeTable<TemplateBowUpgrade> AllBowUpgrade { get; } = new();
    public Table<TemplateQuiver> AllQuiver { get; } = new();
    public UpgradeTable<TemplateQuiverUpgrade> AllQuiverUpgrade { get; } = new();
    public Table<TemplateStats> AllStats { get; } = new();
    public Table<TemplateRune> AllRune { get; } = new();
    public UpgradeTable<TemplateRuneUpgrade> AllRuneUpgrade { get; } = new();
    public Table<TemplateShop> AllShop { get; } = new();
    public Table<TemplateEffect> AllEffect { get; } = new();
    public Table<TemplateDropItem> AllDropItem { get; } = new();
    public Table<TemplateRankingReward> AllRankingReward { get; } = new();
    /// <summary>
    /// The number of rows matters here: CalculateLevel and GetMaxPlayerLevel count them, so a row
    /// left out or doubled shifts the levels of players.
    /// </summary>
    public Table<TemplateExperience> AllExperience { get; } = new();
    public Table<TemplatePortrait> AllPortrait { get; } = new();
    public Table<TemplateWorldObject> AllWorldObject { get; } = new();
    public Table<TemplateAttendance> AllAttendance { get; } = new();
    public Table<TemplateMission> AllMission { get; } = new();
    public Table<TemplateMap> AllMap { get; } = new();
    public Table<TemplateStage> AllStage { get; } = new();
    public Table<TemplateStageGroup> AllStageGroup { get; } = new();
    public Table<TemplateSkill> AllSkill { get; } = new();
    /// <summary>
    /// Rows with an empty text may stand here. FilterWords drops them, because an empty word is
    /// contained in every text and would make CheckFilter object to all of them.
    /// </summary>
    public Table<TemplateTextFilter> AllTextFilter { get; } = new();
    public Table<TemplateTutorial> AllTutorial { get; } = new();
    /// <summary>
    /// Keep the ids running from 1 without gaps, because FindMonsterTemplateByLevel draws a random
    /// id up to the row count when no monster fits.
    /// </summary>
    public Table<TemplateMonster> AllMonster { get; } = new();

    /// <summary>Loads every table from the JSON files of a content folder.</summary>
    /// <exception cref="TableException">A table is missing or broken.</exception>
    public static TemplateTables FromFolder(string contentFolder)
    {
        // The resource "Templates/TableArrow" becomes the file Templates/TableArrow.json under the
        // content folder. A missing file makes ReadAllText throw an IOException, as the
        // constructor's contract asks.
        var tables = new TemplateTables(resource => File.ReadAllText(Path.Combine(contentFolder, resource + ".json")));
        // Runs before the instance is returned, so when a table fails to load, the exception
        // leaves the caller without a half-filled instance.
        tables.LoadAll();
        return tables;
    }

    /// <summary>
    /// These take the row's id and give null when no row has it. To search by type, use the methods
    /// whose names end in ByType.
    /// </summary>
    public TemplateSound? FindSoundTemplate(int id) => AllSound.Find(id);
    public TemplateBuff? FindBuffTemplate(int id) => AllBuff.Find(id);
    /// <summary>
    /// Unlike GetText, this doesn't report a missing id through OnMissingText.
    /// </summary>
    public TemplateText? FindTextTemplate(int id) => AllText.Find(id);
    public TemplateItem? FindItemTemplate(int id) => AllItem.Find(id);
    public TemplateGacha? FindGachaTemplate(int id) => AllGacha.Find(id);
    public TemplateCharacter? FindCharacterTemplate(int id) => AllCharacter.Find(id);
    /// <summary>
    /// Takes the row's id, not a level; FindCharacterUpgradeTemplateByLevel takes the level. Both
    /// are plain ints, so the compiler won't notice a mix-up.
    /// </summary>
    public TemplateCharacterUpgrade? FindCharacterUpgradeTemplate(int id) => AllCharacterUpgrade.Find(id);
    public TemplatePet? FindPetTemplate(int id) => AllPet.Find(id);
    public TemplatePetUpgrade? FindPetUpgradeTemplate(int id) => AllPetUpgrade.Find(id);
    public TemplateArrow? FindArrowTemplate(int id) => AllArrow.Find(id);
    public TemplateArrowUpgrade? FindArrowUpgradeTemplate(int id) => AllArrowUpgrade.Find(id);
    public TemplateBow? FindBowTemplate(int id) => AllBow.Find(id);
    public TemplateBowUpgrade? FindBowUpgradeTemplate(int id) => AllBowUpgrade.Find(id);
    public TemplateQuiver? FindQuiverTemplate(int id) => AllQuiver.Find(id);
    public TemplateQuiverUpgrade? FindQuiverUpgradeTemplate(int id) => AllQuiverUpgrade.Find(id);
    public TemplateStats? FindStatsTemplate(int id) => AllStats.Find(id);
    public TemplateRune? FindRuneTemplate(int id) => AllRune.Find(id);
    public TemplateRuneUpgrade? FindRuneUpgradeTemplate(int id) => AllRuneUpgrade.Find(id);
    public TemplateShop? FindShopTemplate(int id) => AllShop.Find(id);
    public TemplateEffect? FindEffectTemplate(int id) => AllEffect.Find(id);
    public TemplateDropItem? FindDropItemTemplate(int id) => AllDropItem.Find(id);
    public TemplateRankingReward? FindRankingRewardTemplate(int id) => AllRankingReward.Find(id);
    /// <summary>
    /// Takes the row's id as well; the experience of a level comes from
    /// FindExperienceTemplateByLevel.
    /// </summary>
    public TemplateExperience? FindExperienceTemplate(int id) => AllExperience.Find(id);
    public TemplatePortrait? FindPortraitTemplate(int id) => AllPortrait.Find(id);
    public TemplateWorldObject? FindWorldObjectTemplate(int id) => AllWorldObject.Find(id);
    public TemplateAttendance? FindAttendanceTemplate(int id) => AllAttendance.Find(id);
    public TemplateMission? FindMissionTemplate(int id) => AllMission.Find(id);
    public TemplateMap? FindMapTemplate(int id) => AllMap.Find(id);
    public TemplateStage? FindStageTemplate(int id) => AllStage.Find(id);
    public TemplateStageGroup? FindStageGroupTemplate(int id) => AllStageGroup.Find(id);
    public TemplateSkill? FindSkillTemplate(int id) => AllSkill.Find(id);
    public TemplateTextFilter? FindTextFilterTemplate(int id) => AllTextFilter.Find(id);
    public TemplateTutorial? FindTutorialTemplate(int id) => AllTutorial.Find(id);
    public TemplateMonster? FindMonsterTemplate(int id) => AllMonster.Find(id);
}
