/*
 * Lays out the item details dialog: picture and progress beside name, description and stats, then
 * a line of advice and the buttons. Derived popups call Build with their title and counters. It
 * fills the fields that RefreshPopup writes to, and all buttons are created at once, to be shown
 * or hidden by the item's state.
 */
namespace Tavrin.Game;

public abstract partial class PopupItemInfo
{
    const float PictureSize = 400;

    protected Element Build(Caption title, Element[] counters) =>
        Kit.Dialog(title, OnClose, width: 1280,
            Kit.Row(40, Portrayal(), Particulars()).Tall(490),
            m_upgrade.Advice(Lettering.Label.Muted).Inset(0, -12),
            Kit.Buttons(
                Kit.Toggle(out m_toggleEquip, Kit.Face(Tone.Confirm, 6452), Kit.Face(Tone.Disabled, 6453))
                    .Calling(OnEquip).Tall(null),
                m_upgrade.Toggle(),
                Kit.Button(5000, OnClose, Tone.Secondary).Tall(null).As(out m_btnOk),
                Kit.PricedButton(6457, OnBuy, Currency.Ruby, out m_textPrice).As(out m_btnBuy))
                .Tall(Kit.PricedHeight))
        .With(Kit.Purse(counters));

    /// <summary>
    /// Level badge and bar are held together as m_progress, so that one call hides both for an item
    /// not owned.
    /// </summary>
    Element Portrayal() => Kit.Column(14,
        Kit.View(m_picture).With(Kit.Twinkles(320, 320), Kit.Tick(88).As(out m_imageCheck)),
        Kit.Row(4, Kit.LevelBadge(out m_textLevel), Kit.View(m_bar)).Tall(70).As(out m_progress)).Wide(PictureSize);

    Element Particulars() => Kit.Column(10,
        Kit.Row(Kit.Gap,
            Kit.Text(out m_textName, Lettering.Title.Ink).Aligned(Anchors.Left),
            Kit.Text(out m_textGrade, Lettering.Label).Hugging().Inset(0, 0, 8, 0)).Tall(72),
        Kit.Well(Kit.Paragraph(out m_textInfo, Lettering.Heading.Muted).Inset(14, 0)),
        Kit.View(m_stats));
}
