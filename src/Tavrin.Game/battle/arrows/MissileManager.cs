namespace Tavrin.Game;

/// <summary>The arrows in the air and on the ground, oldest first.</summary>
public sealed class MissileManager : Singleton<MissileManager>
{
    const float SearchRadius = 1000;

    readonly List<MissileArrow> m_listMissiles = [];

    // Made with the manager, as a battle loads, rather than on a lambda's first call, which would come in mid-flight.
    readonly Predicate<MissileArrow> m_isGone = static missile => !missile.Exists();
    readonly Predicate<MissileArrow> m_isGrounded = static missile => missile.IsGrounded();
    readonly Predicate<MissileArrow> m_isFlying = static missile => !missile.IsGrounded();
    readonly Func<MissileArrow, uint, bool> m_hasUID = static (missile, uid) => missile.HasArrowUID(uid);
    readonly Func<MissileArrow, List<uint>, bool> m_hasUIDs = static (missile, list) => missile.IsSameArrowUIDList(list);

    /// <summary>The list outlives each battle; what it holds does not.</summary>
    public List<MissileArrow> Missiles
    {
        get
        {
            m_listMissiles.RemoveAll(m_isGone);
            return m_listMissiles;
        }
    }

    /// <summary>Launches an archer's arrow and takes it out of the quiver.</summary>
    public void ShootArrow(Character owner, Arrow? arrow, Vector2 arrowPos, Vector2 bowDirection, byte charging)
    {
        if (arrow is null || owner.GetArrowCount() == 0)
            return;

        if (ObjectPoolManager.instance.GetObject(arrow.GetMissile())?.Get<MissileArrow>() is { } missile)
        {
            missile.InitMissile(owner, arrow, arrowPos, bowDirection, bowDirection.Angle(), charging);
            AddMissile(missile);
            owner.MinusArrow();
        }
        if (GameManager.instance.IsTutorialControl())
            Global.uiManager.DispatchEvent(UIEventType.ShootArrow);
    }

    /// <summary>Sets off an arrow that comes from no quiver, such as a piece of a trident, from its pool where the battle keeps one.</summary>
    public void CreateMissile(
        string name, Character owner, Arrow arrow, Vector2 arrowPos, Vector2 dir, float angle, byte charging, Vector2 velocity)
    {
        if ((ObjectPoolManager.instance.GetObject(name)?.Get<MissileArrow>() ?? Resources.Spawn<MissileArrow>($"Prefabs/{name}"))
            is not { } missile)
            return;
        missile.InitMissile(owner, arrow, arrowPos, dir, angle, charging);
        missile.SetVelocity(velocity);
        AddMissile(missile);
    }

    public void AddMissile(MissileArrow missile) => m_listMissiles.Add(missile);

    /// <summary>Makes room ahead for so many missiles on the field at once.</summary>
    public void Reserve(int count) => m_listMissiles.EnsureCapacity(count);

    public void RemoveMissile(MissileArrow missile) => m_listMissiles.Remove(missile);

    public MissileArrow? FindMissileArrow(uint arrowUID) => Missiles.Find(arrowUID, m_hasUID);
    public MissileArrow? FindMissileArrow(List<uint> uids) => Missiles.Find(uids, m_hasUIDs);
    public void RemoveMissileByUID(uint arrowUID) => FindMissileArrow(arrowUID)?.LeaveField();
    public void RemoveMissileByUID(List<uint> arrowUIDs) => FindMissileArrow(arrowUIDs)?.LeaveField();

    public bool HasDropArrow() => Missiles.Exists(m_isGrounded);
    public bool HasFlyingArrow() => Missiles.Exists(m_isFlying);

    public MissileArrow? GetNearestDropArrow(Vector2 curPos)
    {
        (MissileArrow? Arrow, float Distance) nearest = (null, SearchRadius);
        foreach (var missile in Missiles)
        {
            float distance = Vector2.Distance(missile.GetCenterPosition(), curPos);
            if (missile.IsGrounded() && distance < nearest.Distance)
                nearest = (missile, distance);
        }
        return nearest.Arrow;
    }

    /// <summary>A crouching archer takes the arrows in reach: on the device all at once, online by asking for one.</summary>
    public void CheckPickUpMissile(Character character)
    {
        if (!character.CanPickUp())
            return;

        var missiles = Missiles;
        for (int i = missiles.Count - 1; i >= 0; i--)
        {
            var missile = missiles[i];
            if (!missile.IsGrounded() || !missile.IsInPoint(character.GetPosition()))
                continue;

            if (!GameManager.instance.IsOnlineBattle())
            {
                character.AddArrow(missile.Arrow);
                missile.LeaveField();
            }
            else if (character.HasMaxArrows())
            {
                character.PlayNoMoreCanHaveArrowText();
                return;
            }
            else
            {
                character.RequestArrowGain(missile.GetArrowUID());
            }
        }
    }
}
