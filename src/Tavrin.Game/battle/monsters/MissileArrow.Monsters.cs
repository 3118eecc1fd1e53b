/*
 * Resolves an arrow's hit on a monster: the tag of the collider struck goes into the damage, and
 * IsStick decides whether the arrow leaves the field or flies on.
 */
namespace Tavrin.Game;

public sealed partial class MissileArrow
{
    void HitMonster(Monster monster, Contact contact)
    {
        m_isResolved = true;
        int damage = (int)CalculateDamageMonster(contact.Tag, monster, out bool isCritical, out bool isDodge);
        monster.DamageMonster(damage, Arrow, contact.Other, contact.Point, GetAngle(), isCritical, isDodge, isEffect: true);
        if (IsStick())
        {
            LeaveField();
            LeaveWorldObject(contact.Point, damage);
        }
        else
        {
            FlyOn();
        }
    }
}
