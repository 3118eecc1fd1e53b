namespace Tavrin.Game;

/// <summary>
/// One arrow of a quiver. The same object rides along in the missile that it becomes. Online, arrows are made by
/// <see cref="Make(uint, uint, int)"/> from those that a quiver or a missile has let go.
/// </summary>
public sealed partial class Arrow
{
    /// <summary>The iron arrow, which fills every quiver that the server does not.</summary>
    public const uint BasicID = 1;

    const int TridentPieces = 3;

    /// <summary>A trident shot online stands for three arrows, one for each piece. The list is the arrow's own.</summary>
    public readonly List<uint> m_listArrowUID = new(TridentPieces);

    public uint m_arrowUID;

    TemplateArrow? m_templateArrow;
    TemplateArrowUpgrade? m_templateArrowUpgrade;
    int m_level;

    public Arrow(uint arrowUID, uint arrowTID = BasicID, int level = 1) => InitArrow(arrowUID, arrowTID, level);

    /// <summary>An arrow of the server's quiver, which gets its id when it is shot.</summary>
    public Arrow(ArrowDataInPvP arrowData) : this(0) => SetArrowDataInPvp(arrowData);

    public void InitArrow(uint arrowUID, uint arrowTID, int level)
    {
        m_listArrowUID.Clear();
        m_listArrowUID.Add(m_arrowUID = arrowUID);
        SetKind(arrowTID, level);
    }

    public void SetArrowUID(uint arrowUID) => m_arrowUID = arrowUID;

    /// <summary>Takes the ids of a list that the caller may go on to reuse.</summary>
    public void SetArrowUIDList(List<uint> list)
    {
        m_arrowUID = list.GetValuet(0, m_arrowUID);
        if (list == m_listArrowUID)
            return;
        m_listArrowUID.Clear();
        m_listArrowUID.AddRange(list);
    }

    /// <summary>Takes the kind of a record, which the arrow does not keep.</summary>
    public void SetArrowDataInPvp(ArrowDataInPvP? arrowData)
    {
        if (arrowData is not null)
            SetKind(arrowData.arrowID, arrowData.level);
    }

    public Arrow Copy() => Make(m_arrowUID, GetArrowTemplateID(), m_level);

    public uint GetArrowUID() => m_arrowUID;
    public List<uint> GetArrowUIDList() => m_listArrowUID;
    public bool HasArrowUID(uint arrowUID) => m_listArrowUID.Contains(arrowUID);

    /// <summary>Whether this arrow stands for every id of the list.</summary>
    public bool IsSameArrowUIDList(List<uint> list)
    {
        // Spelt out: the method as a predicate would be made anew for every arrow that a hit is looked for among.
        foreach (uint uid in list)
            if (!HasArrowUID(uid))
                return false;
        return true;
    }

    public int GetArrowLevel() => m_level;
    public TemplateArrow? GetArrowTemplate() => m_templateArrow;
    public uint GetArrowTemplateID() => (uint)(m_templateArrow?.id ?? 0);
    public float GetAddDamage() => m_templateArrow?.add_damage ?? 0;
    public float GetDamageMultiply() => m_templateArrowUpgrade?.damage_multiply ?? 0;
    public float GetAddSpeed() => m_templateArrowUpgrade is { } level ? m_templateArrow?.AddedSpeedAt(level) ?? 0 : 0;
    public float GetTransparentTime() =>
        m_templateArrow?.transparent_time * m_templateArrowUpgrade?.transparent_time_multiply ?? 0;

    /// <summary>How much faster than its archer's other arrows it flies.</summary>
    public float GetSpeedFactor() => ArrowFlight.SpeedFactor(GetArrowType(), GetAddSpeed());

    public bool IsStick() => m_templateArrow?.isStick() ?? true;
    public bool IsBounce() => m_templateArrow?.isBounce() ?? false;
    public int GetBuffID() => m_templateArrow?.buff_id ?? 0;
    public int GetWorldObjectID() => m_templateArrow?.world_object_id ?? 0;

    public string GetSkin() => m_templateArrow?.skin ?? "";
    public string GetMissile() => m_templateArrow?.missile ?? "";
    public string GetHitArrow() => m_templateArrow?.hit_arrow ?? "";
    public string GetHitNormalEffect() => m_templateArrow?.hit_normal_effect ?? "";
    public string GetHitCriticalEffect() => m_templateArrow?.hit_critical_effect ?? "";
    public string GetQuiverSprite() => m_templateArrow?.icon ?? "";

    public ArrowType GetArrowType() => m_templateArrow?.type ?? ArrowType.None;
    public bool IsWoodenArrow() => GetArrowType() == ArrowType.Wood;
    public bool IsFireArrow() => GetArrowType() == ArrowType.Fire;
    public bool IsIceArrow() => GetArrowType() == ArrowType.Ice;
    public bool IsBloodsuckingArrow() => GetArrowType() == ArrowType.Bloodsucking;
    public bool IsBombArrow() => GetArrowType() == ArrowType.Bomb;
    public bool IsPenetrationArrow() => GetArrowType() == ArrowType.Penetration;
    public bool IsCardArrow() => GetArrowType() == ArrowType.Card;
    public bool IsUmbrellaArrow() => GetArrowType() == ArrowType.Umbrella;
    public bool IsTridentArrow() => GetArrowType() == ArrowType.Trident;
    public bool IsTransparentArrow() => GetArrowType() == ArrowType.Transparent;
    public bool IsSlowArrow() => GetArrowType() == ArrowType.Slow;
    public bool IsThiefArrow() => GetArrowType() == ArrowType.Thief;
    public bool IsTridentSubArrow() => GetArrowType() == ArrowType.TridentSub;

    void SetKind(uint arrowTID, int level)
    {
        m_level = level;
        m_templateArrow = TemplateManager.instance.FindArrowTemplate((int)arrowTID);
        m_templateArrowUpgrade = TemplateManager.instance.FindArrowUpgradeTemplateByLevel(level);
    }
}
