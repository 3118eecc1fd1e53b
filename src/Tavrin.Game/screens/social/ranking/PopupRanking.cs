/*
 * Shows one ranking at a time and loads it in pages of 50. OnRefresh raises m_isRequest and asks
 * for the first page; the RefreshRanking answer lowers the flag and replaces the rows, while
 * RefreshRankingMore adds to them. Answers are ignored unless Data.m_rankingType matches the open
 * tab. UpdatePopup keeps the countdown going, and the ranking music starts in Init and gives way
 * to the lobby's in DestroyPopup.
 */
namespace Tavrin.Game;

/// <summary>The daily, monthly and clan rankings, a page at a time: pulling the list past its end asks for more.</summary>
public sealed partial class PopupRanking : PopupBase, UIEventListener
{
    const byte PageSize = 50;
    const float PullDownThreshold = 10;
    const int NotRankedText = 6105, ClanNotRankedText = 6106;

    TabButtons m_tab = null!;
    ScrollList<PopupRankingData> m_list = null!;
    RankingPodium m_podium = null!;
    PopupRankingCellView m_myRanking = null!;
    Element m_noMyRanking = null!;
    Label m_textNoMyRanking = null!, m_textResetTime = null!;
    long m_shownStep = -1;

    /// <summary>A first page is on its way, so the rows on screen say nothing about where the next one starts.</summary>
    bool m_isRequest;

    static GameDataManager Data => GameDataManager.instance;
    static ClientNetwork Network => Global.clientNetwork;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        // The tab is chosen before OnTab is attached, so InitTab cannot cause a request of its
        // own; the OnRefresh below sends the first one.
        m_tab.InitTab((int)eRankingType.daily);
        m_tab.m_callback = OnTab;
        m_list.Scroller.Scrolled += OnScrolled;
        m_list.ShowLoading();
        OnRefresh();
        RefreshPopup();
        AudioSystem.PlayRankingBGM();
    }

    public override void RefreshPopup()
    {
        RefreshMyRanking();
        if (!m_isRequest)
            LoadScrollData();
    }

    public override void DestroyPopup()
    {
        base.DestroyPopup();
        AudioSystem.PlayLobbyBGM();
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        // After quick tab presses, answers still come for tabs that have been left.
        if (Data.m_rankingType != GetRankType())
            return;
        if (e.type == UIEventType.RefreshRanking)
        {
            // Must be lowered before RefreshPopup, which leaves the rows alone while a first page
            // is awaited.
            m_isRequest = false;
            RefreshPopup();
        }
        else if (e.type == UIEventType.RefreshRankingMore)
        {
            LoadScrollDataMore();
        }
    }

    public eRankingType GetRankType() => (eRankingType)m_tab.GetTab();

    public void OnTab(int tab) => OnRefresh();

    public void OnRefresh()
    {
        m_isRequest = true;
        RequestPage(firstRank: 1);
    }

    public void OnHome()
    {
        if (Global.sceneManager.IsTitleScene())
            OnClose();
        else
            Global.sceneManager.ChangeScene(SceneType.Title);
    }

    public override void UpdatePopup()
    {
        Data.UpdateRankingRemainTime();
        // The pattern with var matches any value and only names it, so the text is rebuilt just
        // when the step changes.
        if (TimeTexts.CountdownStep(Data.m_rankingRemainTime) is var step && step != m_shownStep)
            m_textResetTime.Text = TimeTexts.Countdown(m_shownStep = step);
    }

    void LoadScrollData()
    {
        m_list.Show(PopupRankingData.All(GetRankType()).OrderBy(row => row.Rank), fromTop: true);
        // The podium takes the list's items, so it has to follow Show.
        m_podium.Show(m_list.Items, isClan: GetRankType() == eRankingType.guild);
    }

    /// <summary>
    /// Keeps the rows on screen and adds those beyond their count: with 50 shown and 100 held, the
    /// last 50 are appended. Unlike a first page, it does not ask to start from the top.
    /// </summary>
    void LoadScrollDataMore() =>
        m_list.Show([.. m_list.Items, .. PopupRankingData.All(GetRankType()).Skip(m_list.Items.Count)]);

    void OnScrolled()
    {
        bool isPulled = m_list.Scroller.Position > m_list.Scroller.ScrollSize + PullDownThreshold;
        // Fewer than 50 rows mean that the first page was not full, so there is nothing more to
        // ask for. The other two checks keep a pull from asking while a first or further page is
        // pending.
        if (!isPulled || m_list.Items.Count < PageSize || m_isRequest || Network.IsRequestMoreRanking())
            return;
        // Ranks count from 1, so 50 rows on screen make 51 the next first rank.
        RequestPage((uint)m_list.Items.Count + 1);
        Network.SetRequestMoreRanking(true);
    }

    /// <summary>
    /// Clans have a request of their own, while the daily and monthly rankings share one that takes
    /// the type.
    /// </summary>
    void RequestPage(uint firstRank)
    {
        if (GetRankType() == eRankingType.guild)
            Network.RequestGuildRanking(firstRank, PageSize);
        else
            Network.RequestRanking(GetRankType(), firstRank, PageSize);
    }

    void RefreshMyRanking()
    {
        // Until the first answer, the player data may still hold another ranking's row.
        var mine = Data.m_rankingType == GetRankType() ? PopupRankingData.Mine(GetRankType()) : null;
        m_myRanking.SetActive(mine is not null);
        m_noMyRanking.SetActive(mine is null);
        m_textNoMyRanking.Text = Texts.Get(GetRankType() == eRankingType.guild ? ClanNotRankedText : NotRankedText);
        if (mine is not null)
            m_myRanking.SetData(mine);
    }
}
