/*
 * Carries a missile from launch to landing. InitMissile sets the state for one flight, OnUpdate
 * then turns the arrow along its path and runs the timers for vanishing and splitting, and OnStep
 * looks for ground beneath it. Both can end the flight through SetGroundedMissile, after which
 * m_isGrounded stops steering, timers and further landings.
 */
namespace Tavrin.Game;

// From the launch to the ground.
public sealed partial class MissileArrow
{
    const float GroundedRadius = 0.2f;
    const float RestingSpeed = 0.01f;
    const float GroundSlide = 0.9f;
    const uint FirstTridentPieceID = 101;

    /// <summary>The pools of a trident's pieces, in the order of its spread.</summary>
    public static readonly string[] TridentPieces = ["MissileArrow_13_1", "MissileArrow_13_2", "MissileArrow_13_3"];

    /// <summary>
    /// The launch values, from which FollowSlowPath works out each position afresh; they must stay
    /// unchanged during the flight.
    /// </summary>
    Vector2 m_startPos, m_velocity;
    /// <summary>
    /// The slow time counts up from launch; the other two count down, and zero means that nothing
    /// is pending.
    /// </summary>
    float m_slowTime, m_transparentTime, m_tridentTime;

    public void InitMissile(Character owner, Arrow arrow, Vector2 arrowPos, Vector2 bowDirection, float angle, byte charging)
    {
        // Online, an arrow that has left the field goes back to no quiver: the server's pick-ups make new ones.
        if (m_arrow is not null && m_arrow != arrow && Battle.IsOnlineBattle())
            Arrow.Release(m_arrow);
        (m_owner, m_arrow, m_isMy, m_charging) = (owner, arrow, owner.IsMe(), charging);
        // Left over from an earlier flight, any of these would make OnContact ignore hits or
        // OnUpdate treat the arrow as landed.
        m_isGrounded = m_isResolved = m_isDamageCharacter = false;
        Object.Layer = !m_isMy ? Layers.MissileEnemy : Battle.IsOnlineBattle() ? Layers.MissileGround : Layers.MissileMy;

        (m_startPos, m_velocity) = (arrowPos, bowDirection * owner.GetLaunchSpeed(arrow, charging));
        SetPosition(arrowPos);
        SetAngle(angle);
        m_spriteArrow.Object.LocalScale = Upright(angle) * ArtScale;
        SetVelocity(m_velocity);
        // A slow arrow is placed by FollowSlowPath alone, so physics must not move it as well.
        m_rigidbody.Motion = arrow.IsSlowArrow() ? Motion.Static : Motion.Dynamic;

        // The shooter goes on seeing their own transparent arrow; it vanishes only where it
        // belongs to someone else.
        bool vanishes = arrow.IsTransparentArrow() && !m_isMy;
        m_slowTime = 0;
        m_transparentTime = vanishes ? arrow.GetTransparentTime() : 0;
        m_tridentTime = arrow.IsTridentArrow() ? ArrowFlight.TridentSplitDelay : 0;

        // With a transparent time of zero there is no countdown to wait for, so the arrow is
        // hidden from the start.
        SetVisible(!vanishes || m_transparentTime > 0);
        m_umbrellaCollision?.SetActive(!m_isMy);
        if (arrow.IsUmbrellaArrow())
            ChangeOpenUmbrellaSprite();
    }

    protected override void OnUpdate()
    {
        if (m_arrow is null)
            return;
        if (m_isGrounded)
        {
            m_rigidbody.VelocityX *= Time.Delta * GroundSlide;
            return;
        }

        // Slow arrows come first because their body's velocity does not describe their motion and
        // must not count as resting.
        if (IsSlowArrow())
            FollowSlowPath();
        else if (GetVelocity().Length() < RestingSpeed)
            SetGroundedMissile();
        else
            SetAngle(GetVelocity().Angle());

        if (Countdowns.Run(ref m_transparentTime))
        {
            SetVisible(false);
            AudioSystem.PlayTransparencyArrow();
        }
        if (Countdowns.Run(ref m_tridentTime))
            SplitTrident();
    }

