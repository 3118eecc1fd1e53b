/*
 * Holds an archer's stats as floats in one array indexed by StatType, with named read-only
 * properties over the indexer. Reset fills it from the stat table through the same setter that
 * later writes use, so both obey its range check and rounding. Until Reset or a write, a stat
 * reads zero.
 */
namespace Tavrin.Game;

/// <summary>The stats of one archer.</summary>
public sealed class CharacterStats
{
    const int DeviceQuiverCapacity = 10;

    readonly float[] m_values = new float[(int)StatType.Max];

    /// <summary>Setting a stat that does not exist does nothing.</summary>
    public float this[StatType type]
    {
        // Reading has no range check: a type outside the array throws, whereas writing one is
        // ignored.
        get => m_values[(int)type];
        set
        {
            // Whole stats lose their fraction towards zero on the way in, 12.9 becoming 12, so the
            // casts in the int properties drop nothing more.
            if (type is >= StatType.HP and < StatType.Max)
                m_values[(int)type] = IsWhole(type) ? MathF.Truncate(value) : value;
        }
    }

    public float m_maxHP => this[StatType.HP];
    public float m_recoveryHP => this[StatType.RecoveryHP];
    public int m_defense => (int)this[StatType.Defense];
    public int m_criticalRate => (int)this[StatType.CriticalRate];
    public float m_criticalMulti => this[StatType.CriticalMulti];
    public int m_dodgeRate => (int)this[StatType.DodgeRate];
    public float m_arrowSpeed => this[StatType.ArrowSpeed];
    public float m_arrowDamage => this[StatType.ArrowDamage];
    public float m_charging1Time => this[StatType.Charging1Time];
    public float m_charging1ArrowDamage => this[StatType.Charging1Damage];
    public float m_charging2Time => this[StatType.Charging2Time];
    public float m_charging2ArrowDamage => this[StatType.Charging2Damage];
    public float m_headDamage => this[StatType.HeadDmage];
    public float m_bodyUpDamage => this[StatType.BodyUpDamage];
    public float m_bodyDownDamage => this[StatType.BodyDownDamage];
    public float m_legUpDamage => this[StatType.LegUpDamage];
    public float m_legDownDamage => this[StatType.LegDownDamage];
    public float m_frontMoveSpeed => this[StatType.FrontMoveSpeed];
    public float m_backMoveSpeed => this[StatType.BackMoveSpeed];
    public float m_crouchMoveSpeed => this[StatType.CrouchMoveSpeed];
    public float m_jumpMoveSpeed => this[StatType.JumpMoveSpeed];
    public float m_jumpForce => this[StatType.JumpForce];
    public int m_maxQuiverCapacity => (int)this[StatType.MaxQuiverCapacity];
    public float m_reloadedTime => this[StatType.ArrowReloadedTime];

    /// <summary>Takes the values of the stat table.</summary>
    public void Reset()
    {
        for (var type = StatType.HP; type < StatType.Max; type++)
            this[type] = TemplateManager.instance.GetStatValue(type);
        // HP is not one of the whole stats, so only the table's value is cut here; a later write
        // keeps its fraction.
        this[StatType.HP] = MathF.Truncate(this[StatType.HP]);
        // Has to follow the loop, which would otherwise overwrite it with the table's capacity.
        this[StatType.MaxQuiverCapacity] = DeviceQuiverCapacity;
    }

    static bool IsWhole(StatType type) =>
        type is StatType.Defense or StatType.CriticalRate or StatType.DodgeRate or StatType.MaxQuiverCapacity;
}
