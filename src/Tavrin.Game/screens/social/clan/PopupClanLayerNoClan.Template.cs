/*
 * Lays out the page for a player without a clan: search field, list and a strip at the bottom,
 * with the selected clan at the side. Two places hold a pair of alternatives each. The strip
 * offers founding a clan or cancelling the pending request, and the side shows either a hint or
 * the clan's card; RefreshLayer and RefreshRight switch between them.
 */
namespace Tavrin.Game;

public sealed partial class PopupClanLayerNoClan
{
    public override Element Build() => Kit.Group(
        Cabinet.SideRight.TallMain(Kit.Column(12,
            Kit.Query(Kit.Input(out m_inputField, placeholder: 6147, onSubmit: OnSearch),
                6148, OnSearch, buttonWidth: 240, "Sprites/Icons/search"),
            Kit.List(out m_list, () => new PopupRecommendationClanCellView(this), rowSize: 120,
                empty: Kit.Empty("Sprites/Icons/clan", 6149)),
            Kit.Well(Founding().As(out m_create), PendingRequest().As(out m_request)).Tall(120))),
        Cabinet.SideRight.Side(title: 6155,
            Kit.Column(12, Dioramas.Muster(), Kit.Paragraph(6156, Lettering.Label.Cream).Tall(110)).As(out m_textSelect),
            Kit.Column(12,
                Kit.View(out m_card),
                Kit.Button(6153, OnJoin, Tone.Confirm).Wide(420).As(out m_btnJoin),
                Kit.Button(6154, OnCancel, Tone.Danger).Wide(420).As(out m_btnCancel)).As(out m_rightInfo)));

    Element Founding() => Kit.Row(Kit.Gap,
        Kit.Icon("Sprites/Icons/clan", 84),
        Kit.Text(6150, Lettering.Label.Ink).Aligned(Anchors.Left),
        Kit.Button(6151, OnCreateClan, lettering: Lettering.Label).Sized(300, 92));

    /// <summary>
    /// Cancelling is possible here as well as beside the card, so it works while another clan, or
    /// none, is selected.
    /// </summary>
    Element PendingRequest() => Kit.Row(Kit.Gap,
        Kit.Icon(out m_imageRequestIcon, 92),
        Kit.Lines(Kit.Text(out m_textRequestName, Lettering.Label.Player.Ink), Kit.Text(6152, Lettering.Body.Muted)),
        Kit.Button(6154, OnCancel, Tone.Danger, lettering: Lettering.Label).Sized(300, 92));
}
