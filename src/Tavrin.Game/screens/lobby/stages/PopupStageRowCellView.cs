/*
 * Shows how one stage stands against the player's current stage and starts it on a click. Build
 * has to fill the fields first; RefreshCellView then sets every look, number and star anew, so
 * nothing of earlier data remains.
 */
namespace Tavrin.Game;

/// <summary>One stage of the archery field: cleared with so many stars, next, or locked.</summary>
public sealed partial class PopupStageRowCellView : ItemView<TemplateStage>
{
    readonly List<Label> m_textStages = [];
    readonly Element[] m_arrayEndStars = new Element[3];

    Element m_active = null!;
    Element m_lock = null!;
    Element m_end = null!;

    static GameDataManager Data => GameDataManager.instance;

    public override void RefreshCellView()
    {
        int next = Data.GetCurStage();
        // Exactly one look is active: with next at 7, stage 6 is cleared, 7 is next and 8 is
        // locked.
        m_end.SetActive(m_data.stage < next);
        m_active.SetActive(m_data.stage == next);
        m_lock.SetActive(m_data.stage > next);
        m_textStages.ForEach(number => number.Text = $"{m_data.stage}");
        foreach (var (index, star) in m_arrayEndStars.Index())
            star.SetActive(index < Data.GetStageStar(m_data.stage));
    }

    public void OnClick()
    {
        // Cleared stages can be started again; a click on a locked one does nothing.
        if (m_data.stage <= Data.GetCurStage())
            Global.clientNetwork.RequestStageStart(StageGroupType.ArcheryField, (uint)m_data.stage);
    }
}
