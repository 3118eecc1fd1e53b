/*
 * Shows one reward and sends the player's claim for it. InitSlot stores the reward and sets the
 * widgets from it, and OnClick claims that stored reward, so InitSlot must run before a click. A
 * claim changes nothing here: the card keeps its look until InitSlot is called again.
 */
namespace Tavrin.Game;

/// <summary>One reward of the level reward track, and the button that claims it.</summary>
public sealed partial class UILevelUpRewardSlot : Component, IView
{
    Image m_imageBack = null!, m_imageSlot = null!, m_imageItemIcon = null!;
    Label m_textGoldValue = null!, m_textRubyValue = null!;
    UIToggleButton m_toggleButton = null!;
    Element m_imageIconCheck = null!, m_imageIconLock = null!, m_btnLock = null!, m_shine = null!;
    LevelReward m_reward;

    public void InitSlot(LevelReward reward)
    {
        m_reward = reward;
        // A level without this reward hides the whole card, though the widgets below are still
        // set.
        SetActive(reward.Exists);
        m_imageSlot.Show(Kit.SlotSprite(reward.IsVip ? Grade.Legend : Grade.Common));
        m_imageItemIcon.Show(TemplateManager.instance.FindItemTemplate(reward.ItemID)?.icon);
        m_textGoldValue.Text = UtilString.GetNumberCommaString(reward.Gold);
        m_textRubyValue.Text = UtilString.GetNumberCommaString(reward.Rubies);

        m_imageBack.Show(Kit.PlateSprite(highlighted: reward.IsClaimable));
        m_shine.SetActive(reward.IsClaimable);
        m_imageIconLock.SetActive(reward.LacksPass);
        // The tick needs both conditions, so it cannot appear together with the locked face.
        m_imageIconCheck.SetActive(reward.IsWithinReach && reward.IsClaimed);
        m_btnLock.SetActive(!reward.IsWithinReach);
        m_toggleButton.SetActive(reward.IsWithinReach);
        m_toggleButton.SetOn(reward.IsClaimable);
    }

    public void OnClick()
    {
        // The button also shows for a reward within reach that cannot be claimed, so the click has
        // to check again.
        if (m_reward.IsClaimable)
            Global.clientNetwork.RequestLevelUpReward((uint)m_reward.Row.id, m_reward.Type);
    }
}
