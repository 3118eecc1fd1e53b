namespace Tavrin.Shared.Tables;

/// <summary>A rune, which raises one stat for good.</summary>
public sealed class TemplateRune : TemplateRow
{
    public readonly int enable;
    public readonly RuneType rune_type;

    /// <summary>Added to the stat for each rune level.</summary>
    public readonly float upgrade_value;

    /// <summary>Text ids.</summary>
    public readonly int name, description, stat_name;

    public readonly int stat_id;
    public readonly string icon = "", stat_icon = "";
}

/// <summary>One level of every rune.</summary>
public sealed class TemplateRuneUpgrade : TemplateUpgrade;

/// <summary>The stat that a rune raises, numbered like <see cref="StatType"/>.</summary>
public enum RuneType
{
    None,
    MaxHP,
    RecoveryHP,
    Defense,
    CriticalRate,
    CriticalMulti,
    DodgeRate,
    ArrowSpeed,
    ArrowDamage,
    Charging1Time,
    Charging1Damage,
    Charging1ArrowSpeed,
    Charging2Time,
    Charging2Damage,
    Charging2ArrowSpeed,
    HeadDmage,
    BodyUpDamage,
    BodyDownDamage,
    LegUpDamage,
    LegDownDamage,
    FrontMoveSpeed,
    BackMoveSpeed,
    CrouchMoveSpeed,
    JumpMoveSpeed,
    JumpForce,
    QuiverMax,
    ArrowReloadedTime,
    Max,
}

public static class RuneTypes
{
    /// <summary>
    /// The stat that a rune of this type raises. The two lists keep the names that the tables and the wire give them, and
    /// share their numbers, so the one is the other.
    /// </summary>
    public static StatType Stat(this RuneType type) => (StatType)type;
}
