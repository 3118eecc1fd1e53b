namespace Tavrin.Shared.Tables;

/// <summary>Something with an info screen: a name, a description and up to three stats.</summary>
public abstract class TemplateEquipment : TemplateRow
{
    public readonly int text_name, text_info;
    public readonly UIStatType stat1_type, stat2_type, stat3_type;
    public readonly string stat1_icon = "", stat2_icon = "", stat3_icon = "";
    public readonly int text_stat1, text_stat2, text_stat3;

    public const int StatCount = 3;

    /// <summary>The stat line at <paramref name="index"/> (from 0); an unused line has the type None.</summary>
    public InfoStat GetStat(int index) => index switch
    {
        0 => new(stat1_type, stat1_icon, text_stat1),
        1 => new(stat2_type, stat2_icon, text_stat2),
        2 => new(stat3_type, stat3_icon, text_stat3),
        _ => new(UIStatType.None, "", 0),
    };
}

/// <summary>Equipment that the shop sells: characters, pets, bows and quivers.</summary>
public abstract class TemplateMerchandise : TemplateEquipment
{
    /// <summary>Place in its list, lower first.</summary>
    public readonly int order;

    public readonly int shop_id;
}

/// <summary>One level of a kind of equipment, with the price of the upgrade that reaches it.</summary>
public abstract class TemplateUpgrade : TemplateRow
{
    public readonly int level;

    /// <summary>Spare copies that the upgrade uses up.</summary>
    public readonly int need_count;

    public readonly int need_ruby, need_gold;
}

/// <summary>One stat line of an info screen: what it shows, its sprite and the text id of its label.</summary>
public readonly record struct InfoStat(UIStatType Type, string Icon, int Text);

/// <summary>What a stat line of an info screen shows.</summary>
public enum UIStatType
{
    None,
    Att,
    Buff,
    WorldObjectValue1,
    WorldObjectValue2,
    BuffDuration,
    ArrowSpeed,
    InitArrowCount,
    MaxArrowCount,
    HP,
    Def,
    LifeCount,
    MoveSpeed,
    CriRate,
    CriMulti,
}
