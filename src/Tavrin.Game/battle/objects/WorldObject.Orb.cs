/*
 * Moves the orb each frame through FlyHome, which reads the owner's place afresh, and ends it with
 * Arrive. PrepareFlight must come first: the distance it stores scales the dart, and at zero there
 * is no dart.
 */
namespace Tavrin.Game;

// The blood orb, which floats up from the wound and then darts home.
public sealed partial class WorldObject
{
    const float FloatSeconds = 1, FloatSpeed = 3;
    const float Homing = 0.5f, Buoyancy = 2;
    const float DartAcceleration = 20;
    const float ArrivalDistance = 0.5f;

    float m_waitTime, m_speed, m_distance;

    void PrepareFlight() => m_distance = Owner is { } owner ? Vector2.Distance(owner.GetPosition(), GetCurPos()) : 0;

    void FlyHome()
    {
        if (Owner is not { } owner || owner.IsDie())
            return;

        var (here, home) = (GetCurPos(), owner.GetPosition());
        if ((m_waitTime += Time.Delta) < FloatSeconds)
        {
            // A step for one frame, not a rate: 0.05 at 60 frames a second. The dart gathers speed
            // from the last such step.
            m_speed = Time.Delta * FloatSpeed;
            SetCurPos(here + ((home - here).Normalized() * Homing + Vector2.UnitY * Buoyancy).Normalized() * m_speed);
        }
        else if (m_distance > 0)
        {
            m_speed += Time.Delta * DartAcceleration;
            // With m_distance 10 and m_speed 2, the orb covers a fifth of the gap still left. The
            // cap at 1 stops it at the owner.
            float share = MathF.Min(m_speed / m_distance, 1);
            SetCurPos(Vector2.Lerp(here, home, share));

            // It makes for the owner's feet, and is drawn making for the heart.
            m_effect.LocalPosition = Vector2.Lerp(m_effect.LocalPosition, Vector2.UnitY * owner.GetHalfHeight(), share);
        }

        if (Vector2.Distance(home, GetCurPos()) <= ArrivalDistance)
            Arrive(owner);
    }

    void Arrive(Character owner)
    {
        Registry.DestroyWorldObject(m_worldObjectUID);
        // The fraction is dropped: damage 25 with value1 10 heals 2.
        int healed = (int)(m_damage / m_templateWorldObject.value1);
        if (Battle.IsOnlineBattle())
            owner.PlayHealEffect(healed);
        else
            owner.AddHP(healed, isEffect: true);
    }
}
