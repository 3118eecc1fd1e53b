/*
 * Holds the state that both clan forms send to the server and keeps the flag grid and preview in
 * step with m_flag. A subclass sets m_flag, then calls Init here to fill the grid and draw.
 */
namespace Tavrin.Game;

/// <summary>What founding and editing a clan share: its flag, its memo, and whether it is recommended to strangers.</summary>
public abstract partial class PopupClanFormBase : PopupBase, UIEventListener
{
    protected UIToggleButton m_togglePublic = null!;
    protected InputField m_inputFieldMemo = null!;
    protected byte m_flag;

    ScrollList<byte> m_list = null!;
    Image m_imagePreview = null!;

    /// <summary>
    /// The requests take the switch as a byte: 1 for on, 0 for off.
    /// </summary>
    protected byte IsPublic => m_togglePublic.IsOn() ? (byte)1 : (byte)0;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_list.Show(ClanFlags.All);
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        m_list.RefreshActiveCells();
        m_imagePreview.Show(ClanFlags.SpriteOf(m_flag));
    }

    public virtual void ElementUpdateEvent(UIElementEvent e)
    {
        // RefreshClan means that the clan data has changed, so the form is done.
        if (e.type == UIEventType.RefreshClan)
            OnClose();
        else if (e.type == UIEventType.RefreshClanFlag)
            RefreshPopup();
    }

    public byte GetSelectedFlag() => m_flag;

    public void SelectFlag(byte flag) => m_flag = flag;
}
