/*
 * Tells a message that is kept in the request's data, from which RefreshPopup fills the label. For
 * an UpdateVersion request, confirming also opens the link held in the settings, unless that is
 * empty.
 */
namespace Tavrin.Game;

/// <summary>A message, the request's <see cref="PopupInitData.stringValue"/>.</summary>
public sealed class PopupOk : PopupBase
{
    const string StoreLinkSetting = "store.link";

    Label m_text = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshPopup();
    }

    public override void RefreshPopup() => m_text.Text = m_popupInitData.stringValue;

    /// <summary>Tells something else in place of what the popup told.</summary>
    public void SetText(string text)
    {
        // Written to the request and not just to the label, so that a later RefreshPopup does not
        // bring the old message back.
        m_popupInitData.stringValue = text;
        RefreshPopup();
    }

    public void OnOk()
    {
        // The subtype is read after this, so closing must leave the request's data in place.
        OnClose();
        string link = App.Settings.Get(StoreLinkSetting);
        if (m_popupInitData.popupSubType == PopupSubType.UpdateVersion && link != "")
            App.OpenLink(link);
    }

    [Template("Prefabs/Popup/PopupOk")]
    internal Element Build() => Kit.Dialog(title: 5005, onClose: null,
        Kit.Paragraph(out m_text, Lettering.Heading.Ink).Hugging().Inset(0, 28),
        Kit.Divider(),
        Kit.Button(5000, OnOk));
}
