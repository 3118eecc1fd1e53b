namespace Tavrin.Game;

/// <summary>The free or the season-pass reward of a level, and how the player stands with it.</summary>
public readonly record struct LevelReward(TemplateExperience Row, LevelUpRewardType Type)
{
    /// <summary>Nothing is given for the level at which everybody starts.</summary>
    public bool Exists => Row.level > 1;

    public bool IsVip => Type == LevelUpRewardType.Vip;
    public int ItemID => IsVip ? Row.reward_vip_item_id : Row.reward_item_id;
    public int Gold => IsVip ? Row.reward_vip_gold : Row.reward_gold;
    public int Rubies => IsVip ? Row.reward_vip_ruby : Row.reward_ruby;

    public bool LacksPass => IsVip && !Data.IsGoldenPass();
    public bool IsWithinReach => Exists && Row.level <= Data.GetMyLevel() && !LacksPass;
    public bool IsClaimed => IsVip ? Data.HasLevelUpVipReward((uint)Row.id) : Data.HasLevelUpReward((uint)Row.id);
    public bool IsClaimable => IsWithinReach && !IsClaimed;

    static GameDataManager Data => GameDataManager.instance;
}
