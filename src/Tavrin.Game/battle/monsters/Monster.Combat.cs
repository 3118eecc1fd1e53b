namespace Tavrin.Game;

// Striking and being struck. An attack is an animation, at whose event a trigger shows for one frame.
public sealed partial class Monster
{
    const float PushSeconds = 0.5f, ThrowOffPower = 20;
    const float ResultDelay = 2;

    SceneObject? m_impactCollider;
    bool m_isAttack, m_isImpacted;

    public bool IsAttack() => m_isAttack;
    public bool IsImpacted() => m_isImpacted;
    public void ShowImpactCollider() => m_impactCollider?.SetActive(true);
    public void HideImpactCollider() => m_impactCollider?.SetActive(false);

    // Once its body has met anything, the blow of that moment has landed or missed.
    protected override void OnContact(Contact contact) => HideImpactCollider();
    protected override void OnTrigger(Contact contact) => HideImpactCollider();

    /// <summary>Whether the archer stands on its back.</summary>
    public bool IsAbove() => Prey is { } archer && !archer.IsJump()
        && archer.GetPosition().Y >= GetPosition().Y + GetHalfHeight() && DistanceTo(archer) < GetHalfWidth();

    public void Attack()
    {
        (m_isAngry, m_isAttack) = (false, true);
        if (m_skeletonModel is not null)
            SetState(IsBossBuffalo() ? BossAttack() : MonsterState.Attack);
        BodyAnimator?.Trigger("Attack");
        BodyAnimator?.Set("Action", true);
    }

    // Not from an array, which would be made at the first attack of the run, in play.
    static MonsterState BossAttack() => Dice.Range(0, 3) switch
    {
        0 => MonsterState.Attack,
        1 => MonsterState.Attack2,
        _ => MonsterState.Attack3,
    };

    /// <summary>Deals the blow, once however many of the archer's colliders it touches.</summary>
    public void DoImpact()
    {
        if (m_isImpacted)
            return;
        m_isImpacted = true;
        if (Prey is not { } archer)
            return;

        float power = Dice.Range((float)m_templateMonster.att_power_min, m_templateMonster.att_power_max);
        float damage = MathF.Max(power + GetAttackUpBuffValue() - archer.GetDefense(), 0);
        bool isCritical = ArrowHit.Roll(GetCriticalRate(), World.Current.Random);
        archer.Damage(null, (int)(isCritical ? damage * GetCriticalMultiValue() : damage), isCritical, isShakeCamera: true);
        if (m_templateMonster.push > 0)
            archer.StartPush(m_templateMonster.push, PushSeconds);
    }

    public void DamageMonster(
        int damage, Arrow arrow, SceneObject parentTransform, Vector2 pos, float angle,
        bool isCritical, bool isDodge, bool isEffect)
    {
        if (IsDie())
            return;

        // Before the flinch, whose squash the arrow would otherwise keep.
        if (arrow.IsStick())
            CreateHitArrow(arrow, parentTransform, pos, angle);
        PlayBloodEffect(pos);
        PlayHitEffect(arrow, pos, isCritical);
        if (isEffect)
            PlayDamageText(damage, isCritical, isDodge);
        AudioSystem.PlayArrowImpact();
        Global.instance.Vibration(VibrationType.DamageMonster);
        BattleCameraShake.Instance?.ShakeCamera(Dice.Range(0.5f, 1), Dice.Range(0.1f, 0.15f));

        MinusHP(damage);
        if (IsDie())
            return;
        if (arrow.GetBuffID() > 0)
            AddBuff(arrow.GetBuffID(), arrowLevel: 1);
        m_isDamage = m_isAngry = true;
        if (!m_isAttack)
            Stagger();
    }

    public void NotifyDamage(int damage, bool isCritical, bool isDodge)
    {
        if (IsDie())
            return;
        PlayDamageText(damage, isCritical, isDodge);
        MinusHP(damage);
    }

    public override void Die()
    {
        m_playerState = PlayerState.Death;
        DisableColliders();

        // Buffs leave the dead alone, so ice would hold it frozen in mid-stride.
        ResumeAni();
        HideIce();
        HidePoison();
        HideConfusion();

        SetState(MonsterState.Death);
        Run(CoGameOver(ResultDelay));
    }

    static IEnumerator<Wait> CoGameOver(float delay)
    {
        yield return Wait.Seconds(delay);
        Battle.ShowResult(PopupType.GameResultStage);
    }

    void Stagger()
    {
        m_standTime = GetStiffTime();
        SetState(m_standTime > 0 ? MonsterState.Idle : MonsterState.ChaseTarget);
    }

    void Impact()
    {
        m_isImpacted = false;
        if (IsAbove())
            Prey?.StartPush(ThrowOffPower, PushSeconds);
        ShowImpactCollider();
        Run(CoHideImpactCollider());
    }

    IEnumerator<Wait> CoHideImpactCollider()
    {
        yield return Wait.Frame;
        HideImpactCollider();
    }

    void EndAttack()
    {
        m_isImpacted = m_isAttack = false;
        BodyAnimator?.Set("Action", false);
        if (!IsDie())
            Rest();
    }
}
