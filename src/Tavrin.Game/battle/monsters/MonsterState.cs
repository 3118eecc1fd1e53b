/*
 * Numbers a monster's states, skipping 8: Roar2 is 7, Death 9, Attack 10.
 */
namespace Tavrin.Game;

public enum MonsterState
{
    Idle, Ready, Walk, Run, Jump, Climb, Roar, Roar2, Death = 9, Attack, Patrol, ChaseTarget, Attack2, Attack3,
}
