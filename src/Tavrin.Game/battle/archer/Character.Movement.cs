/*
 * Moves the archer by its rigid body and keeps its posture, ground state and facing. Walk eases
 * the horizontal speed toward what GetMoveSpeed computes, and UpdatePlayerState picks collider and
 * animation while grounded. Jump clears m_isGrounded and sets m_isJump; UpdateJump shapes the arc,
 * and CheckGround calls TouchDown to turn both flags back. A push shifts the object's position
 * directly for a set time, apart from the velocity. KeepOnField and UpdateShadow work from the
 * resulting position.
 */
namespace Tavrin.Game;

// Walking, crouching, jumping and being pushed.
public partial class Character
{
    const float MoveSmoothing = 0.05f;
    const float WalkThreshold = 0.1f;
    const float GroundRadius = 0.2f;
    const float FallMultiplier = 1.5f, LowJumpMultiplier = 1;
    const float FieldLimit = 15, HuntingGroundLimit = 95;

    static readonly Vector2 ShadowScale = new(0.35f, 0.3f);

    Body? m_rigidbody;
    SceneObject? m_colliderStand, m_colliderCrouch;
    /// <summary>
    /// m_velocity is the working state of SmoothDamp and not the body's speed, so it has to last
    /// from one frame to the next.
    /// </summary>
    Vector2 m_velocity, m_curMoveDir;
    bool m_isGrounded = true, m_isJump;
    bool m_isPush;
    float m_pushPower, m_pushDuration;

    /// <summary>1 while it faces right, else -1.</summary>
    protected float Forward => IsFaceRight() ? 1 : -1;

    public bool IsGrounded() => m_isGrounded;
    public bool IsJump() => m_isJump;
    public bool IsCrouch() => m_playerState is PlayerState.CrouchIdle or PlayerState.CrouchWalk;
    public bool IsMove() => m_playerState is PlayerState.Run or PlayerState.CrouchWalk;
    public Vector2 GetCurMoveDir() => m_curMoveDir;

    /// <summary>Whether it reaches for what lies at its feet. Online, the opponent's device does that for the opponent.</summary>
    public bool CanPickUp() => m_isGrounded && IsCrouch() && !(Battle.IsOnlineBattle() && IsOther());

    public void ResetVelocityX()
    {
        m_rigidbody?.VelocityX = 0;
        m_velocity = Vector2.Zero;
    }

    public void UpdateMove(Vector2 dir)
    {
        m_curMoveDir = dir;
        if (HasIceBuff())
            return;
        if (HasConfusionBuff())
            UpdateConfusion();
        RequestMove(dir, Walk(dir.X));
    }

    public float GetMoveSpeed(float dirX)
    {
        if (HasOutrunMonster)
            return 0;
        // Crouching outranks jumping, and direction counts only when neither applies. Facing left
        // with dirX -0.5 the product is 0.5, so the front speed applies, and the negative dirX
        // below still carries it left.
        float pace = IsCrouch() ? GetCrouchMoveSpeed()
            : m_isJump ? GetJumpMoveSpeed()
            : dirX * Forward > 0 ? GetFrontMoveSpeed()
            : GetBackMoveSpeed();
        return pace * dirX * Time.Step * SpeedBuffFactor();
    }

    /// <summary>Takes the posture and the gait that a stick asks for. Nothing changes in the air.</summary>
    public void UpdatePlayerState(float dirX, float dirY)
    {
        if (!m_isGrounded || IsDie())
            return;

        bool isMoving = MathF.Abs(dirX) >= WalkThreshold, isCrouching = dirY < -ConstantValue.CrouchValue;
        m_playerState = isCrouching ? PlayerState.CrouchIdle : PlayerState.Idle;
        m_colliderStand?.SetActive(!isCrouching);
        m_colliderCrouch?.SetActive(isCrouching);
        PlayAni((isCrouching, isMoving) switch
        {
            (true, true) => AniType.CrouchWalk,
            (true, false) => AniType.CrouchIdle,
            (false, true) => dirX * Forward > 0 ? AniType.Run : AniType.RunBack,
            (false, false) => AniType.Stand,
        });
    }

    public void Jump(bool isHighJump = false, float highJumpForce = 0)
    {
        if (HasIceBuff() || m_rigidbody is null)
            return;
        if (!m_isGrounded)
        {
            // In the air only a high jump adds anything, at half its force; with the default of 0
            // the push is nil.
            m_rigidbody.AddForce(Vector2.UnitY * highJumpForce / 2);
            PlayAni(AniType.Jump);
            return;
        }
        // A body still moving up or down cannot take off, even if it counts as grounded.
        if (m_isJump || m_rigidbody.VelocityY != 0)
            return;

        m_rigidbody.AddForce(Vector2.UnitY * (isHighJump ? highJumpForce : GetJumpForce()));
        (m_isGrounded, m_isJump) = (false, true);
        PlayAni(AniType.Jump, isForce: true);
        PlayJumpEffect();
        AudioSystem.PlayJump();
        if (Battle.IsOnlineBattle() && IsMe())
            Global.clientNetwork.RequestPvpJump(GetPosition());
    }

