/*
 * Holds the archer's numbers and gives them to the rest of the battle code through getters.
 * InitStats resets them at the start of a battle and lays the server's values over them, online
 * and on the hunting ground only; SetStat changes one later. The hit points in play, m_curHP and
 * m_maxHP, are kept apart from the table, so both methods have to carry a new maximum over.
 */
namespace Tavrin.Game;

public partial class Character
{
    /// <summary>What an archer gets for whom the server names no hit points, rather than dying at the first scratch.</summary>
    const float FallbackMaxHP = 9999;

    public readonly CharacterStats m_stats = new();

    public float GetHeadDamage() => m_stats.m_headDamage;
    public float GetBodyUpDamage() => m_stats.m_bodyUpDamage;
    public float GetBodyDownDamage() => m_stats.m_bodyDownDamage;
    public float GetLegUpDamage() => m_stats.m_legUpDamage;
    public float GetLegDownDamage() => m_stats.m_legDownDamage;
    public float GetArrowSpeed() => m_stats.m_arrowSpeed;
    public float GetArrowDamage() => m_stats.m_arrowDamage;
    public float GetFrontMoveSpeed() => m_stats.m_frontMoveSpeed;
    public float GetBackMoveSpeed() => m_stats.m_backMoveSpeed;
    public float GetCrouchMoveSpeed() => m_stats.m_crouchMoveSpeed;
    public float GetJumpMoveSpeed() => m_stats.m_jumpMoveSpeed;
    public float GetJumpForce() => m_stats.m_jumpForce;
    public float GetDodgeRate() => m_stats.m_dodgeRate;
    /// <summary>
    /// The buff is added on each read and never written into the stat, so nothing has to be undone
    /// when it ends.
    /// </summary>
    public float GetDefense() => m_stats.m_defense + m_buffManager.GetValue(BuffType.DefenseUp);
    public int GetMaxQuiverCapacity() => m_stats.m_maxQuiverCapacity;
    public virtual float GetCriticalRate() => m_stats.m_criticalRate;
    public virtual float GetCriticalMultiValue() => m_stats.m_criticalMulti;

    /// <summary>
    /// A charge for which ArrowFlight names no stat gives 1, while the damage getter below gives 0
    /// for levels other than 1 and 2.
    /// </summary>
    public float GetChargingArrowSpeed(int charging) => ArrowFlight.ChargeSpeedStat(charging) is { } stat ? m_stats[stat] : 1;

    public float GetChargingArrowDamage(int charging) => charging switch
    {
        1 => m_stats.m_charging1ArrowDamage,
        2 => m_stats.m_charging2ArrowDamage,
        _ => 0,
    };

    public void SetStat(StatType statType, float statValue)
    {
        m_stats[statType] = statValue;
        // Only the maximum follows the stat; the current hit points stay as they are.
        if (statType == StatType.HP)
            m_maxHP = statValue;
        if (statType is StatType.HP or StatType.RecoveryHP)
            RaiseRefreshHP();
    }

    void InitStats(Player? player)
    {
        m_stats.Reset();
        if (player is not null && (Battle.IsOnlineBattle() || Battle.IsStageHuntingGround()))
        {
            // The server's list is in StatType order from HP on, so entry 0 is HP and entry 2 is
            // HP + 2. The smaller of the two counts keeps the loop inside the array: a statCount
            // of 8 with 5 entries fills 5 stats.
            for (int i = 0; i < Math.Min(player.statCount, player.stats.Length); i++)
                m_stats[StatType.HP + i] = player.stats[i];
            if (m_stats.m_maxHP == 0)
                m_stats[StatType.HP] = FallbackMaxHP;
        }
        // Must come after the fallback, so that the archer starts with full hit points.
        m_curHP = m_maxHP = m_stats.m_maxHP;
    }
}
