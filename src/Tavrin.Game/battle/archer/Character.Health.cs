/*
 * Changes the archer's hit points and shows the result. Damage, for hits worked out here, and
 * NotifyDamage, for the server's, both return at once for a dead archer and otherwise lower the
 * hit points through MinusHP, which stops at zero and calls either Flinch or Die. Delayed hits
 * wait in two ways: DamageDelay runs a coroutine, while NotifyDamage queues an entry that
 * UpdateDueDamage later plays. Die switches the figure off and hands its pose, facing and stuck
 * arrows to the ragdoll.
 */
namespace Tavrin.Game;

// Damage, healing and death.
public partial class Character
{
    const float RecoveryInterval = 1;

    /// <summary>Backward and up.</summary>
    static readonly Vector2 DeathThrow = new(-50, 50);

    protected float m_maxHP = 100, m_curHP = 100;

    readonly List<SceneObject> m_hitZones = [];

    // Damage that the server has dealt and the field shows a moment later, as a card's: a routine for each would allocate.
    readonly List<(float At, int Damage, bool IsCritical, bool IsDodge)> m_dueDamage = new(4);
    RagdollCharacter? m_ragdoll;
    float m_recoveryHPTime;

    public virtual float GetCurHP() => m_curHP;
    public virtual float GetMaxHP() => m_maxHP;
    public virtual float GetHPRatio() => m_curHP / m_maxHP;
    public virtual bool IsFullHP() => m_maxHP <= m_curHP;
    public void SetCurHP(float hp) => m_curHP = hp;
    public void SetMaxHP(float hp) => m_maxHP = hp;

    /// <summary>
    /// Damage worked out on the device. Even an arrow that does none, or that kills, leaves its buff, and the bars hear of it.
    /// </summary>
    public void Damage(
        Arrow? arrow, int damage, bool isCritical = false, bool isDodge = false, bool isEffect = true, bool isShakeCamera = false)
    {
        if (IsDie())
            return;

        if (damage <= 0)
        {
            PlayMissText();
        }
        else
        {
            Global.instance.Vibration(VibrationType.DamageMonster);
            MinusHP(damage);
            if (isEffect)
                PlayDamageText(damage, isCritical, isDodge);
            if (isShakeCamera)
                BattleCameraShake.Instance?.ShakeCamera(Dice.Range(1, 1.5f), Dice.Range(0.1f, 0.15f));
        }

        if (arrow?.GetBuffID() > 0)
            AddBuff(arrow.GetBuffID(), arrow.GetArrowLevel());
        AudioSystem.PlayDamage();
        RaiseRefreshHP();
    }

    public void DamageDelay(Arrow? arrow, int damage, float delay) => Run(CoDamage(arrow, damage, delay));

    /// <summary>Damage dealt by the server, which also says where the opponent stood.</summary>
    public void NotifyDamage(int damage, Vector2 pos, bool isCritical = false, bool isDodge = false, float delay = 0)
    {
        if (IsDie())
            return;
        if (delay > 0)
        {
            // The position is not stored: at time 10 with a delay of 0.5 the entry falls due at
            // 10.5, and UpdateDueDamage passes the position of that moment instead.
            m_dueDamage.Add((Time.Now + delay, damage, isCritical, isDodge));
            return;
        }

        if (IsOther())
            Teleport(pos);
        Global.instance.Vibration(IsOther() ? VibrationType.DamageOther : VibrationType.DamageMy);
        MinusHP(damage);
        PlayDamageText(damage, isCritical, isDodge);
        AudioSystem.PlayDamage();
    }

    public void MinusHP(float damage)
    {
        // The first wound from full restarts the recovery clock, so the first recovery comes a
        // whole interval later and not after some leftover time.
        if (IsFullHP())
            m_recoveryHPTime = RecoveryInterval;
        m_curHP = MathF.Max(m_curHP - damage, 0);
        // The exact comparison works because Max above yields exactly 0 for any overkill, as with
        // 30 damage on 20 hit points.
        if (m_curHP == 0)
            Die();
        else if (damage > 0)
            Flinch();
        RaiseRefreshHP();
    }

    public void AddHP(float addHP, bool isEffect)
    {
        m_curHP = MathF.Min(m_maxHP, m_curHP + addHP);
        if (isEffect)
            PlayHealEffect((int)addHP);
        RaiseRefreshHP();
    }

