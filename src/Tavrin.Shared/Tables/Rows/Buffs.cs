namespace Tavrin.Shared.Tables;

/// <summary>A timed effect on an archer or a monster.</summary>
public sealed class TemplateBuff : TemplateRow
{
    public readonly BuffType type;
    public readonly int stack;
    public readonly float duration, value;

    /// <summary>Seconds between two ticks.</summary>
    public readonly float interval;

    public readonly string icon = "";
    public readonly int effect_id;
}

/// <summary>What a buff does. Types above 100 are debuffs.</summary>
public enum BuffType
{
    None,
    Heal,
    SpeedUp,
    SpeedDown,
    AttackUp,
    AttackDown,
    DefenseUp,
    DefenseDown,
    MaxHPUp,
    Protect = 10,
    Poison = 101,
    Flame,
    Ice,
    Confusion,
    Slow,
    Max,
}