    protected override void OnStep()
    {
        // An ordinary arrow lands only while falling, so one shot upwards from near the ground is
        // not caught at once. A slow arrow is exempt, since its movement does not come from the
        // body's velocity.
        bool mayLand = !m_isGrounded && m_arrow is not null && (IsSlowArrow() || m_rigidbody.VelocityY < 0);
        if (mayLand && Space.Overlap(GetPosition(), GroundedRadius, Layers.GroundMask) is not null)
            SetGroundedMissile();
    }

    // Its glow and its sparks would give a ghost arrow away.
    void SetVisible(bool isVisible)
    {
        m_spriteArrow.SetActive(isVisible);
        m_spriteTrail?.SetActive(isVisible);
        m_particle?.SetActive(isVisible);
        ShowChargingEffect(isVisible ? m_charging : 0);
    }

    // The parabola of any other arrow, in slow motion.
    void FollowSlowPath()
    {
        m_slowTime += Time.Delta * ArrowFlight.Pace(Tables, Arrow.GetArrowType());
        var next = Ballistics.PositionAt(m_startPos, m_velocity, m_slowTime);
        // The angle comes from the step still to be made, so it must be set before the position;
        // afterwards the difference would be zero.
        SetAngle((next - GetPosition()).Angle());
        SetPosition(next);
    }

    // Only the server can hand out the three ids, so on the device a trident stays whole.
    void SplitTrident()
    {
        var ids = Arrow.m_listArrowUID;
        if (ids.Count == ArrowFlight.TridentSpread.Length)
        {
            for (int i = 0; i < ids.Count; i++)
            {
                // The pieces take consecutive template ids: 101, 102 and 103 for i = 0, 1 and 2.
                var piece = Arrow.Make(ids[i], FirstTridentPieceID + (uint)i, GetArrowLevel());
                float angle = GetAngle() + ArrowFlight.TridentSpread[i];
                var direction = Maths.Direction(angle);
                // Each piece gets the speed that the trident has at this moment, turned into the
                // piece's own direction.
                MissileManager.instance.CreateMissile(TridentPieces[i], m_owner, piece, GetPosition(),
                    direction, angle, m_charging, direction * GetVelocity().Length());
            }
            // Only after the loop, which still reads this missile's position, angle and velocity.
            LeaveField();
        }

        AudioSystem.PlaySeparateThreeArrow();
        if (m_isMy)
            Global.instance.Vibration(VibrationType.SeparateArrow);
    }

    void SetGroundedMissile()
    {
        m_isGrounded = true;
        // OnUpdate runs the countdowns even after landing the arrow in the same call; cleared,
        // they cannot hide or split it on the ground.
        m_transparentTime = m_tridentTime = 0;
        m_rigidbody.Motion = Motion.Dynamic;
        Object.Layer = Layers.DropItem;

        // Switches off trail, particles and glow together with the sprite, which alone is then
        // shown again, even for an arrow that had vanished.
        SetVisible(false);
        ShowSpriteArrow();
        m_umbrellaCollision?.SetActive(false);
        if (IsUmbrellaArrow())
            ChangeUmbrellaSprite();

        // Only the shooter's device reports the landing, so the server hears of it once.
        if (Battle.IsOnlineBattle() && m_isMy)
            Global.clientNetwork.RequestPvpArrowStop(Arrow.m_listArrowUID, GetPosition().X, GetPosition().Y);
        Battle.CheckOutOfArrows();
        LeaveWorldObjectOnGround();

        if (IsBombArrow() || IsTridentArrow() || IsTridentSubArrow())
            LeaveField();
        Global.instance.Vibration(VibrationType.DropArrow);
    }
}
