namespace Tavrin.Game;

// The faces that the players of an online battle can pull at each other.
public sealed partial class SceneGame
{
    Element m_emoticon = null!, m_emoticonList = null!, m_btnEmoticonClose = null!;

    public void ShowEmoticon() => m_emoticon.SetActive(true);
    public void HideEmoticon() => m_emoticon.SetActive(false);
    public void OnEmoticonOpen() => SetEmoticonList(isOpen: true);
    public void OnEmoticonClose() => SetEmoticonList(isOpen: false);

    public void OnEmoticonSend(int emoticon)
    {
        Global.clientNetwork.RequestEmoticon((byte)emoticon);
        m_myPlayer.NotifyEmoticon(emoticon);
        OnEmoticonClose();
    }

    void SetEmoticonList(bool isOpen)
    {
        m_emoticonList.SetActive(isOpen);
        m_btnEmoticonClose.SetActive(isOpen);
    }
}
