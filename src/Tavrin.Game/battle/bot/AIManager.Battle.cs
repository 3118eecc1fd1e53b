using static Tavrin.Game.AIActionType;

namespace Tavrin.Game;

// In battle it works two sticks as a player would, by whim: only its appetite for shooting grows with the account's level.
public sealed partial class AIManager
{
    const float PickUpPatience = 100;


    AIActionData? m_curActionData;
    AISticks m_sticks;

    static Character? Me => CharacterManager.instance.GetMyPlayer() is { } archer && !archer.IsDie() ? archer : null;

    /// <summary>Whether the nearest thing to pick up lies on its own side of the opponent.</summary>
    public static bool CanPickUp() => Me is { } me && AIActionData.IsWorthFetching(me);

    // Not from an array, which would be made at the first walk of the run, in play.
    public static AIActionType GetMoveActionType() => Dice.Range(0, 4) switch
    {
        0 => PlayMoveLeftFast,
        1 => PlayMoveLeftSlow,
        2 => PlayMoveRightFast,
        _ => PlayMoveRightSlow,
    };

    /// <summary>Draws the next thing to do; sometimes that is nothing.</summary>
    public static AIActionData? Plan(Character me, int level)
    {
        if (!me.HasArrows() && CanPickUp())
            return AIActionData.Make(PlayPickUp, PickUpPatience);

        return Dice.Range(0, level switch { < 5 => 12, < 10 => 14, _ => 16 }) switch
        {
            0 or 1 or 3 => Stand(),
            2 => null,
            4 or 5 or 6 => Walk(),
            7 => OnTheMove(PlayJump, isJumpKeyDown: Dice.Range(0, 5) == 1),
            8 => OnTheMove(PlayCrouch),
            _ when Dice.Range(0, 100) < ShootingPercent(level) => AIActionData.Make(PlayShoot),
            _ => Dice.Range(0, 2) == 1 ? Stand() : Walk(),
        };
    }

    static int ShootingPercent(int level) => level switch { < 5 => 70, < 10 => 80, < 20 => 90, _ => 99 };

    static AIActionData Stand() => AIActionData.Make(PlayStop, Dice.Range(1f, 2)).With(AIActionData.Make(PlayBowAim));

    static AIActionData Walk() =>
        AIActionData.Make(GetMoveActionType(), Dice.Range(0.5f, 2)).With(AIActionData.Make(PlayBowAim));

    static AIActionData OnTheMove(AIActionType type, bool isJumpKeyDown = false)
    {
        float duration = Dice.Range(0.1f, 0.5f);
        var move = AIActionData.Make(GetMoveActionType(), duration);
        var plan = AIActionData.Make(type, duration).With(move);
        if (isJumpKeyDown)
            plan.With(AIActionData.Make(PlayJumpKeyDown, duration));
        return plan.With(AIActionData.Make(PlayBowAim));
    }

    void UpdateReserveActions(Character me) => m_curActionData = Plan(me, GameDataManager.instance.GetMyLevel());

    void UpdateGamePlay()
    {
        if (Me is not { } me)
            return;

        if (m_curActionData is null)
            UpdateReserveActions(me);
        else
            m_curActionData.Update(me, ref m_sticks);
        if (m_curActionData is { m_isDestroy: true } done)
        {
            AIActionData.Release(done);
            m_curActionData = null;
        }

        if (!me.HasConfusionBuff())
            me.UpdatePlayerState(m_sticks.m_moveDir.X, m_sticks.m_moveDir.Y);
        me.UpdateAim(m_sticks.m_bowDir, m_sticks.m_isBowTouch);
        me.UpdateMove(m_sticks.m_moveDir);
    }
}
