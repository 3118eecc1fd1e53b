namespace Tavrin.Game;

/// <summary>A tab of the friend popup: a list of players that is asked for whenever it is shown or has changed.</summary>
/// <param name="arrived">Raised by the list's answer.</param>
/// <param name="changed">Raised by the answer to what the list's rows do.</param>
public abstract class PopupFriendLayerBase(UIEventType arrived, UIEventType changed) : PopupLayer<PopupFriend>
{
    ScrollList<ListedPlayerData> m_list = null!;

    protected static GameDataManager Data => GameDataManager.instance;

    protected abstract IEnumerable<ListedPlayerData> Players { get; }

    /// <summary>Asks the server. The rows that are known stay in sight meanwhile.</summary>
    public void RequestList()
    {
        SendRequest();
        m_list.Empty?.SetActive(false);
        m_list.Loading.SetActive(true);
    }

    public override void RefreshLayer() => m_list.Show(Players, fromTop: true);

    public override void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == arrived)
            RefreshLayer();
        else if (e.type == changed)
            RequestList();
        else if (e.type == UIEventType.RefreshFriendClovaSend)
            m_list.RefreshActiveCells();
    }

    protected abstract void SendRequest();

    protected Element List(Func<PlayerRowView> newRow, string emptyIcon, Caption emptyText) =>
        Kit.List(out m_list, newRow, rowSize: 152, empty: Kit.Empty(emptyIcon, emptyText));
}
