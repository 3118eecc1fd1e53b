namespace Tavrin.Game;

// What the arrow does to whatever it touches.
public sealed partial class MissileArrow
{
    const float BounceBackPower = 0.5f;

    /// <summary>It has struck something and ignores all further contacts.</summary>
    bool m_isResolved;

    /// <summary>It has been through an archer, and cannot hurt one again.</summary>
    bool m_isDamageCharacter;

    // The one id of a hit that does not stick, written out at once; a list made for each hit would allocate in play.
    readonly List<uint> m_hitArrowUID = [0];

    public void BounceArrow(Vector2 contactNormal) => SetVelocity(Vector2.Reflect(GetVelocity(), contactNormal));

    /// <summary>Throws it back, and far enough that it is clear of the body that it struck.</summary>
    public void BounceWoodenArrow(float power)
    {
        m_rigidbody.VelocityX *= -power;
        SetAngle(GetVelocity().Angle());
        Object.Position += new Vector2(m_rigidbody.VelocityX > 0 ? 1 : -1, 0);
        HideSpriteTrail();
    }

    /// <summary>The damage of a hit on an archer, which the shooter's attack buffs raise.</summary>
    public float CalculateDamage(string tag, Character archer, out bool isCritical) =>
        (DescribeHit(tag, archer, out isCritical) with { AttackUp = m_owner.GetAttackUpBuffValue() }).Damage;

    public float CalculateDamageMonster(string tag, Character target, out bool isCritical, out bool isDodge)
    {
        (isCritical, isDodge) = (false, Chance(target.GetDodgeRate()));
        return isDodge ? 0 : DescribeHit(tag, target, out isCritical).Damage;
    }

    protected override void OnContact(Contact contact)
    {
        if (m_arrow is null || m_isGrounded || m_isResolved)
            return;

        if (contact.Owner.Get<Character>() is { m_playerType: not PlayerType.None } archer)
            HitArcher(archer, contact);
        else if (contact.Owner.Get<Pet>() is { } pet)
            HitPet(pet, contact);
        else if (contact.Tag == Tags.Object)
            HitObstacle(contact);
        else if (contact.Tag is Tags.Target or Tags.Scarecrow && contact.Other.GetInParents<Backstop>() is { } backstop)
            HitBackstop(backstop, contact);
        else if (Battle.GetTagValue(contact.Tag) != 0 && contact.Other.GetInParents<Monster>() is { } monster)
            HitMonster(monster, contact);
    }

    static bool Chance(float percent) => ArrowHit.Roll(percent, World.Current.Random);

    void HitObstacle(Contact contact)
    {
        m_isResolved = true;
        HideSpriteTrail();
        BounceArrow(contact.Normal);
    }

    // Online, only the device of the archer who was struck reports the hit.
    void HitArcher(Character archer, Contact contact)
    {
        if (m_isDamageCharacter || !(Battle.IsOnlineBattle() ? archer.IsMe() : Battle.IsLocalBattle()))
            return;

        m_isResolved = true;
        if (contact.Tag == Tags.Protect)
        {
            HitShield(archer, contact.Point);
            return;
        }

        if (IsStick())
            StickIn(archer, contact);
        else
            GlanceOff(archer, contact);

        if (Battle.IsOnlineBattle())
            ReportHit(archer, contact);
        else
            Hurt(archer, contact);

        if (!IsStick())
            FlyOn();
    }

    void HitShield(Character archer, Vector2 point)
    {
        LeaveField();
        archer.PlayHitEffect(Arrow, point, isCritical: true);
        if (Battle.IsOnlineBattle())
            Global.clientNetwork.RequestPvpArrowDestroy(GetArrowUID(), ArrowDestroyReason.Protect, point);
    }

    void StickIn(Character archer, Contact contact)
    {
        LeaveField();
        archer.AddArrowEffect(Arrow, contact.Other, contact.Point, GetAngle());
        if (IsIceArrow())
            archer.ResetVelocityX();
    }

    void GlanceOff(Character archer, Contact contact)
    {
        m_isDamageCharacter = true;
        archer.PlayBloodEffect(contact.Point);
        archer.PlayHitEffect(Arrow, contact.Point, isCritical: false);
    }

    /// <summary>After a hit that it does not stick in, a drill may still strike a pet; any other arrow falls.</summary>
    void FlyOn()
    {
        if (IsBounce())
            BounceWoodenArrow(BounceBackPower);
        m_isResolved = !IsPenetrationArrow();
        Object.Layer = m_isResolved ? Layers.DropItem : m_isMy ? Layers.MissileMyPet : Layers.MissileEnemyPet;
    }

    void ReportHit(Character archer, Contact contact)
    {
        m_hitArrowUID[0] = GetArrowUID();
        Global.clientNetwork.RequestPvpTakeDamage(IsStick() ? Arrow.m_listArrowUID : m_hitArrowUID, Battle.GetTagValue(contact.Tag),
            contact.Point, GetAngle(), archer.GetPosition());
    }

    void Hurt(Character archer, Contact contact)
    {
        if (Chance(archer.GetDodgeRate()))
        {
            archer.PlayDamageText(0, isCritical: false, isDodge: true);
            return;
        }

        int damage = (int)CalculateDamage(contact.Tag, archer, out bool isCritical);
        archer.Damage(Arrow, damage, isCritical, isShakeCamera: true);
        LeaveWorldObject(contact.Point, damage);
        if (IsThiefArrow())
            StealFrom(archer);
    }

    void StealFrom(Character archer)
    {
        if (archer.TakeArrow() is { } loot)
            m_owner.AddArrow(loot);
        AudioSystem.PlayThiefArrowImpact();
    }

    ArrowHit DescribeHit(string tag, Character target, out bool isCritical)
    {
        var zone = (HitZone)Battle.GetTagValue(tag);
        isCritical = Chance(m_owner.GetCriticalRate());
        return new ArrowHit
        {
            Zone = zone,
            ZoneBonus = ArrowHit.BonusStat(zone) is { } stat ? m_owner.m_stats[stat] : 0,
            ArrowType = Arrow.GetArrowType(),
            AddDamage = GetAddDamage(),
            DamageMultiply = GetDamageMultiply(),
            ArrowDamageBonus = m_owner.GetArrowDamage(),
            ChargeBonus = m_owner.GetChargingArrowDamage(m_charging),
            CriticalBonus = isCritical ? m_owner.GetCriticalMultiValue() : 0,
            Defense = target.GetDefense(),
        };
    }
}
