namespace Tavrin.Shared.Tables;

/// <summary>A goal and its reward.</summary>
public sealed class TemplateMission : TemplateRow
{
    public readonly MissionPeriodType period_type;
    public readonly MissionType mission_type;
    public readonly int mission_count;

    /// <summary>The equipment that the mission names, or the level or streak to reach.</summary>
    public readonly int template_id;

    public readonly int reward_item, reward_value;
    public readonly string icon = "";
    public readonly int text_title, text_desc;
}

/// <summary>How often a mission starts afresh.</summary>
public enum MissionPeriodType
{
    Normal,
    Daily,
    Weekly,
}

/// <summary>What a mission counts. The Special ones count one particular thing.</summary>
public enum MissionType
{
    None,
    OnlineBattle,
    BuyCharacter,
    Gold,
    Ruby,
    SpecialCharacter,
    SpecialOnlineBattle,
    BuyPet,
    SpecialPet,
    BuyBow,
    SpecialBow,
    BuyQuiver,
    SpecialQuiver,
    BuyArrow,
    SpecialArrow,
    UpgradeArrow,
    SpecialUpgradeArrow,
    OpenLuckyBox,
    OpenEpicBox,
    OpenFreeBox,
    WinOnlineBattle,
    StreakWinning,
    Level,
    clova_send,
    friend_request,
    guild_join_request,
    rune,
    SpecialRune,
    archery_stage_clear,
    hunting_stage_clear,
}
