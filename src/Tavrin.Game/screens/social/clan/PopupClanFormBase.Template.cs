namespace Tavrin.Game;

public abstract partial class PopupClanFormBase
{
    /// <param name="name">What stands first in the form: the clan's name, or a way to choose one.</param>
    protected Element Form(Caption title, Element name, Element confirm) => Kit.Dialog(title, OnClose, width: 1500,
        Kit.Row(Kit.Margin,
            Dioramas.Stronghold(out m_imagePreview).Wide(400),
            Kit.Column(12,
                name.Tall(132),
                Kit.Input(out m_inputFieldMemo, placeholder: 6160, limit: TextLimits.LongestClanMemo),
                Kit.Plate(
                    Kit.Icon("Sprites/Icons/language", 72),
                    Kit.Lines(Kit.Text(6161, Lettering.Label.Ink), Kit.Text(6162, Lettering.Body.Muted)),
                    Kit.Switch(out m_togglePublic)))).Tall(350),
        Kit.DarkWell(Kit.List(out m_list, () => new PopupClanFlagCellView(this), rowSize: 128, perRow: 8)
            .Inset(0, 0, -Kit.ScrollBarRoom, 0)).Tall(284).Inset(0, -8),
        confirm.Wide(420));
}
