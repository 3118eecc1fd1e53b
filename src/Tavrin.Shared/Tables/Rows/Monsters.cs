namespace Tavrin.Shared.Tables;

/// <summary>A beast of the hunting ground.</summary>
public sealed class TemplateMonster : TemplateRow
{
    public readonly MonsterType type;
    public readonly string prefab = "", icon = "";
    public readonly int text_name;
    public readonly int level, is_fly, hp;

    /// <summary>The range of its pauses, in seconds.</summary>
    public readonly float idle_min, idle_max;

    /// <summary>Seconds for which a hit stuns it, and for which it roars.</summary>
    public readonly float stiff_time, roar_time;

    public readonly float dodge_rate, def_body;
    public readonly int cri_rate;
    public readonly float cri_multi;
    public readonly float att_range;
    public readonly int att_power_min, att_power_max;
    public readonly float push;
    public readonly float speed, run_speed;
    public readonly int reward_gold, item_id;
    public readonly float scale, width, height;
}

/// <summary>The monsters with behaviour of their own. Any other value is a plain walker.</summary>
public enum MonsterType
{
    None,
    Hornet = 5,
    BossBuffalo = 101,
}