    /// <summary>Extra gravity makes the fall brisk, and cuts the rise short once the stick is let go.</summary>
    public void UpdateJump(bool isJumpKeyDown)
    {
        if (!m_isJump || m_rigidbody is not { VelocityY: not 0 } body)
            return;
        // With a gravity of -10 and a step of 0.02, falling adds -0.3 to the speed, rising with
        // the stick let go -0.2, and rising with it held 0.
        float extra = body.VelocityY < 0 ? FallMultiplier : isJumpKeyDown ? 0 : LowJumpMultiplier;
        body.VelocityY += Space.Gravity.Y * extra * Time.Step;
    }

    /// <summary>A positive power moves it backward, by so many units a second.</summary>
    public void StartPush(float power, float duration) => (m_isPush, m_pushPower, m_pushDuration) = (true, power, duration);

    public void UpdatePush()
    {
        if (!m_isPush)
            return;
        // Facing is read in every frame: facing right, a power of 4 over 0.02 seconds moves it
        // 0.08 to the left, and a negative power moves it forward.
        Object.Position -= new Vector2(Forward * m_pushPower * Time.Delta, 0);
        m_pushDuration -= Time.Delta;
        if (m_pushDuration <= 0)
            EndPush();
    }

    public void EndPush()
    {
        (m_isPush, m_pushPower, m_pushDuration) = (false, 0, 0);
        if (m_templateSkill is null)
            return;
        // Cleared before the animation is asked for, because PlayAni refuses while a skill is set.
        m_templateSkill = null;
        PlayAni(AniType.Stand);
    }

    public void UpdateFacing()
    {
        if (Battle.IsOnlineBattle() && Opponent is { } opponent)
            SetFaceRight(GetPosition().X < opponent.GetPosition().X);
        else if (Battle.IsStageMode() && m_sceneGame is not null)
            SetFaceRight(GetPosition().X < m_sceneGame.GetTargetWorldPos().X);
    }

    /// <summary>Eases toward the speed that the stick asks for, and gives that speed.</summary>
    float Walk(float dirX)
    {
        float speed = GetMoveSpeed(dirX);
        // The target keeps the body's own vertical speed, so the easing works on the horizontal
        // and leaves jumps and falls alone.
        m_rigidbody?.Velocity = Maths.SmoothDamp(
            m_rigidbody.Velocity, m_rigidbody.Velocity with { X = speed }, ref m_velocity, MoveSmoothing, Time.Delta);
        return speed;
    }

    // Online the server changes the stats themselves.
    float SpeedBuffFactor() =>
        Battle.IsOnlineBattle() ? 1
        : HasBuff(BuffType.SpeedUp) ? 1 + m_buffManager.GetValue(BuffType.SpeedUp)
        : 1 - m_buffManager.GetValue(BuffType.SpeedDown);

    void CheckGround()
    {
        // Landing is looked for only in a fall; right after take-off the ground is still within
        // reach and would end the jump at once.
        if (m_isGrounded || m_rigidbody is not { VelocityY: < 0 })
            return;
        if (Space.Overlap(GetPosition(), GroundRadius, Layers.GroundMask) is not { } ground)
            return;

        // Stopped up to a hand's breadth above the ground, it would have to fall again before it could jump.
        SetCurPos(GetPosition() with { Y = ground.Object.Position.Y });
        TouchDown();
        m_skeletonModel?.PlayOver("land", LandingTrack);
        PlayJumpLandingEffect();
        AudioSystem.PlayLand();
    }

    void TouchDown()
    {
        // Jump refuses while the vertical speed is not 0, so it has to be cleared here.
        m_rigidbody?.VelocityY = 0;
        (m_isGrounded, m_isJump) = (true, false);
    }

    void UpdateShadow()
    {
        if (m_shadow is null)
            return;
        var feet = Object.DrawnPosition;
        m_shadow.Position = m_shadow.Position with { X = feet.X };
        // Shrinks with height: at 2 the factor is 0.8, and from 4 up it stays at 0.6. Only X
        // follows the feet, so the shadow does not rise with a jump.
        m_shadow.LocalScale = ShadowScale * Math.Clamp(1 - feet.Y / 10, 0.6f, 1);
    }

    void KeepOnField()
    {
        float limit = Battle.IsStageHuntingGround() ? HuntingGroundLimit : FieldLimit;
        if (MathF.Abs(GetPosition().X) <= limit)
            return;
        // CopySign keeps the side, so with a limit of 15 a position of -15.3 becomes -15.
        SetCurPos(GetPosition() with { X = MathF.CopySign(limit, GetPosition().X) });
        ResetVelocityX();
    }
}
