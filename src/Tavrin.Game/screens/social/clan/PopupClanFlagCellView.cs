/*
 * Shows one flag of the form's grid and passes a click on to the form, which owns the selection.
 */
namespace Tavrin.Game;

/// <summary>One of the flags to choose from.</summary>
public sealed class PopupClanFlagCellView(PopupClanFormBase m_popup) : ItemView<byte>
{
    Image m_imageIcon = null!;
    Element m_imageSelect = null!;

    public override void RefreshCellView()
    {
        Object.Name = $"Flag{m_data}";
        m_imageIcon.Show(ClanFlags.SpriteOf(m_data));
        // The tick is read from the form on every refresh, so it leaves the old flag once all
        // visible cells are redrawn.
        m_imageSelect.SetActive(m_popup.GetSelectedFlag() == m_data);
    }

    public void OnClick()
    {
        // SelectFlag only stores the number. The event then makes the form redraw its cells and
        // preview, so it must come second.
        m_popup.SelectFlag(m_data);
        Global.uiManager.DispatchEvent(UIEventType.RefreshClanFlag);
    }

    public override Element Build() => Kit.Clickable(OnClick,
        Kit.Picture(Kit.PlateSprite(highlighted: true)).Inset(4, 0).With(Kit.Tick(46).Pin(Anchors.BottomRight, 0, 4))
            .As(out m_imageSelect),
        Kit.Icon(out m_imageIcon, 112));
}
