namespace Tavrin.Game;

// The bow stick works like a slingshot: pulled back, it draws the bow the other way, and a full draw that is held charges it.
public partial class Character
{
    const float HalfDraw = 0.3f, FullDraw = 0.6f, ChargingDraw = 0.9f;
    const float Charging1Time = 2, Charging2Time = 4;
    const float AimTargetDistance = 10;

    SceneObject? m_effectCharging1, m_effectCharging2;
    Bone? m_boneAimer, m_boneAimTarget;
    Vector2 m_curBowDir, m_bowDirection;

    /// <summary>From the aimer bone to what the arms point at, in the skeleton's own frame.</summary>
    Vector2 m_aimOffset = Vector2.UnitX * AimTargetDistance;

    float m_aimTargetAngle;
    float m_chargingTime;
    byte m_charging;

    public Vector2 GetBowDir() => m_bowDirection;
    public Vector2 GetAimTargetPos() => (m_boneAimer?.LocalPosition ?? Vector2.Zero) + m_aimOffset;
    public float GetAimTargetAngle() => m_aimTargetAngle;
    public void SetAimTargetAngle(float angle) => m_aimTargetAngle = angle;
    public bool IsUpperAniBowBack() => IsBowBack(m_curUpperAniType);
    public bool IsUpperAniBowBackFull() => m_curUpperAniType == AniType.StandUpperBowBack3;

    public static AniType GetUpperBowBackAniType(Vector2 draw) => draw.Length() switch
    {
        < HalfDraw => AniType.StandUpperBowBack1,
        < FullDraw => AniType.StandUpperBowBack2,
        _ => AniType.StandUpperBowBack3,
    };

    public void UpdateAim(Vector2 bowDirection, bool isTouch)
    {
        if (HasIceBuff() || IsDie())
            return;
        m_curBowDir = bowDirection;
        if (m_isRequestShootArrow || m_curUpperAniType == AniType.ShootUpperBow)
            return;

        if (IsUpperAniBowBack() && !isTouch)
            Release();
        else if (bowDirection.X * Forward < 0)
            Draw(-bowDirection);
        else
            RestBow();
    }

    /// <summary>With two players at one device, each has a single stick that both walks and aims.</summary>
    public void UpdateMoveAndAim(Vector2 dir, bool isTouch)
    {
        m_curMoveDir = dir;
        if (HasIceBuff())
            return;
        if (HasConfusionBuff())
            UpdateConfusion();
        else
            Walk(dir.X);
        UpdateAim(dir, isTouch);
    }

    // The skeleton is mirrored while the archer faces left, so in its own frame the aim is always forward.
    public void SetAimTargetBonePos(float angle, Vector2 dir) =>
        (m_aimTargetAngle, m_aimOffset) = (angle, dir with { X = MathF.Abs(dir.X) } * AimTargetDistance);

    public byte GetCharging() => m_charging;

    /// <summary>Online, the level is the server's.</summary>
    public void SetCharging(byte level)
    {
        m_charging = level;
        if (level == 1)
            AudioSystem.PlayCharging1();
        else if (level == 2)
            AudioSystem.PlayCharging2();
        RefreshChargingEffect();
    }

    public void ResetCharging()
    {
        m_chargingTime = 0;
        SetCharging(0);
    }

    /// <summary>Easing the pull a little loses the charge; easing it out of the full draw only holds it.</summary>
    public void UpdateCharging()
    {
        if (Battle.IsTutorialControl() || !IsUpperAniBowBackFull())
            return;
        if (m_curBowDir.Length() < ChargingDraw || !HasArrows())
        {
            ResetCharging();
            return;
        }

        m_chargingTime += Time.Delta;
        byte level = m_chargingTime switch { >= Charging2Time => 2, >= Charging1Time => 1, _ => 0 };
        if (level > m_charging)
            SetCharging(level);
    }

    public void RefreshChargingEffect()
    {
        if (!HasArrows())
            m_charging = 0;
        m_effectCharging1?.SetActive(m_charging == 1);
        m_effectCharging2?.SetActive(m_charging == 2);
    }

    public void HideChargingEffect()
    {
        m_effectCharging1?.SetActive(false);
        m_effectCharging2?.SetActive(false);
    }

    /// <summary>The speed at which an arrow leaves this archer's fully drawn bow.</summary>
    public float GetLaunchSpeed(Arrow arrow, byte charging) =>
        ArrowFlight.LaunchSpeed(GetArrowSpeed(), arrow.GetSpeedFactor(), GetChargingArrowSpeed(charging));

    public float GetCurArrowSpeed() => m_curArrow is null ? ConstantValue.MissileSpeed : GetLaunchSpeed(m_curArrow, m_charging);

    static bool IsBowBack(AniType pose) => pose is >= AniType.StandUpperBowBack1 and <= AniType.StandUpperBowBack3;

    void Draw(Vector2 direction)
    {
        m_bowDirection = direction;
        SetAimTargetBonePos(direction.Angle(), direction);
        MixAni(GetUpperBowBackAniType(direction));
    }

    void RestBow()
    {
        SetAimTargetBonePos(0, Vector2.UnitX);
        MixAni(AniType.StandUpperBow);
    }

    void UpdateSkeletonLocal() => m_boneAimTarget?.LocalPosition = GetAimTargetPos();
}
