namespace Tavrin.Shared.Tables;

/// <summary>A move that an archer can learn.</summary>
public sealed class TemplateSkill : TemplateRow
{
    public readonly int tier;

    /// <summary>Two skills of one group above 0 cannot be equipped together.</summary>
    public readonly int group;

    public readonly SkillType skill_type;

    /// <summary>Parameters whose meaning depends on the type.</summary>
    public readonly float value1, value2;

    public readonly float cooltime;

    /// <summary>The skill that must be owned first, or 0.</summary>
    public readonly int parent_skill;

    public readonly int require_level, buy_ruby;
    public readonly string icon = "";
    public readonly int text_name, text_info;
}

/// <summary>What a skill does.</summary>
public enum SkillType
{
    None,
    BackDash,
    Rolling,
    HighJump,
    Flashing,
    ReReloaded,
    Multi,
    Continue,
    Push,
}
