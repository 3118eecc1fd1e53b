/*
 * Fills a row for a member or an applicant and sends the master's decisions. The layer's
 * IsShowingRequests picks the kind of row. Accepting and rejecting go straight to the server,
 * while exiling is put to the player first.
 */
namespace Tavrin.Game;

/// <summary>A member of the player's clan, or a player who asks to become one.</summary>
public sealed partial class PopupClanMemberCellView(PopupClanLayerClan m_layer) : PlayerRowView
{
    const int MemberText = 94, ExileText = 97, OnlineText = 100;

    Image m_imagePlate = null!;
    Label m_textMaster = null!, m_textOnlinedTime = null!;
    Element m_membership = null!, m_crown = null!, m_btnExile = null!, m_btnAccept = null!, m_btnReject = null!;

    static GameDataManager Data => GameDataManager.instance;

    public override void RefreshCellView()
    {
        base.RefreshCellView();
        // Players are told apart by nickname, which is also what the requests send.
        bool isMe = m_data.nickname == Data.m_nickname, isMaster = m_data.nickname == Data.m_myGuildData?.masterNickname;
        m_imagePlate.Show(Kit.PlateSprite(highlighted: isMe));
        m_crown.SetActive(isMaster);
        m_textMaster.Text = Texts.Get(isMaster ? SocialTexts.LeaderText : MemberText);
        m_textOnlinedTime.Text = IsOnline ? Texts.Get(OnlineText) : LastSeen;
        // Set for both cases, so that a row refreshed for another player does not keep the old
        // colour.
        m_textOnlinedTime.Style = IsOnline ? m_textOnlinedTime.Style.Good : m_textOnlinedTime.Style.Muted;
        // The master gets no exile button on their own row. On an applicant's row it is hidden
        // along with the membership group.
        m_btnExile.SetActive(PopupClanLayerClan.IsMaster() && !isMe);

        m_membership.SetActive(!m_layer.IsShowingRequests);
        m_btnAccept.SetActive(m_layer.IsShowingRequests);
        m_btnReject.SetActive(m_layer.IsShowingRequests);
    }

    public void OnExile() => Global.uiManager.Ask(PopupSubType.GuildExile, ExileText, m_data.nickname);

    public void OnAccept() => Global.clientNetwork.RequestGuildJoinAccept(m_data.nickname);

    public void OnReject() => Global.clientNetwork.RequestGuildJoinReject(m_data.nickname);
}
