/*
 * Shows the archery field's stages as a scrolling grid and jumps to the row of the next one. Init
 * and every StageInfo event pass through RefreshPopup, so the list is reloaded and returns to that
 * row each time.
 */
namespace Tavrin.Game;

/// <summary>All the stages of the archery field, opened at the row of the one that comes next.</summary>
public sealed class PopupStageArcheryField : PopupBase, UIEventListener
{
    const int CellsPerRow = 6;
    const float RowHeight = 250;

    ScrollList<TemplateStage> m_list = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        m_list.Show(TemplateManager.instance.GetStageList((int)StageGroupType.ArcheryField));
        // Stages count from 1 and the division drops the remainder: stage 6 gives row 0, stage 7
        // gives row 1 and an offset of 250.
        m_list.Scroller.JumpTo(RowHeight * ((GameDataManager.instance.GetCurStage() - 1) / CellsPerRow));
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.StageInfo)
            RefreshPopup();
    }

    [Template("Prefabs/Popup/PopupStageArcheryField")]
    internal Element Build() => Kit.Window(title: 2201, OnClose, 1840, 926,
        Kit.Row(16,
            Dioramas.CastleGate().Wide(360),
            Kit.Well(Kit.List(out m_list, () => new PopupStageRowCellView(), RowHeight, CellsPerRow))));
}
