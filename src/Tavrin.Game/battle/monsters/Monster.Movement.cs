/*
 * Decides and carries out the monster's moves, one step a frame, while OnUpdate finds it alive,
 * unconfused and not attacking. Idle runs down m_standTime, then ChooseAction picks a charge, a
 * flight, a walk or an attack. A walk or patrol ends in Rest and a charge in Attack, whose end
 * rests it too, so all lead back to Idle. Wounds set m_isAngry and m_isDamage, which bend the next
 * choices.
 */
namespace Tavrin.Game;

// Its mind: it rests, then closes in. A wound makes it angry, and an angry monster charges. Ice stops it walking and charging, and no more.
public sealed partial class Monster
{
    const float Arrived = 0.001f;
    const float FallSpeed = 5;
    const float PatrolReach = 5, PatrolLowest = 3, PatrolHighest = 7;

    /// <summary>A flier dives on one choice in so many.</summary>
    const int UnhurtDiveOdds = 5, HurtDiveOdds = 3;

    /// <summary>The share of the archer's height at which a flier strikes.</summary>
    const float StingHeight = 0.7f;

    float m_standTime;
    bool m_isDamage, m_isAngry;
    Vector2 m_endPos;

    public override void UpdateConfusion()
    {
        TurnConfused();
        Object.Position += new Vector2(m_confusionDir * m_templateMonster.speed * Time.Delta, 0);
    }

    void Rest()
    {
        m_standTime = Dice.Range(m_templateMonster.idle_min, m_templateMonster.idle_max);
        SetState(MonsterState.Idle);
    }

    void Act()
    {
        if (Prey is not { } archer)
        {
            SetState(MonsterState.Idle);
            return;
        }

        switch (m_state)
        {
            // The guarded case must stand first: the plain Idle below it is reached only when the
            // time has run out.
            case MonsterState.Idle when m_standTime > 0:
                Countdowns.Run(ref m_standTime);
                break;
            case MonsterState.Idle:
                ChooseAction(archer);
                break;
            // The guard covers both states. Under ice no case matches, so the monster keeps its
            // state and walks on when the ice is gone.
            case MonsterState.Walk or MonsterState.Run when !HasIceBuff():
                WalkUpTo(archer);
                break;
            case MonsterState.Patrol:
                if (Approach(m_endPos, m_templateMonster.speed))
                    Rest();
                break;
            case MonsterState.ChaseTarget when !HasIceBuff():
                Chase(archer);
                break;
        }
    }

    void ChooseAction(Character archer)
    {
        if (m_isAngry)
            SetState(MonsterState.ChaseTarget);
        else if (IsFly())
            ChooseFlight(archer);
        else if (DistanceTo(archer) > archer.GetHalfWidth() + GetAttackRange())
            SetState(MonsterState.Walk);
        else
            Attack();
    }

    void ChooseFlight(Character archer)
    {
        // A wound makes the dive certain; otherwise it is one in five at full health and one in
        // three below. Anger is spent by the charge in ChooseAction, but m_isDamage lasts until
        // here, so a wounded flier dives again at its next choice after that attack.
        bool dives = m_isDamage || Dice.Range(0, IsFullHP() ? UnhurtDiveOdds : HurtDiveOdds) == 0;
        m_isDamage = false;
        m_endPos = new(archer.GetPosition().X + Dice.Range(-PatrolReach, PatrolReach), Dice.Range(PatrolLowest, PatrolHighest));
        SetState(dives ? MonsterState.ChaseTarget : MonsterState.Patrol);
    }

    void WalkUpTo(Character archer)
    {
        float speed = m_state == MonsterState.Run || m_isAngry ? m_templateMonster.run_speed : m_templateMonster.speed;
        // It stops where the two bodies touch and rests; the next choice then finds the archer in
        // range and attacks.
        if (DistanceTo(archer) > ContactDistance(archer))
            Object.Position += new Vector2(Forward * speed * Time.Delta, 0);
        else
            Rest();
    }

    void Chase(Character archer)
    {
        // Worked out anew each frame, so the goal follows the archer: the spot before his face
        // where the bodies touch. A flier aims at 0.7 of his height, y = 1.4 for one 2 units tall
        // on the ground, while a runner keeps its own height.
        var goal = new Vector2(
            archer.GetPosition().X + (archer.IsFaceRight() ? 1 : -1) * ContactDistance(archer),
            IsFly() ? archer.GetPosition().Y + StingHeight * archer.GetHeight() : GetPosition().Y);
        if (Approach(goal, m_templateMonster.run_speed))
            Attack();
    }

    /// <summary>
    /// For the dead: a flier killed at y = 6 is down in 1.2 seconds, and a runner already at 0
    /// stays put.
    /// </summary>
    void Fall() => Approach(GetPosition() with { Y = 0 }, FallSpeed);

    /// <summary>Moves straight toward a point, and tells whether it is there.</summary>
    bool Approach(Vector2 goal, float speed)
    {
        SetCurPos(Maths.MoveTowards(GetPosition(), goal, speed * Time.Delta));
        return Vector2.Distance(GetPosition(), goal) < Arrived;
    }

    float DistanceTo(Character archer) => Vector2.Distance(GetPosition(), archer.GetPosition());
    float ContactDistance(Character archer) => archer.GetHalfWidth() + GetHalfWidth();
}
