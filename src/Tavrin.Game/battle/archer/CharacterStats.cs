namespace Tavrin.Game;

/// <summary>The stats of one archer.</summary>
public sealed class CharacterStats
{
    const int DeviceQuiverCapacity = 10;

    readonly float[] m_values = new float[(int)StatType.Max];

    /// <summary>Setting a stat that does not exist does nothing.</summary>
    public float this[StatType type]
    {
        get => m_values[(int)type];
        set
        {
            if (type is >= StatType.HP and < StatType.Max)
                m_values[(int)type] = IsWhole(type) ? MathF.Truncate(value) : value;
        }
    }

    /// <summary>Takes the values of the stat table.</summary>
    public void Reset()
    {
        for (var type = StatType.HP; type < StatType.Max; type++)
            this[type] = TemplateManager.instance.GetStatValue(type);
        this[StatType.HP] = MathF.Truncate(this[StatType.HP]);
        this[StatType.MaxQuiverCapacity] = DeviceQuiverCapacity;
    }

    static bool IsWhole(StatType type) =>
        type is StatType.Defense or StatType.CriticalRate or StatType.DodgeRate or StatType.MaxQuiverCapacity;
}
