/*
 * Ends an arrow's flight at a backstop, which reacts first, so a scoring hit has already set
 * GameOver when the out-of-arrows check runs.
 */
namespace Tavrin.Game;

public sealed partial class MissileArrow
{
    void HitBackstop(Backstop backstop, Contact contact)
    {
        m_isResolved = true;
        backstop.CollisonArrow(Arrow, contact.Other, contact.Point, GetAngle());
        LeaveField();
        Battle.CheckOutOfArrows();
    }
}
