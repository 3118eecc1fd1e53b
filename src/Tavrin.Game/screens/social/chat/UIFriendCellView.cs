/*
 * Draws a friend's row and makes that friend the whisper partner when clicked. The choice lives in
 * GameManager, where the chat panel reads it too, so no row keeps a selected state of its own.
 */
namespace Tavrin.Game;

/// <summary>One friend in the whisper panel's column, with a dot while a whisper of theirs is unread.</summary>
public sealed partial class UIFriendCellView(bool isCompact) : ItemView<Friend>
{
    readonly PlayerAvatar m_avatar = new(size: isCompact ? 36 : 62);

    Image m_imagePlate = null!;
    Label m_textNickname = null!;
    Element m_alarm = null!;

    static GameDataManager Data => GameDataManager.instance;

    public override void RefreshCellView()
    {
        bool isChosen = GameManager.instance.m_selectedFriendName == m_data.nickname;
        m_imagePlate.Show(Kit.PlateSprite(highlighted: isChosen));
        m_textNickname.Text = SocialTexts.LevelAndName(m_data.level, m_data.nickname);
        m_avatar.Show(m_data.portrait, m_data.CountryCode, isOnline: m_data.elapsedSecOnline == 0);
        // The chosen friend gets no dot, since loading their chat marks its lines as read. For the
        // others, one unread line they sent is enough.
        m_alarm.SetActive(!isChosen && Data.GetChatList().Exists(line => line.m_isAlarm && line.m_sender == m_data.nickname));
    }

    public void OnClick()
    {
        // Stored before the event goes out, so that listeners already read the new name.
        GameManager.instance.m_selectedFriendName = m_data.nickname;
        Global.uiManager.DispatchEvent(UIEventType.SelectFriend);
    }
}
