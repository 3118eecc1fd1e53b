/*
 * Shows a gained item with its amount, and on confirming plays the coin movement from the icon's
 * position. Init looks the item up once and RefreshPopup draws from that, so another id needs a
 * new Init, while the amount is read afresh at each refresh.
 */
namespace Tavrin.Game;

/// <summary>
/// Shows a gained item: its id is the request's <see cref="PopupInitData.intValue"/>, its amount the long value.
/// </summary>
public sealed class PopupReward : PopupBase
{
    Image m_imageIcon = null!;
    Label m_textCount = null!;
    TemplateItem? m_templateItem;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_templateItem = TemplateManager.instance.FindItemTemplate(initData.intValue);
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        m_imageIcon.Show(m_templateItem?.icon);
        m_textCount.Text = UtilString.GetNumberCommaString(m_popupInitData.longValue);
    }

    public void OnOk()
    {
        OnClose();
        // An item that was not found gives a null type, which falls to None like the types other
        // than Gold and Ruby.
        var coin = m_templateItem?.type switch
        {
            ItemType.Gold => UIMoveCoin.eType.Gold,
            ItemType.Ruby => UIMoveCoin.eType.Ruby,
            _ => UIMoveCoin.eType.None,
        };
        UIMoveCoin.Play(coin, m_imageIcon.Object.Position);
    }

    [Template("Prefabs/Popup/PopupReward")]
    internal Element Build() => Kit.Dialog(title: 5008, onClose: null, width: 720,
        Kit.Emblem(Kit.Icon(out m_imageIcon, 260)),
        Kit.Text(out m_textCount, Lettering.Huge.Gold),
        Kit.Button(5000, OnOk));
}
