namespace Tavrin.Game;

// Running, on the device or after the server's reports.
public sealed partial class Pet
{
    /// <summary>How near a goal counts as being there.</summary>
    const float Arrived = 0.01f;

    const float RestSeconds = 0.5f;
    const float MoveSmoothing = 0.05f;
    const float FollowRate = 5;
    const float ReportInterval = 0.01f, ReportLead = 0.1f;

    /// <summary>Easing toward a reported place never quite gets there; from this near, the pet sits down.</summary>
    const float Settled = 0.08f;

    Vector2 m_velocity, m_notifyDestPos;
    float m_standTime, m_requestMoveTime;

    public float GetMoveSpeed(float dirX) => m_speed * dirX * Time.Step;

    public void StopVelocity() => m_rigidbody.Velocity = m_velocity = Vector2.Zero;

    public void NotifyMove(Vector2 pos)
    {
        m_notifyDestPos = pos;
        if (Vector2.Distance(GetCurPos(), pos) > Arrived)
            SetState(PetState.Move);
    }

    void FollowNotifiedPos()
    {
        var here = GetCurPos();
        SetCurPos(Vector2.Lerp(here, m_notifyDestPos, Maths.Clamp01(Time.Delta * FollowRate)));
        if (MathF.Abs(m_notifyDestPos.X - here.X) > Settled)
            SetFaceRight(here.X <= m_notifyDestPos.X);
        else if (m_state != PetState.Idle)
            Rest();
    }

    /// <summary>One frame of running to a place on the ground; true when it is there, and has sat down.</summary>
    bool RunTo(float goalX)
    {
        float gap = goalX - GetCurPos().X;
        if (MathF.Abs(gap) < Arrived)
        {
            Rest();
            return true;
        }

        SetState(PetState.Move);
        SetFaceRight(gap > 0);
        UpdateMove(gap);
        return false;
    }

    void Rest()
    {
        SetState(PetState.Idle);
        SetFaceRight(IsOwnerFaceRight());
        m_standTime = RestSeconds;
    }

    // A full stride is much longer than what counts as arriving, so the last one is cut short.
    void UpdateMove(float gap)
    {
        float speed = GetMoveSpeed(MathF.Sign(gap)), lastStride = MathF.Abs(gap) / Time.Step;
        var velocity = m_rigidbody.Velocity;
        velocity = Maths.SmoothDamp(velocity, velocity with { X = speed }, ref m_velocity, MoveSmoothing, Time.Delta);
        m_rigidbody.VelocityX = Math.Clamp(velocity.X, -lastStride, lastStride);
        if (Battle.IsOnlineBattle())
            RequestMove(MathF.Min(speed * ReportLead, gap));
    }

    void UpdateRequestMoveTime() => Countdowns.Run(ref m_requestMoveTime);

    void RequestMove(float lead)
    {
        if (m_requestMoveTime > 0)
            return;
        m_requestMoveTime = ReportInterval;
        Global.clientNetwork.RequestPvpPetMove(GetCurPos().X + MathF.Max(lead, 0), GetCurPos().Y);
    }
}
