namespace Tavrin.Game;

/// <summary>The free or the season-pass reward of one level, and the button that claims it.</summary>
public sealed partial class UILevelUpRewardSlot(LevelUpRewardType type) : Component, IView
{
    Image m_imageBack = null!, m_imageItemIcon = null!;
    Label m_textGoldValue = null!, m_textRubyValue = null!;
    UIToggleButton m_toggleButton = null!;
    Element m_imageIconCheck = null!, m_imageIconLock = null!, m_btnLock = null!, m_shine = null!;
    TemplateExperience m_templateExperience = null!;

    static GameDataManager Data => GameDataManager.instance;

    bool IsVip => type == LevelUpRewardType.Vip;
    bool LacksPass => IsVip && !Data.IsGoldenPass();
    bool IsWithinReach => m_templateExperience.level <= Data.GetMyLevel() && !LacksPass;
    uint ExperienceID => (uint)m_templateExperience.id;
    bool IsClaimed => IsVip ? Data.HasLevelUpVipReward(ExperienceID) : Data.HasLevelUpReward(ExperienceID);
    bool IsClaimable => IsWithinReach && !IsClaimed;

    public void InitSlot(TemplateExperience row)
    {
        m_templateExperience = row;
        m_imageItemIcon.Show(TemplateManager.instance.FindItemTemplate(IsVip ? row.reward_vip_item_id : row.reward_item_id)?.icon);
        m_textGoldValue.Text = UtilString.GetNumberCommaString(IsVip ? row.reward_vip_gold : row.reward_gold);
        m_textRubyValue.Text = UtilString.GetNumberCommaString(IsVip ? row.reward_vip_ruby : row.reward_ruby);
        RefreshSlot();
    }

    public void RefreshSlot()
    {
        m_imageBack.Show(Kit.PlateSprite(highlighted: IsClaimable));
        m_shine.SetActive(IsClaimable);
        m_imageIconLock.SetActive(LacksPass);
        m_imageIconCheck.SetActive(IsWithinReach && IsClaimed);
        m_btnLock.SetActive(!IsWithinReach);
        m_toggleButton.SetActive(IsWithinReach);
        m_toggleButton.SetOn(IsClaimable);
    }

    public void OnClick()
    {
        if (IsClaimable)
            Global.clientNetwork.RequestLevelUpReward(ExperienceID, type);
    }
}
