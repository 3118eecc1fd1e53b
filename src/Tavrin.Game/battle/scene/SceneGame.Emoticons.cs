/*
 * Opens and closes the list of emoticons and sends the chosen one. The list and its close button
 * are switched together, and sending closes both.
 */
namespace Tavrin.Game;

// The faces that the players of an online battle can pull at each other.
public sealed partial class SceneGame
{
    Element m_emoticon = null!, m_emoticonList = null!, m_btnEmoticonClose = null!;

    public void ShowEmoticon() => m_emoticon.SetActive(true);
    public void HideEmoticon() => m_emoticon.SetActive(false);
    public void ShowEmoticonList() => m_emoticonList.SetActive(true);
    public void HideEmoticonList() => m_emoticonList.SetActive(false);
    public void ShowEmoticonCloseButton() => m_btnEmoticonClose.SetActive(true);
    public void HideEmoticonCloseButton() => m_btnEmoticonClose.SetActive(false);

    public void OnEmoticonOpen()
    {
        ShowEmoticonList();
        ShowEmoticonCloseButton();
    }

    public void OnEmoticonClose()
    {
        HideEmoticonList();
        HideEmoticonCloseButton();
    }

    public void OnEmoticonSend(int emoticon)
    {
        // The number travels as a byte, so it has to lie between 0 and 255. My own archer shows
        // the face at once, without waiting for an answer.
        Global.clientNetwork.RequestEmoticon((byte)emoticon);
        m_myPlayer.NotifyEmoticon(emoticon);
        OnEmoticonClose();
    }
}
