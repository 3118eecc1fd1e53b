namespace Tavrin.Game;

/// <summary>A clan that is looking for members. A click shows its card.</summary>
public sealed class PopupRecommendationClanCellView(PopupClanLayerNoClan layer) : ItemView<GuildData>
{
    Image m_imagePlate = null!, m_imageIcon = null!;
    Label m_textName = null!, m_textMaster = null!, m_textCount = null!, m_textRanking = null!;

    public override void RefreshCellView()
    {
        m_imagePlate.Show(Kit.PlateSprite(highlighted: layer.IsSelected(m_data.guildName)));
        m_imageIcon.Show(ClanFlags.SpriteOf(m_data.flag));
        m_textName.Text = m_data.guildName;
        m_textMaster.Text = $"({SocialTexts.Leader(m_data.masterNickname)})";
        m_textCount.Text = ClanCard.Headcount(m_data);
        m_textRanking.Text = m_data.guildRank == 0 ? "-" : $"{m_data.guildRank}";
    }

    public void OnClick() => layer.SelectGuild(m_data);

    public override Element Build() => Kit.Area(OnClick,
        Kit.Plate(
            Kit.Icon(out m_imageIcon, 92),
            Kit.Column(-2,
                Kit.Text(out m_textName, Lettering.Heading.Player.Ink).Aligned(Anchors.Left),
                Kit.Text(out m_textMaster, Lettering.Body.Player.Muted).Aligned(Anchors.Left)),
            Kit.Pill("Sprites/Icons/friends", out m_textCount),
            Kit.Pill("Sprites/Icons/ranking", out m_textRanking).Wide(190)).Inset(0, 2).As(out m_imagePlate));
}
