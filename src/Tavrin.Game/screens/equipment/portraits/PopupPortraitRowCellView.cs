/*
 * Draws one portrait of the list and handles its click. Ownership and selection are read from
 * GameDataManager whenever they are needed and are not stored, so RefreshCellView is enough after
 * a change of either.
 */
namespace Tavrin.Game;

/// <summary>One portrait, grey until it is unlocked.</summary>
public sealed class PopupPortraitRowCellView(PopupPortrait m_popup) : ItemView<TemplatePortrait>
{
    const int LockedText = 208;

    Image m_imageIcon = null!;
    Element m_imageCheck = null!, m_imageLock = null!;

    static GameDataManager Data => GameDataManager.instance;

    /// <summary>
    /// Ids must stay within 0 to 255, because the request carries a byte; an unchecked cast would
    /// turn 256 into 0.
    /// </summary>
    byte PortraitID => (byte)m_data.id;
    bool IsOwned => Data.HasPortrait(PortraitID);

    public override void RefreshCellView()
    {
        m_imageIcon.Show(Data.GetPortraitIcon(PortraitID));
        m_imageIcon.Grey = !IsOwned;
        m_imageLock.SetActive(!IsOwned);
        m_imageCheck.SetActive(Data.m_selectedPortraitID == PortraitID);
    }

    public void OnClick()
    {
        // Locked portraits stay clickable, so that a click can explain why nothing is selected.
        if (IsOwned)
            m_popup.SelectPortrait(PortraitID);
        else
            Global.uiManager.ShowOkPopup(LockedText);
    }

    public override Element Build() => Kit.Clickable(OnClick,
        Kit.Portrait(out m_imageIcon, 144),
        Kit.Padlock(52).Pin(Anchors.BottomRight).As(out m_imageLock),
        Kit.Tick(56).Pin(Anchors.BottomRight, -4, 0).As(out m_imageCheck)).Sized(144);
}
