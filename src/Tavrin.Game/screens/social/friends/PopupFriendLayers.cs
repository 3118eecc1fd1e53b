/*
 * Defines the friend popup's four tabs. Each names the event that brings its rows, the event after
 * which they are asked for again, the cached list in GameDataManager that it draws, and the
 * request that fills it. The base class does the rest: RequestList sends the request, and the
 * arrival event redraws the list. Build must go through List, which assigns the m_list that the
 * base class uses without a null check.
 */
namespace Tavrin.Game;

/// <summary>The player's friends.</summary>
public sealed class PopupFriendLayerList() : PopupFriendLayerBase(UIEventType.RefreshFriendList, UIEventType.RefreshFriendDel)
{
    const int NewGiftsText = 82;

    Label m_textRemainTime = null!;

    protected override IEnumerable<ListedPlayerData> Players => Data.m_listFriends;

    /// <summary>
    /// The countdown is written along with the rows, so it moves on whenever the list is redrawn
    /// and not by a timer in this class.
    /// </summary>
    public override void RefreshLayer()
    {
        base.RefreshLayer();
        m_textRemainTime.Text = Texts.Labelled(NewGiftsText, TimeTexts.Countdown(Data.GetClovaResetRemainTime()));
    }

    public override Element Build() => Kit.Column(8,
        List(() => new PopupFriendCellView(), "Sprites/Icons/friends", 6178),
        Kit.Well(Kit.Amount("Sprites/Icons/clock", out m_textRemainTime, Lettering.Label.Ink)).Tall(72));

    protected override void SendRequest() => Global.clientNetwork.RequestFriendList();
}

/// <summary>The requests that wait for the player's answer.</summary>
public sealed class PopupFriendLayerAccept()
    : PopupFriendLayerBase(UIEventType.RefreshAcceptFriendList, UIEventType.RefreshFriendAccept)
{
    protected override IEnumerable<ListedPlayerData> Players => Data.m_listAcceptFriends;

    /// <summary>
    /// The tab type handed to the row decides its buttons: here one to refuse and one to accept.
    /// </summary>
    public override Element Build() =>
        List(() => new PopupFriendRequestCellView(PopupFriend.TabType.Accept), "Sprites/Icons/mail", 6179);

    protected override void SendRequest() => Global.clientNetwork.RequestFriendAcceptsList();
}

/// <summary>The requests that the player has sent.</summary>
public sealed class PopupFriendLayerRequest()
    : PopupFriendLayerBase(UIEventType.RefreshRequestFriendList, UIEventType.RefreshFriendRequestCancel)
{
    protected override IEnumerable<ListedPlayerData> Players => Data.m_listRequestFriends;

    public override Element Build() =>
        List(() => new PopupFriendRequestCellView(PopupFriend.TabType.Request), "Sprites/Icons/clock", 6180);

    protected override void SendRequest() => Global.clientNetwork.RequestFriendRequestList();
}

/// <summary>Recommended players, and a request to anyone by nickname.</summary>
public sealed class PopupFriendLayerAdd() : PopupFriendLayerBase(UIEventType.RefreshRecommandFriend, UIEventType.RefreshFriendAdd)
{
    InputField m_inputField = null!;

    protected override IEnumerable<ListedPlayerData> Players => Data.m_listRecommandFriends;

    /// <summary>
    /// Both the field's submit and the button beside it end here, and nothing is sent when the
    /// length check returns false.
    /// </summary>
    public void OnAdd()
    {
        if (NameRules.CheckLength(m_inputField.Text, NameRules.NoNicknameText))
            Global.clientNetwork.RequestFriendRequest(m_inputField.Text);
    }

    public override Element Build() => Kit.Column(12,
        Kit.Query(Kit.Input(out m_inputField, placeholder: 6182, onSubmit: OnAdd), 6183, OnAdd, buttonWidth: 300),
        List(() => new PopupFriendRequestCellView(PopupFriend.TabType.Add), "Sprites/Icons/search", 6181));

    /// <summary>
    /// This also runs after RefreshFriendAdd, so sending a request brings a new set of
    /// recommendations.
    /// </summary>
    protected override void SendRequest() => Global.clientNetwork.RequestFriendRecommandationList();
}
