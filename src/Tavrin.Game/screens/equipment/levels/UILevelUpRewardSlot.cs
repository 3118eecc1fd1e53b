namespace Tavrin.Game;

/// <summary>The free or the season-pass reward of one level, and the button that claims it.</summary>
public sealed class UILevelUpRewardSlot(LevelUpRewardType type) : Component, IView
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

    public Element Build() => Kit.Plate(Kit.Column(2,
        Kit.Group(
            Kit.Slot(IsVip ? Grade.Epic : Grade.Rare),
            Kit.Picture(out m_imageItemIcon).Inset(6),
            Kit.Twinkles(150, 130).As(out m_shine),
            Kit.Text("x1", Lettering.Label).Hugging().Pin(Anchors.BottomRight, 16, 10),
            Kit.Padlock(56).Pin(Anchors.TopRight, -14, -6).As(out m_imageIconLock),
            Kit.Tick(64).Pin(Anchors.TopRight, -18, -8).As(out m_imageIconCheck)).Sized(172),
        Kit.Row(10,
            Kit.Amount(Currency.Gold.Icon, out m_textGoldValue, Lettering.Body.Ink),
            Kit.Amount(Currency.Ruby.Icon, out m_textRubyValue, Lettering.Body.Ink)).Tall(50),
        Kit.Group(
            Kit.Toggle(out m_toggleButton, Kit.Face(Tone.Confirm, 146, Lettering.Label), Kit.Face(Tone.Disabled, 6406, Lettering.Label))
                .Calling(OnClick).Filling(),
            Kit.Face(Tone.Disabled, Kit.Padlock(44)).As(out m_btnLock)).Tall(76))).As(out m_imageBack).Named($"{type}").Inset(8, 16, 8, 12);
}
