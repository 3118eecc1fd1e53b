/*
 * Lets a player browse, search and ask to join clans. The list and the pending request live in
 * GameDataManager, while the selection is kept here and may be a clan that a search found outside
 * the list. Actions send requests, and the events that answer them redraw the page. RefreshLayer
 * draws everything, RefreshRight just the selected clan's side.
 */
namespace Tavrin.Game;

/// <summary>Recommended clans, the search by name, and the player's one request to join.</summary>
public sealed partial class PopupClanLayerNoClan : PopupLayer<PopupClan>
{
    ScrollList<GuildData> m_list = null!;
    InputField m_inputField = null!;
    ClanCard m_card = null!;
    Element m_textSelect = null!, m_rightInfo = null!, m_request = null!, m_create = null!;
    Element m_btnJoin = null!, m_btnCancel = null!;
    Image m_imageRequestIcon = null!;
    Label m_textRequestName = null!;
    GuildData? m_selectedGuildData;

    static GameDataManager Data => GameDataManager.instance;

    /// <summary>
    /// Decides between joining and cancelling. With a request pending for one clan, selecting
    /// another still offers to join that one.
    /// </summary>
    bool HasAskedSelected => Data.m_isRequestJoinGuild && IsSelected(Data.m_requestJoinGuildName);

    /// <summary>
    /// Compared by name, so the selection survives when the list is loaded again with new objects.
    /// </summary>
    public bool IsSelected(string guildName) => m_selectedGuildData?.guildName == guildName;

    public override void RefreshLayer()
    {
        if (m_popup.m_isRequest)
            m_list.ShowLoading();
        else
            m_list.Show(Data.m_listRecommendationGuild);

        // Until the server has said whether the player has a clan, the strip offers founding, even
        // if an earlier request is still on record.
        bool isPending = !m_popup.m_isRequest && Data.m_isRequestJoinGuild;
        m_request.SetActive(isPending);
        m_create.SetActive(!isPending);
        m_imageRequestIcon.Show(ClanFlags.SpriteOf(Data.m_requestJoinGuildFlag));
        m_textRequestName.Text = Data.m_requestJoinGuildName;
        RefreshRight();
    }

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        switch (e.type)
        {
            case UIEventType.RefreshClanRecommendationList:
                m_list.Show(Data.m_listRecommendationGuild, fromTop: true);
                break;
            case UIEventType.RefreshClanJoinRequest:
                // The answer names the clan but not its flag. Taken any sooner, a refused request would leave its flag behind.
                if (HasAskedSelected)
                    Data.m_requestJoinGuildFlag = m_selectedGuildData!.flag;
                // Comes after the flag is stored, because the strip's icon is drawn from it.
                RefreshLayer();
                break;
            case UIEventType.ResetName:
                ResetInputField();
                break;
        }
    }

    /// <summary>
    /// Null clears the selection and brings back the hint. The visible cells are refreshed so that
    /// the highlight moves from the old row to the new one.
    /// </summary>
    public void SelectGuild(GuildData? guild)
    {
        m_selectedGuildData = guild;
        m_list.RefreshActiveCells();
        RefreshRight();
    }

    public void ResetInputField() => m_inputField.Text = "";

    public void OnSearch()
    {
        if (NameRules.CheckLength(m_inputField.Text, NameRules.NoClanNameText))
            Global.clientNetwork.RequestGuildInfoByName(m_inputField.Text);
    }

    public void OnJoin()
    {
        if (m_selectedGuildData is { } guild)
            Global.clientNetwork.RequestGuildJoinRequest(guild.guildName);
    }

    public void OnCancel() => Global.clientNetwork.RequestGuildJoinRequestCancel();

    public void OnCreateClan() => Global.uiManager.PushPopup(PopupType.ClanCreate);

    void RefreshRight()
    {
        m_textSelect.SetActive(m_selectedGuildData is null);
        m_rightInfo.SetActive(m_selectedGuildData is not null);
        m_btnJoin.SetActive(!HasAskedSelected);
        m_btnCancel.SetActive(HasAskedSelected);
        // Without a selection the card keeps its old content, but its whole column is hidden.
        if (m_selectedGuildData is { } guild)
            m_card.Show(guild);
    }
}
