using static Tavrin.Game.AIActionType;

namespace Tavrin.Game;

/// <summary>Idle, Match and Lobby lead from scene to scene; the others are played in battle.</summary>
public enum AIActionType
{
    None, Idle, Match, Lobby, PlayStop, PlayMoveLeftFast, PlayMoveRightFast, PlayMoveLeftSlow, PlayMoveRightSlow, PlayJump,
    PlayJumpKeyDown, PlayCrouch, PlayBowAim, PlayShoot, PlayPickUp, Max,
}

/// <summary>The bot's two sticks. Each stays as it was left until another action moves it.</summary>
public struct AISticks
{
    public Vector2 m_moveDir, m_bowDir;
    public bool m_isBowTouch;

    public void DropBow() => (m_bowDir, m_isBowTouch) = (Vector2.Zero, false);
}

/// <summary>One thing that the bot does in battle, and what it does alongside. Without a duration it lasts a frame.</summary>
public sealed class AIActionData
{
    const float HighestAim = 30;

    /// <summary>The most that a plan does alongside.</summary>
    const int MostAlongside = 3;

    /// <summary>Enough for the largest plan, which is all that a bot holds at once.</summary>
    const int SpareCount = MostAlongside + 1;

    // A bot plans many times a second; its plans are made of these, handed back when done.
    static readonly Stack<AIActionData> Spare = new(SpareCount);

    readonly List<AIActionData> listActions = new(MostAlongside);

    public AIActionType m_actionType;
    public bool m_isDestroy;

    float m_duration;

    public AIActionData(AIActionType type, float duration = 0, params ReadOnlySpan<AIActionData> alongside)
    {
        (m_actionType, m_duration) = (type, duration);
        listActions.AddRange(alongside);
    }

    /// <summary>Makes the spare actions, before the first battle needs them.</summary>
    public static void Reserve()
    {
        while (Spare.Count < SpareCount)
            Spare.Push(new(AIActionType.None));
    }

    /// <summary>A spare action if there is one, else a new one.</summary>
    public static AIActionData Make(AIActionType type, float duration = 0)
    {
        if (!Spare.TryPop(out var action))
            return new(type, duration);
        (action.m_actionType, action.m_duration, action.m_isDestroy) = (type, duration, false);
        return action;
    }

    public AIActionData With(AIActionData alongside)
    {
        listActions.Add(alongside);
        return this;
    }

    /// <summary>Hands a finished action back, with what it did alongside.</summary>
    public static void Release(AIActionData action)
    {
        foreach (var alongside in action.listActions)
            Release(alongside);
        action.listActions.Clear();
        Spare.Push(action);
    }

    /// <summary>None in a stage.</summary>
    static Character? Opponent => CharacterManager.instance.GetOtherPlayer() is { Object.IsActive: true } other ? other : null;

    /// <summary>How near it is willing to come to the opponent.</summary>
    static float ComfortDistance => GameDataManager.instance.GetAILevel() switch { 1 => 10, 2 => 7, _ => 5 };

    public static bool IsWorthFetching(Character me) => Opponent is not { } other
        || (me.IsFaceRight() ? FindLoot(me).X < other.GetCurPos().X : FindLoot(me).X > other.GetCurPos().X);

    public void Update(Character me, ref AISticks sticks)
    {
        if (m_isDestroy)
            return;
        Countdowns.Run(ref m_duration);
        m_isDestroy = m_duration == 0;

        switch (m_actionType)
        {
            case PlayStop:
                sticks.m_moveDir = Vector2.Zero;
                break;
            case PlayMoveLeftFast or PlayMoveRightFast or PlayMoveLeftSlow or PlayMoveRightSlow:
                sticks.m_moveDir.X = Move(me);
                break;
            case PlayJump:
                me.Jump();
                break;
            case PlayJumpKeyDown:
                me.UpdateJump(isJumpKeyDown: true);
                break;
            case PlayCrouch:
                sticks.m_moveDir.Y = -1;
                break;
            case PlayBowAim when me.HasArrows():
                (sticks.m_bowDir, sticks.m_isBowTouch) = (PullBack(me), true);
                break;
            case PlayBowAim:
                sticks.DropBow();
                break;
            case PlayShoot when me.HasArrows() && me.IsUpperAniBowBack():
                sticks.m_isBowTouch = false;
                break;
            case PlayPickUp:
                Fetch(me, ref sticks);
                break;
        }

        foreach (var action in listActions)
            action.Update(me, ref sticks);
    }

    static Vector2 PullBack(Character me)
    {
        var aim = Maths.Direction(Dice.Range(0, HighestAim)) * Dice.Range(0.8f, 1);
        return new Vector2(me.IsFaceRight() ? -aim.X : aim.X, -aim.Y);
    }

    /// <summary>The nearest arrow on the ground, else the nearest item, else the spot where it stands.</summary>
    static (float X, bool IsInReach) FindLoot(Character me)
    {
        var here = me.GetCurPos();
        if (MissileManager.instance.GetNearestDropArrow(here) is { } arrow)
            return (arrow.GetPosition().X, arrow.IsInPoint(here));
        if (GameManager.instance.HasGroundedDropItem() && GameManager.instance.GetNearestDropItem(here.X, here.Y) is { } item)
            return (item.GetPosition().X, item.IsInPoint(here));
        return (here.X, false);
    }

    /// <summary>The stick's push to the side. A step that would bring it too near turns into a run for home.</summary>
    float Move(Character me)
    {
        float push = m_actionType is PlayMoveLeftSlow or PlayMoveRightSlow ? Dice.Range(0.1f, 0.5f) : 1;
        bool isRightward = m_actionType is PlayMoveRightFast or PlayMoveRightSlow;
        bool isNear = Opponent is { } other && Vector2.Distance(me.GetCurPos(), other.GetCurPos()) < ComfortDistance;
        if (isNear && isRightward == me.IsLeft())
            (m_actionType, isRightward) = (isRightward ? PlayMoveLeftFast : PlayMoveRightFast, !isRightward);
        return isRightward ? push : -push;
    }

    void Fetch(Character me, ref AISticks sticks)
    {
        if (me.HasArrows() || !IsWorthFetching(me))
        {
            m_isDestroy = true;
            return;
        }

        var (x, isInReach) = FindLoot(me);
        sticks.m_moveDir = new Vector2(me.GetCurPos().X > x ? -1 : 1, isInReach ? -1 : sticks.m_moveDir.Y);
        sticks.DropBow();
    }
}
