/*
 * Shows one clan of the list and selects it in the layer when clicked. The layer holds the
 * selection and redraws the visible rows, so the highlight is never stored here.
 */
namespace Tavrin.Game;

/// <summary>A clan that is looking for members. A click shows its card.</summary>
public sealed partial class PopupRecommendationClanCellView(PopupClanLayerNoClan m_layer) : ItemView<GuildData>
{
    Image m_imagePlate = null!, m_imageIcon = null!;
    Label m_textName = null!, m_textMaster = null!, m_textCount = null!, m_textRanking = null!;

    public override void RefreshCellView()
    {
        m_imagePlate.Show(Kit.PlateSprite(highlighted: m_layer.IsSelected(m_data.guildName)));
        m_imageIcon.Show(ClanFlags.SpriteOf(m_data.flag));
        m_textName.Text = m_data.guildName;
        m_textMaster.Text = $"({SocialTexts.Leader(m_data.masterNickname)})";
        // Shares the card's wording, so row and card agree: 12 members read as 12 / 20.
        m_textCount.Text = ClanCard.Headcount(m_data);
        m_textRanking.Text = UtilString.NumberOrDash(m_data.guildRank);
    }

    public void OnClick() => m_layer.SelectGuild(m_data);
}
