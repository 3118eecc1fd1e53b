namespace Tavrin.Game;

public sealed partial class StatRowCellView
{
    public override Element Build() => Kit.Plate(
        Kit.Icon(out m_imageIcon, 72),
        Kit.Column(-4,
            Kit.Text(out m_textStat, Lettering.Body.Muted).Aligned(Anchors.Left),
            Kit.Text(out m_textValue, Lettering.Label.Ink).Aligned(Anchors.Left))).Inset(4, 2);
}
