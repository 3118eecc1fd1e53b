namespace Tavrin.Game;

/// <summary>The archer's stats, as the server works them out from all equipment.</summary>
public sealed class PopupPlayerInfoLayerStats : PopupLayer<PopupPlayerInfo>
{
    ScrollList<TemplateStats> m_list = null!;

    public override void RefreshLayer() =>
        m_list.Show(TemplateManager.instance.AllStats.Where(stat => stat.stat_type != StatType.MaxQuiverCapacity), fromTop: true);

    // All rows are in sight, so the grid takes the scroll bar's room too.
    public override Element Build() =>
        Kit.List(out m_list, () => new StatRowCellView(), rowSize: 110, perRow: 5).Inset(0, 0, -Kit.ScrollBarRoom, 0);
}
