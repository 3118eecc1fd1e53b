/*
 * Runs one timed effect from start to end, on an object that can be used again. InitBuff fills in
 * the state and calls StartBuff, which shows the effect on the owner; Update then counts the time
 * down, and EndBuff undoes what StartBuff showed and marks the buff as deleted. In a device battle
 * Update also deals the ticks through ApplyBuff and calls EndBuff itself. Online it does neither,
 * so both must be called from outside.
 */
namespace Tavrin.Game;

/// <summary>One timed effect on an archer or a monster.</summary>
public sealed class Buff
{
    /// <summary>The icon of a buff that shows none.</summary>
    public const string NoIcon = "empty";

    public Character m_owner = null!;
    public TemplateBuff m_templateBuff = null!;
    public float m_remainTime;
    public int m_stackCount;

    /// <summary>
    /// Time left until the next tick; only a device battle runs it down.
    /// </summary>
    float m_perTime;
    bool m_isDelete;
    /// <summary>
    /// Scales the tick damage by arrow level; while null, ticks do no damage.
    /// </summary>
    TemplateArrowUpgrade? m_templateArrowUpgrade;

    public BuffType Type => m_templateBuff.type;

    /// <summary>Counts the buffs that this object has been, since an ended one is taken up again by the next.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Relies on the order of the enum: Poison and each type declared after it count as debuffs.
    /// </summary>
    public bool IsDebuff() => Type >= BuffType.Poison;
    public bool IsDelete() => m_isDelete;
    public string GetBuffIcon() => m_templateBuff.icon;
    /// <summary>
    /// A buff without a duration gives 0 instead of dividing by zero.
    /// </summary>
    public float GetRemainTimeRatio() => m_templateBuff.duration > 0 ? m_remainTime / m_templateBuff.duration : 0;

    public void InitBuff(Character owner, TemplateBuff templateBuff, int arrowLevel)
    {
        Generation++;
        (m_owner, m_templateBuff, m_isDelete) = (owner, templateBuff, false);
        (m_remainTime, m_perTime, m_stackCount) = (templateBuff.duration, templateBuff.interval, 1);
        m_templateArrowUpgrade = TemplateManager.instance.FindArrowUpgradeTemplateByLevel(arrowLevel);
        // Comes last, since it reads the owner and template set above.
        StartBuff();
    }

    public void StartBuff()
    {
        if (GetBuffIcon() != NoIcon)
            m_owner.GetGameScene()?.AddBuff(this);
        // A dead owner still gets the icon, but no effect or sound.
        if (m_owner.IsDie())
            return;

        switch (Type)
        {
            case BuffType.Protect:
                m_owner.ShowProtect();
                break;
            case BuffType.Poison:
                m_owner.ShowPoison();
                AudioSystem.PlayPoisonBuff();
                break;
            case BuffType.Flame:
                AudioSystem.PlayFireBuff();
                break;
            case BuffType.Ice:
                m_owner.PauseAni();
                m_owner.ShowIce();
                m_owner.ResetVelocityX();
                AudioSystem.PlayIceBuff();
                break;
            case BuffType.Confusion:
                m_owner.ShowConfusion();
                m_owner.StartConfusion();
                AudioSystem.PlayConfusionBuff();
                break;
        }
    }

    /// <summary>Online the time only runs down for show: the server deals the ticks and ends the buff.</summary>
    public void Update()
    {
        if (m_isDelete)
            return;
        if (GameManager.instance.IsOnlineBattle())
            Countdowns.Run(ref m_remainTime);
        else if (GameManager.instance.IsDeviceBattle())
            RunOnDevice();
    }

    public void EndBuff()
    {
        // Set ahead of the death check, so that a dead owner's buff is marked too.
        m_isDelete = true;
        if (m_owner.IsDie())
            return;

        // Mirrors StartBuff: a lasting state begun there, such as the paused animation of Ice, has
        // to be undone here.
        switch (Type)
        {
            case BuffType.Protect:
                m_owner.HideProtect();
                break;
            case BuffType.Poison:
                m_owner.HidePoison();
                break;
            case BuffType.Flame:
                m_owner.DestroyFireEffectAll();
                break;
            case BuffType.Ice:
                m_owner.ResumeAni();
                m_owner.HideIce();
                break;
            case BuffType.Confusion:
                m_owner.HideConfusion();
                m_owner.EndConfusion();
                break;
        }
    }

    public void ApplyBuff()
    {
        if (Type is BuffType.Poison or BuffType.Flame && m_templateArrowUpgrade is { } upgrade)
            m_owner.Damage(null, m_templateBuff.TickDamage(upgrade.buff_multiply));
    }

    void RunOnDevice()
    {
        // The end is checked before the tick, so a tick due in the same frame is dropped: duration
        // 3 with interval 1 ticks at about 1 and 2, then ends.
        if (Countdowns.Run(ref m_remainTime))
        {
            EndBuff();
        }
        else if (Countdowns.Run(ref m_perTime))
        {
            m_perTime = m_templateBuff.interval;
            ApplyBuff();
        }
    }
}
