namespace Tavrin.Game;

// What an arrow leaves behind in a battle on the device. Online, the server says.
public sealed partial class MissileArrow
{
    /// <summary>After it has stuck in a fighter and done so much damage.</summary>
    void LeaveWorldObject(Vector2 point, int damage)
    {
        if (Arrow.IsStick() && (Arrow.IsBloodsuckingArrow() || Arrow.IsBombArrow() || Arrow.IsCardArrow()))
            CreateWorldObject(point, damage);
    }

    /// <summary>A card and a leech need a victim; whatever else it carries goes off on the ground.</summary>
    void LeaveWorldObjectOnGround()
    {
        if (!Arrow.IsCardArrow() && Tables.FindWorldObjectTemplate(Arrow.GetWorldObjectID())?.IsBloodsucking() == false)
            CreateWorldObject(GetPosition(), damage: 0);
    }

    void CreateWorldObject(Vector2 point, int damage)
    {
        uint id = (uint)Arrow.GetWorldObjectID();
        if (Battle.IsDeviceBattle())
            Registry.CreateWorldObject(Registry.GenerateUID(), id, point.X, point.Y, m_isMy, damage, arrowLevel: 1);
    }
}