    public void AddMaxHP(float addMaxHP)
    {
        m_maxHP += addMaxHP;
        RaiseRefreshHP();
    }

    public void UpdateRecoveryHP()
    {
        // The clock is the last test, so it runs only while there is something to recover and the
        // archer is hurt. A recovery of 3 gives 3 points a second.
        if (m_stats.m_recoveryHP <= 0 || IsFullHP() || (m_recoveryHPTime -= Time.Delta) > 0)
            return;
        m_recoveryHPTime = RecoveryInterval;
        AddHP(m_stats.m_recoveryHP, isEffect: false);
    }

    public void PickUpDropItem(TemplateItem item)
    {
        // Heals the whole points missing, so 62 of 100 gives 38; with less than one point missing
        // the potion heals nothing.
        if (item.type == ItemType.RedPotion && (int)(m_maxHP - m_curHP) is > 0 and var missing)
            AddHP(missing, isEffect: true);
        else if (item.type == ItemType.Arrow)
            AddArrow(Arrow.Make(0));
        else if (item.type == ItemType.GreenPotion)
            m_buffManager.RemoveAllDebuff();

        // Comes after the cleansing above, so a buff that the item itself brings is not removed by
        // it.
        if (item.buff_id > 0)
            AddBuff(item.buff_id, arrowLevel: 1);
        if (Battle.IsTutorialControl())
            Global.uiManager.DispatchEvent(UIEventType.PickUpDropItem);
    }

    public virtual void Die()
    {
        if (IsMale())
            AudioSystem.PlayDieMan();
        else if (IsFemale())
            AudioSystem.PlayDieWoman();

        m_playerState = PlayerState.Death;
        SetActive(false);
        m_sceneGame?.m_multipleTargetCamera.RemoveTarget(Object);
        ThrowRagdoll();
        Battle.StartGameOver();
        Global.instance.Vibration(IsMe() ? VibrationType.DieMy : VibrationType.DieOther);
    }

    public void DisableColliders() => Object.GetAll<Collider>().ForEach(collider => collider.Enabled = false);
    public void EnableColliders() => Object.GetAll<Collider>().ForEach(collider => collider.Enabled = true);
    public void ShowRagdollCharacter() => m_ragdoll?.SetActive(true);
    public void HideRagdollCharacter() => m_ragdoll?.SetActive(false);

    protected static void RaiseRefreshHP() => Global.uiManager.DispatchEvent(UIEventType.RefreshHP);

    void ThrowRagdoll()
    {
        if (m_ragdoll is null)
            return;
        ShowRagdollCharacter();
        m_ragdoll.SetFaceRight(IsFaceRight(), GetAniName(m_curAniType), GetAniName(m_curUpperAniType));
        m_ragdoll.SetStartingBoneName("hip");
        // The throw is backward: facing right gives an X of -50, facing left 50.
        m_ragdoll.LaunchRagdoll(GetPosition(), DeathThrow with { X = DeathThrow.X * Forward });
        if (m_ragdoll.GetHip() is { } hip)
            m_sceneGame?.m_multipleTargetCamera.AddTarget(hip);

        // Hit zones and limbs are both named after their bones, so the arrows in the body can fall with it.
        foreach (var zone in m_hitZones)
        {
            var limb = m_ragdoll.Object.Find(zone.Name);
            // Taking a child away shortens the list, so the first is taken until none is left;
            // counting an index up would skip every second arrow.
            while (zone.Children.Count > 0)
                zone.Children[0].SetParent(limb);
        }
    }

    IEnumerator<Wait> CoDamage(Arrow? arrow, int damage, float delay)
    {
        yield return Wait.Seconds(delay);
        // Damage checks for death only now, so a hit that falls due after death does nothing.
        Damage(arrow, damage, isShakeCamera: true);
    }

    /// <summary>Shows the damage whose moment has come. The opponent has moved on since the message, and is not pulled back.</summary>
    void UpdateDueDamage()
    {
        for (int i = 0; i < m_dueDamage.Count; i++)
        {
            var (at, damage, isCritical, isDodge) = m_dueDamage[i];
            // Delays differ, so entries need not be in order of time and the rest must still be
            // looked at.
            if (at > Time.Now)
                continue;
            // The next entry slides into this index, so the index steps back to meet it.
            m_dueDamage.RemoveAt(i--);
            NotifyDamage(damage, GetPosition(), isCritical, isDodge);
        }
    }
}
