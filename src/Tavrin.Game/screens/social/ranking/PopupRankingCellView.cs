/*
 * Fills a row from m_data, both in the list and for the player's own rank above it. A row can be
 * given new data, so each refresh sets every part, hiding or emptying those that do not apply.
 */
namespace Tavrin.Game;

/// <summary>A row of any of the rankings, with the reward that its rank earns.</summary>
public sealed partial class PopupRankingCellView : ItemView<PopupRankingData>
{
    const int Medals = 3;

    readonly PlayerAvatar m_avatar = new(size: 108);

    Image m_imagePlate = null!, m_imageMedal = null!, m_imageClan = null!, m_imageReward = null!;
    Label m_textRanking = null!, m_textName = null!, m_textPoint = null!, m_textRewardValue = null!;
    Element m_reward = null!, m_textNoReward = null!;

    public static string MedalSprite(long rank) => $"Sprites/Icons/medal_{rank}";

    public override void RefreshCellView()
    {
        // Ranks 1 to 3 get a medal and no number; rank 4 gets the number 4 and no medal.
        bool hasMedal = m_data.Rank is >= 1 and <= Medals;
        m_imagePlate.Show(Kit.PlateSprite(highlighted: m_data.IsMine));
        m_imageMedal.Show(hasMedal ? MedalSprite(m_data.Rank) : null);
        m_textRanking.Text = hasMedal ? "" : $"{m_data.Rank}";

        m_imageClan.Show(m_data.IsClan ? ClanFlags.SpriteOf(m_data.Flag) : null);
        m_avatar.SetActive(!m_data.IsClan);
        m_avatar.Show(portraitID: (byte)m_data.CharacterID, m_data.CountryCode);
        m_textName.Text = m_data.Name;
        m_textPoint.Text = $"{m_data.Points}";
        RefreshReward();
    }

    void RefreshReward()
    {
        // The reward depends on the kind of ranking as well as the rank; null means that this rank
        // earns none.
        var reward = TemplateManager.instance.GetRankingReward(m_data.Type, (int)m_data.Rank);
        m_reward.SetActive(reward is not null);
        m_textNoReward.SetActive(reward is null);
        if (reward is null)
            return;
        // An item without a template still has its count written, only without an icon.
        m_imageReward.Show(TemplateManager.instance.FindItemTemplate(reward.reward_item)?.icon);
        m_textRewardValue.Text = UtilString.GetNumberCommaString(reward.reward_item_count);
    }
}
