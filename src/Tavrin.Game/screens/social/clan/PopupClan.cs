namespace Tavrin.Game;

/// <summary>The player's clan or, for a player without one, the search for a clan to join.</summary>
public sealed class PopupClan : LayeredPopup<PopupClan>
{
    const int RecommendationCount = 50;

    PopupClanLayerClan m_layerClan = null!;
    PopupClanLayerNoClan m_layerNoClan = null!;

    /// <summary>The server has yet to say whether the player has a clan.</summary>
    public bool m_isRequest { get; private set; } = true;

    static GameDataManager Data => GameDataManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        Global.clientNetwork.RequestGuildInfo();
        RequestRecommendations();
        RefreshPopup();
    }

    public override void RefreshPopup() =>
        ShowLayer(m_layers.IndexOf(!m_isRequest && Data.HasGuild() ? m_layerClan : m_layerNoClan));

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type != UIEventType.RefreshClan)
        {
            base.ElementUpdateEvent(e);
            return;
        }

        // The old recommendations would still offer the clan that was just left or disbanded, as it was then.
        if (CurrentLayer == m_layerClan && !Data.HasGuild())
        {
            m_layerClan.ResetTab();
            m_layerNoClan.SelectGuild(null);
            RequestRecommendations();
        }
        m_isRequest = false;
        RefreshPopup();
    }

    /// <summary>Shows the clan that a search has found.</summary>
    public void SelectGuildData(GuildData guild) => m_layerNoClan.SelectGuild(guild);

    static void RequestRecommendations()
    {
        Data.ClearGuildRecommendationList();
        Global.clientNetwork.RequestGuildRecommendationList(RecommendationCount);
    }

    [Template("Prefabs/Popup/PopupClan")]
    internal Element Build() => Kit.Page(title: 5506, OnClose, Kit.Wallet(),
        Kit.Tab(m_layerClan = new()), Kit.Tab(m_layerNoClan = new()));
}
