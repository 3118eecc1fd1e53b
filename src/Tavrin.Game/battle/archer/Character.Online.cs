namespace Tavrin.Game;

// Each device moves its own archer and reports it; the opponent's archer follows what the server relays.
public partial class Character
{
    const float RequestMoveInterval = 0.01f;

    /// <summary>A reported position leads by so many seconds, to make up for the way in which the other side trails it.</summary>
    const float MoveLead = 0.1f;

    const float FollowRate = 5;

    Vector2 m_notifyDestPos, m_curNotifyDir;
    float m_requestMoveTime;

    public void NotifyMove(Vector2 pos, Vector2 dir, Vector2 bowDir)
    {
        if (m_templateSkill is not null)
            return;
        (m_notifyDestPos, m_curNotifyDir) = (pos, dir);
        UpdatePlayerState(dir.X, dir.Y);
        UpdateAim(bowDir, isTouch: true);
    }

    public void NotifyJump(Vector2 pos)
    {
        // A high jump has begun here with its skill, a round trip before its owner reports it.
        if (m_isJump && m_rigidbody is { VelocityY: >= 0 })
            return;

        // Its last jump may have a step to go here, though it has ended on the other device.
        Teleport(pos);
        TouchDown();
        Jump();
    }

    public void UpdateRequestMoveTime() => Countdowns.Run(ref m_requestMoveTime);

    public void UpdateNotifyDestPos()
    {
        if (!IsOther())
            return;

        // A dash or a roll is played out here; the last relayed position would only hold it back.
        if (m_templateSkill is not null)
            m_notifyDestPos = GetPosition();

        var next = Vector2.Lerp(GetPosition(), m_notifyDestPos, Maths.Clamp01(Time.Delta * FollowRate));
        SetCurPos(m_isJump ? GetPosition() with { X = next.X } : next);
        UpdateJump(m_curNotifyDir.Y > ConstantValue.JumpValue);
        UpdatePlayerState(m_curNotifyDir.X, m_curNotifyDir.Y);
    }

    void Teleport(Vector2 pos) => SetCurPos(m_notifyDestPos = pos);

    void RequestMove(Vector2 dir, float speed)
    {
        if (!Battle.IsOnlineBattle() || m_requestMoveTime > 0)
            return;
        m_requestMoveTime = RequestMoveInterval;
        Global.clientNetwork.RequestPvpMove(GetPosition() + new Vector2(speed * MoveLead, 0), dir, m_curBowDir);
    }
}
