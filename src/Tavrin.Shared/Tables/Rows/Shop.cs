namespace Tavrin.Shared.Tables;

/// <summary>One article of the shop.</summary>
public sealed class TemplateShop : TemplateRow
{
    public readonly ShopType type;
    public readonly int buy_ruby, buy_gold, buy_star, buy_clova;

    /// <summary>What the article gives.</summary>
    public readonly int gold, ruby, character, bow, quiver, item;

    /// <summary>The groups that a box draws one prize from each, or 0.</summary>
    public readonly int gacha_group_1, gacha_group_2, gacha_group_3;

    public bool IsBox() => type == ShopType.Box;

    /// <summary>How many the buyer gets: the rubies or the gold of a bundle, else one.</summary>
    public int GetCount() => ruby > 0 ? ruby : Math.Max(gold, 1);

    /// <summary>The price, in the first currency that has one.</summary>
    public int GetCost() => buy_ruby > 0 ? buy_ruby : buy_gold > 0 ? buy_gold : buy_star > 0 ? buy_star : Math.Max(buy_clova, 0);
}

/// <summary>One possible prize of a box.</summary>
public sealed class TemplateGacha : TemplateRow
{
    public readonly int group;
    public readonly GachaRewardType reward_type;
    public readonly int reward_table_id;
    public readonly int reward_count_min, reward_count_max;

    /// <summary>Chance within the group, in hundredths of a percent.</summary>
    public readonly int ratio;
}

/// <summary>The kinds of article.</summary>
public enum ShopType
{
    None,
    Gold,
    Ruby,
    Character,
    Box,
    Bow,
    Quiver,
    Pet,
}

/// <summary>The shop rows that the code knows by id.</summary>
public enum ShopID
{
    ClovaChest = 306,
}

/// <summary>The table that a prize's id points into.</summary>
public enum GachaRewardType
{
    None,
    Arrow,
    Rune,
    Item,
    Bow,
    Quiver,
    Pet,
    Character,
    Max,
}
