namespace Tavrin.Game;

/// <summary>A player who is no friend yet, with the buttons of the tab that lists them.</summary>
public sealed class PopupFriendRequestCellView(PopupFriend.TabType tab) : PlayerRowView
{
    static ClientNetwork Network => Global.clientNetwork;

    public void OnRequestAdd() => Network.RequestFriendRequest(m_data.nickname);
    public void OnRequestCancel() => Network.RequestFriendRequestCancel(m_data.nickname);
    public void OnAccept() => Network.RequestFriendAccept(m_data.nickname, FriendAcceptType.Accept);
    public void OnAcceptCancel() => Network.RequestFriendAccept(m_data.nickname, FriendAcceptType.Cancel);

    public override Element Build() => Kit.Plate([Avatar(size: 112), Nickname(Lettering.Heading), .. Buttons()]).Inset(0, 4);

    Element[] Buttons() => tab switch
    {
        PopupFriend.TabType.Accept => [Button(6171, OnAcceptCancel, Tone.Danger, "close"), Button(6170, OnAccept, Tone.Confirm, "check")],
        PopupFriend.TabType.Request => [Button(5001, OnRequestCancel, Tone.Danger, "close")],
        _ => [Button(6175, OnRequestAdd, Tone.Secondary, "plus")],
    };

    static Element Button(Caption caption, Action onClick, Tone tone, string icon) =>
        Kit.Button(caption, onClick, tone, $"Sprites/Icons/{icon}", Lettering.Label).Sized(230, 96);
}
