namespace Tavrin.Game;

/// <summary>A clan's flag over its castle, and what there is to know about it.</summary>
public sealed partial class ClanCard : Component, IView
{
    /// <summary>Other players' clans are counted against this size, the player's own against the table's.</summary>
    const int AdvertisedSize = 20;
    const int NoMemoText = 6145;

    Image m_imageIcon = null!;
    Label m_textName = null!, m_textMaster = null!, m_textMemo = null!, m_textCount = null!, m_textRanking = null!;

    /// <summary>A clan that was found by name comes without its member count.</summary>
    public static string Headcount(GuildData clan) => $"{UtilString.NumberOrDash(clan.memberCount)} / {AdvertisedSize}";

    public void Show(GuildData clan) =>
        Show(clan.flag, clan.guildName, clan.masterNickname, clan.memo, Headcount(clan), clan.guildRank);

    public void Show(MyGuildData clan) => Show(clan.flag, clan.guildName, clan.masterNickname, clan.memo,
        $"{clan.listMemberData.Count} / {TemplateManager.instance.m_guildMaxMemberCount}", clan.guildRank);

    void Show(byte flag, string name, string master, string memo, string headcount, int rank)
    {
        m_imageIcon.Show(ClanFlags.SpriteOf(flag));
        m_textName.Text = name;
        m_textMaster.Text = SocialTexts.Leader(master);
        m_textMemo.Text = memo == "" ? Texts.Get(NoMemoText) : memo;
        m_textCount.Text = headcount;
        m_textRanking.Text = UtilString.NumberOrDash(Math.Max(0, rank));
    }
}
