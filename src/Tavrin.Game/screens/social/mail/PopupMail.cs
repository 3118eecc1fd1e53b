/*
 * Asks the server for up to 50 mails and lists them. OnRefresh, run by Init and by the retry
 * button, raises m_isRequest, empties the cached mails and sends the request. RefreshPopup then
 * shows the loading state until a RefreshMail event lowers the flag and the rows are drawn.
 */
namespace Tavrin.Game;

/// <summary>The mails that the server holds for the player, each with one item to claim.</summary>
public sealed class PopupMail : PopupBase, UIEventListener
{
    const byte Capacity = 50;
    const int MailboxText = 50;

    ScrollList<MailData> m_list = null!;
    Label m_textTitle = null!;
    bool m_isRequest;

    static GameDataManager Data => GameDataManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        OnRefresh();
    }

    public override void RefreshPopup()
    {
        RefreshTitle();
        if (m_isRequest)
            m_list.ShowLoading();
        else
            LoadScrollData();
    }

    /// <summary>
    /// The count is left out while a request runs, since OnRefresh has just emptied the cache; with
    /// 3 mails held, the title ends in (3 / 50).
    /// </summary>
    public void RefreshTitle() =>
        m_textTitle.Text = Texts.Get(MailboxText) + (m_isRequest ? "" : $" ({Data.GetMailCount()} / {Capacity})");

    public void LoadScrollData() => m_list.Show(Data.GetMailDataList(), fromTop: true);

    public void RefreshActiveCells() => m_list.RefreshActiveCells();

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type != UIEventType.RefreshMail)
            return;
        // The flag has to fall before RefreshPopup, which would otherwise show the loading state
        // again.
        m_isRequest = false;
        RefreshPopup();
    }

    public void OnRefresh()
    {
        m_isRequest = true;
        Data.ClearMailDataList();
        Global.clientNetwork.RequestMailList(Capacity);
        RefreshPopup();
    }

    [Template("Prefabs/Popup/PopupMail")]
    internal Element Build() => Kit.Page(title: 5508, OnClose, Kit.Wallet(),
        Cabinet.SlimSideLeft.Side(title: 5844,
            Dioramas.Courier(),
            Kit.Paragraph(5841, Lettering.Body.Cream).Tall(76),
            Kit.Button(5842, OnRefresh, Tone.Secondary, "Sprites/Icons/retry")),
        Cabinet.SlimSideLeft.Tabs(Kit.Heading("Sprites/Icons/mail", out m_textTitle)),
        Cabinet.SlimSideLeft.Main(
            Kit.List(out m_list, () => new PopupMailCellView(), rowSize: 160, empty: Kit.Empty("Sprites/Icons/mail", 5840))));
}
