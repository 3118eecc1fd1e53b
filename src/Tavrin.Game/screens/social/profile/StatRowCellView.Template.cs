/*
 * Lays out a stat's icon beside its name and value, which RefreshCellView fills.
 */
namespace Tavrin.Game;

public sealed partial class StatRowCellView
{
    public override Element Build() => Kit.Plate(
        Kit.Icon(out m_imageIcon, 64),
        Kit.Lines(Kit.Text(out m_textStat, Lettering.Body.Muted), Kit.Text(out m_textValue, Lettering.Label.Ink))).Inset(4, 2);
}
