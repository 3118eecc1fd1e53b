namespace Tavrin.Shared.Tables;

/// <summary>One of every archer's base stats.</summary>
public sealed class TemplateStats : TemplateRow
{
    public readonly StatType stat_type;

    /// <summary>How the value is shown: 1 a plain number, 2 and 3 a percentage, 4 a time.</summary>
    public readonly int value_type;

    public readonly float const_value;

    /// <summary>The base value.</summary>
    public readonly float stat_value;

    public readonly string icon = "";
    public readonly int text_name;
}

/// <summary>An archer's stats, in the order in which the server sends them.</summary>
public enum StatType
{
    HP = 1,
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
    MaxQuiverCapacity,
    ArrowReloadedTime,
    Max,
}
