namespace Tavrin.Shared.Tables;

/// <summary>A kind of arrow.</summary>
public sealed class TemplateArrow : TemplateEquipment
{
    /// <summary>The arrow that an empty deck shoots and that falls from the sky, whatever the quivers hold.</summary>
    public const int PlainID = 1;

    public readonly ArrowType type;
    public readonly int tier;

    /// <summary>The buff that a hit applies, or 0.</summary>
    public readonly int buff_id;

    /// <summary>The field object that the arrow leaves, or 0.</summary>
    public readonly int world_object_id;

    public readonly float damage_multiply;
    public readonly int add_damage;
    public readonly float add_speed;

    /// <summary>Seconds for which the arrow flies unseen.</summary>
    public readonly float transparent_time;

    public readonly string skin = "", icon = "";

    /// <summary>The template of the arrow in flight.</summary>
    public readonly string missile = "";

    public readonly int is_stick, is_bounce;

    /// <summary>The template of the arrow left stuck in what it hits.</summary>
    public readonly string hit_arrow = "";

    public readonly string hit_normal_effect = "", hit_critical_effect = "";

    public bool isStick() => is_stick == 1;
    public bool isBounce() => is_bounce == 1;
    public bool IsUmbrellaArrow() => type == ArrowType.Umbrella;
}

/// <summary>One level of every arrow: factors on the arrow's own values.</summary>
public sealed class TemplateArrowUpgrade : TemplateUpgrade
{
    public readonly float damage_multiply, add_speed_multiply, transparent_time_multiply;

    /// <summary>Factor on the ticks of poison and flame.</summary>
    public readonly float buff_multiply;

    /// <summary>Factors on a field object's strike and on the bomb's push.</summary>
    public readonly float wo_value1_multiply, wo_value2_multiply;
}

/// <summary>How an arrow behaves. TridentSub is a part of a split trident.</summary>
public enum ArrowType
{
    None,
    Iron,
    Poison,
    Fire,
    Wood,
    Thunder,
    Ice,
    Bloodsucking,
    Chaos,
    Bomb,
    Penetration,
    Card,
    Umbrella,
    Trident,
    Transparent,
    Slow,
    Thief,
    TridentSub = 101,
    Max,
}
