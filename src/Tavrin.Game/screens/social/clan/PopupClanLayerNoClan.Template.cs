namespace Tavrin.Game;

public sealed partial class PopupClanLayerNoClan
{
    public override Element Build() => Kit.Row(Kit.Gap,
        Kit.Panel(Kit.Column(12,
            Kit.Row(12,
                Kit.Input(out m_inputField, placeholder: 6147, onSubmit: OnSearch),
                Kit.Button(6148, OnSearch, Tone.Secondary, "Sprites/Icons/search", Lettering.Label).Sized(240, 88)).Tall(88),
            Kit.Roster(out m_list, () => new PopupRecommendationClanCellView(this), rowSize: 120, "Sprites/Icons/clan", 6149),
            Kit.Well(
                Kit.Row(Kit.Gap,
                    Kit.Icon("Sprites/Icons/flag_white", 84),
                    Kit.Text(6150, Lettering.Label.Ink).Aligned(Anchors.Left),
                    Kit.Button(6151, OnCreateClan, lettering: Lettering.Label).Sized(300, 92)).As(out m_create),
                Kit.Row(Kit.Gap,
                    Kit.Icon(out m_imageRequestIcon, 92),
                    Kit.Column(0,
                        Kit.Text(out m_textRequestName, Lettering.Label.Player.Ink).Aligned(Anchors.Left),
                        Kit.Text(6152, Lettering.Body.Muted).Aligned(Anchors.Left)),
                    Kit.Button(6154, OnCancel, Tone.Danger, lettering: Lettering.Label).Sized(300, 92)).As(out m_request))
                .Tall(120))),
        Kit.SidePanel(title: 6155, width: 680,
            Kit.Column(12, Dioramas.Muster(), Kit.Paragraph(6156, Lettering.Label.Cream).Tall(110)).As(out m_textSelect),
            Kit.Column(12,
                Kit.View(out m_card),
                Kit.Button(6153, OnJoin, Tone.Confirm).Wide(420).As(out m_btnJoin),
                Kit.Button(6154, OnCancel, Tone.Danger).Wide(420).As(out m_btnCancel)).As(out m_rightInfo)));
}
