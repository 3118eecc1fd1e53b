namespace Tavrin.Game;

/// <summary>The mails that the server holds for the player, each with one item to claim.</summary>
public sealed class PopupMail : PopupBase, UIEventListener
{
    const byte Capacity = 50;
    const int MailboxText = 50;

    ScrollList<MailData> m_list = null!;
    Label m_textTitle = null!;
    bool m_isRequest;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        OnRefresh();
    }

    public override void RefreshPopup()
    {
        var mails = GameDataManager.instance.m_listMailData;
        m_textTitle.Text = m_isRequest ? Texts.Get(MailboxText) : $"{Texts.Get(MailboxText)} ({mails.Count} / {Capacity})";
        if (m_isRequest)
            m_list.ShowLoading();
        else
            m_list.Show(mails, fromTop: true);
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type != UIEventType.RefreshMail)
            return;
        m_isRequest = false;
        RefreshPopup();
    }

    public void OnRefresh()
    {
        m_isRequest = true;
        GameDataManager.instance.ClearMailDataList();
        Global.clientNetwork.RequestMailList(Capacity);
        RefreshPopup();
    }

    [Template("Prefabs/Popup/PopupMail")]
    internal Element Build() => Kit.Page(title: 5508, OnClose, Kit.Wallet(),
        Kit.Row(Kit.Gap,
            Kit.Sidebar("Sprites/Icons/mail", 5841, Kit.Button(5842, OnRefresh, Tone.Secondary, "Sprites/Icons/retry")),
            Kit.Panel(Kit.Column(8,
                Kit.Text(out m_textTitle, Lettering.Heading.Ink).Aligned(Anchors.Left).Inset(12, 0),
                Kit.List(out m_list, () => new PopupMailCellView(), rowSize: 160,
                    empty: Kit.Empty("Sprites/Icons/mail", 5840))))));
}
