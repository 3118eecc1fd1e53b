namespace Tavrin.Game;

public partial class Character
{
    /// <summary>What an archer gets for whom the server names no hit points, rather than dying at the first scratch.</summary>
    const float FallbackMaxHP = 9999;

    public readonly CharacterStats m_stats = new();

    public float GetHeadDamage() => m_stats[StatType.HeadDmage];
    public float GetBodyUpDamage() => m_stats[StatType.BodyUpDamage];
    public float GetBodyDownDamage() => m_stats[StatType.BodyDownDamage];
    public float GetLegUpDamage() => m_stats[StatType.LegUpDamage];
    public float GetLegDownDamage() => m_stats[StatType.LegDownDamage];
    public float GetArrowSpeed() => m_stats[StatType.ArrowSpeed];
    public float GetArrowDamage() => m_stats[StatType.ArrowDamage];
    public float GetFrontMoveSpeed() => m_stats[StatType.FrontMoveSpeed];
    public float GetBackMoveSpeed() => m_stats[StatType.BackMoveSpeed];
    public float GetCrouchMoveSpeed() => m_stats[StatType.CrouchMoveSpeed];
    public float GetJumpMoveSpeed() => m_stats[StatType.JumpMoveSpeed];
    public float GetJumpForce() => m_stats[StatType.JumpForce];
    public float GetDodgeRate() => m_stats[StatType.DodgeRate];
    public float GetDefense() => m_stats[StatType.Defense] + m_buffManager.GetValue(BuffType.DefenseUp);
    public int GetMaxQuiverCapacity() => (int)m_stats[StatType.MaxQuiverCapacity];
    public virtual float GetCriticalRate() => m_stats[StatType.CriticalRate];
    public virtual float GetCriticalMultiValue() => m_stats[StatType.CriticalMulti];

    public float GetChargingArrowSpeed(int charging) => charging switch
    {
        1 => m_stats[StatType.Charging1ArrowSpeed],
        2 => m_stats[StatType.Charging2ArrowSpeed],
        _ => 1,
    };

    public float GetChargingArrowDamage(int charging) => charging switch
    {
        1 => m_stats[StatType.Charging1Damage],
        2 => m_stats[StatType.Charging2Damage],
        _ => 0,
    };

    public void SetStat(StatType statType, float statValue)
    {
        m_stats[statType] = statValue;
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
            for (int i = 0; i < Math.Min(player.statCount, player.stats.Length); i++)
                m_stats[StatType.HP + i] = player.stats[i];
            if (m_stats[StatType.HP] == 0)
                m_stats[StatType.HP] = FallbackMaxHP;
        }
        m_curHP = m_maxHP = m_stats[StatType.HP];
    }
}
