/*
 * Fills a friend's row and sends the gift or asks about removal, both by nickname.
 */
namespace Tavrin.Game;

/// <summary>A friend, who can be sent one clover a day.</summary>
public sealed partial class PopupFriendCellView : PlayerRowView
{
    const int RemoveText = 81;

    Label m_textOnlinedTime = null!;
    UIToggleButton m_btnGift = null!;

    bool HasGift => m_data is Friend { clovaSend: not 0 };

    public override void RefreshCellView()
    {
        base.RefreshCellView();
        m_textOnlinedTime.SetActive(!IsOnline);
        m_textOnlinedTime.Text = LastSeen;
        // On means that a gift can still be sent, so a clovaSend of 0 turns the toggle on.
        m_btnGift.SetOn(!HasGift);
    }

    public void OnGift()
    {
        // Once clovaSend is not 0, a press sends nothing.
        if (!HasGift)
            Global.clientNetwork.RequestFriendClovaSend(m_data.nickname);
    }

    public void OnDel() => Global.uiManager.Ask(PopupSubType.DelFriend, RemoveText, m_data.nickname);
}
