namespace Tavrin.Shared.Tables;

/// <summary>Something that an arrow leaves on the field.</summary>
public sealed class TemplateWorldObject : TemplateRow
{
    public readonly WorldObjectType type;
    public readonly float radius, life_sec;

    /// <summary>1 when the object strikes again after every interval.</summary>
    public readonly int interval_loop;

    public readonly float interval_sec;
    public readonly string prefab = "";

    /// <summary>The strike's damage and the bomb's push, a card's least and most damage, or the blood orb's divisor.</summary>
    public readonly float value1, value2;

    public bool IsFlame() => type == WorldObjectType.Flame;
    public bool IsThunder() => type == WorldObjectType.Thunder;
    public bool IsIce() => type == WorldObjectType.Ice;
    public bool IsBloodsucking() => type == WorldObjectType.Bloodsucking;
    public bool IsBomb() => type == WorldObjectType.Bomb;
}

/// <summary>The kinds of field object.</summary>
public enum WorldObjectType
{
    None,
    Flame,
    Thunder,
    Ice,
    Bloodsucking,
    Bomb,
    Card,
    Max,
}
