namespace Tavrin.Shared.Tables;

/// <summary>One player level and the rewards for reaching it.</summary>
public sealed class TemplateExperience : TemplateRow
{
    public readonly int level;

    /// <summary>The total experience at which the level starts.</summary>
    public readonly int exp;

    /// <summary>The experience from the previous level, and to the next.</summary>
    public readonly int pre_diff, next_diff;

    public readonly int reward_ruby, reward_gold, reward_item_id;
    public readonly int reward_vip_ruby, reward_vip_gold, reward_vip_item_id;

    /// <summary>The item in a reward slot: gold, rubies, then the level's own item.</summary>
    public int GetRewardItemID(int index, bool isVip) => index switch
    {
        0 => (int)ItemID.Gold,
        1 => (int)ItemID.Ruby,
        2 => isVip ? reward_vip_item_id : reward_item_id,
        _ => 0,
    };

    public int GetRewardCount(int index) => index switch { 0 => reward_gold, 1 => reward_ruby, 2 => 1, _ => 0 };
}

/// <summary>One day of an attendance calendar.</summary>
public sealed class TemplateAttendance : TemplateRow
{
    public readonly int group, day;
    public readonly int item_id, item_count;

    /// <summary>The calendar that follows this one.</summary>
    public readonly int link_group;
}

/// <summary>The reward for a range of ranks, both ends included.</summary>
public sealed class TemplateRankingReward : TemplateRow
{
    public readonly eRankingType rank_type;
    public readonly int ranking_min, ranking_max;
    public readonly int reward_type, reward_item, reward_item_count;
    public readonly int reward_ruby, reward_gold;
}

/// <summary>A picture that stands for a player.</summary>
public sealed class TemplatePortrait : TemplateRow
{
    public readonly int type, order, free;
    public readonly float unlock_condition, condition_id;
    public readonly string icon = "";
}

/// <summary>The leaderboards.</summary>
public enum eRankingType
{
    daily,
    monthly,
    guild,
}

/// <summary>Why a mail was sent.</summary>
public enum MailType
{
    None,
    DailyRanking,
    MonthlyRanking,
    GM,
    GuildRanking,
    shop_buy = 6,
}
