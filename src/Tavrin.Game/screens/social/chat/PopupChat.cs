/*
 * Puts a large chat board in a window, starting it in Init and detaching it in DestroyPopup, since
 * the board registers itself as a listener.
 */
namespace Tavrin.Game;

/// <summary>The lobby's chat, enlarged.</summary>
public sealed class PopupChat : PopupBase
{
    readonly ChatBoard m_chat = new(isCompact: false);

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_chat.InitChatBoard();
    }

    public override void DestroyPopup()
    {
        // Skipping this would leave the closed popup's board registered for events.
        m_chat.DestroyChatBoard();
        base.DestroyPopup();
    }

    [Template("Prefabs/Popup/PopupChat")]
    internal Element Build() => Kit.Window(title: 5524, OnClose, 1760, 960, Kit.View(m_chat));
}
