namespace Tavrin.Shared.Tables;

/// <summary>A currency, a box, or a pick-up of the battlefield.</summary>
public sealed class TemplateItem : TemplateRow
{
    public readonly ItemType type;

    /// <summary>A box's look: 1 lucky, 2 epic.</summary>
    public readonly int sub_type;

    /// <summary>The buff that picking the item up applies, or 0.</summary>
    public readonly int buff_id;

    public readonly int ratio;
    public readonly string prefab = "", icon = "";
    public readonly int text_name;

    public bool IsResources() => type is ItemType.Ruby or ItemType.Gold or ItemType.Star;
    public bool IsGold() => type == ItemType.Gold;
    public bool IsRuby() => type == ItemType.Ruby;
}

/// <summary>One item that may fall during a battle.</summary>
public sealed class TemplateDropItem : TemplateRow
{
    public readonly int group;

    /// <summary>Chance within the group, in percent.</summary>
    public readonly int ratio;

    public readonly int item_id;
}

/// <summary>The kinds of item: pick-ups first, then currencies and boxes.</summary>
public enum ItemType
{
    None,
    Meat,
    Shoes,
    Bow,
    Shield,
    Life,
    RedPotion,
    GreenPotion,
    Arrow,
    Protect,
    Ruby,
    Gold,
    LuckyBox,
    EpicBox,
    Star,
    Max,
}

/// <summary>The item rows that the code knows by id.</summary>
public enum ItemID
{
    None,
    Ruby = 10,
    Gold,
    LuckyBox,
    EpicBox,
    Star,
    FreeBox,
    Max,
}
