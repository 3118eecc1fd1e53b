/*
 * Drives a stage group's card: its progress, the hunting ground's countdown and its buttons. The
 * figures come from GameDataManager. PopupStage calls RefreshStage once stage info has arrived,
 * while the countdown follows from OnUpdate. The buttons open a popup, show a message or send a
 * request, and change no figures themselves.
 */
namespace Tavrin.Game;

/// <summary>One stage group: how far the player is in it, and the way in.</summary>
public sealed partial class UIStage(TemplateStageGroup m_templateStageGroup) : Component, IView
{
    const int BossAsleepText = 266;
    const int NoHuntsText = 268;

    Label m_textCount = null!;
    Label m_textTime = null!;
    Element m_btnReset = null!;
    Label m_textRubyValue = null!;
    /// <summary>
    /// The countdown step last written to the label. It starts at -1, so the first different step
    /// gets written.
    /// </summary>
    long m_shownStep = -1;

    static GameDataManager Data => GameDataManager.instance;

    bool IsHuntingGround => m_templateStageGroup.type == StageGroupType.HuntingGround;
    /// <summary>
    /// False for the other groups even when the count is 0, since that count belongs to the hunting
    /// ground.
    /// </summary>
    bool IsExhausted => IsHuntingGround && Data.m_stageRemainCount == 0;

    public void RefreshStage()
    {
        if (m_templateStageGroup.type == StageGroupType.ArcheryField)
        {
            int stages = TemplateManager.instance.GetMaxStage();
            // Capped, so with 100 stages a current stage of 101 still reads 100 / 100.
            m_textCount.Text = $"{Math.Min(Data.GetCurStage(), stages)} / {stages}";
        }
        else if (IsHuntingGround)
        {
            m_textCount.Text = $"{Data.m_stageRemainCount}/{Data.m_stageMaxCount}";
            m_btnReset.SetActive(IsExhausted);
            m_textRubyValue.Text = UtilString.GetNumberCommaString(Data.m_stageCountResetNeedRuby);
        }
    }

    /// <summary>
    /// Notes the step while writing it, which stops OnUpdate from writing the same text again. The
    /// time label exists on the hunting ground's card alone.
    /// </summary>
    public void RefreshRemainTime() =>
        m_textTime.Text = TimeTexts.Countdown(m_shownStep = TimeTexts.CountdownStep(Data.m_stageRemainSecond));

    public void OnStage()
    {
        switch (m_templateStageGroup.type)
        {
            case StageGroupType.ArcheryField:
                Global.uiManager.PushPopup(PopupType.StageArcheryField);
                break;
            // Stands before the plain case, which would otherwise take an exhausted hunting ground
            // too.
            case StageGroupType.HuntingGround when IsExhausted:
                Global.uiManager.ShowOkPopup(NoHuntsText);
                break;
            case StageGroupType.HuntingGround:
                Global.clientNetwork.RequestStageStart(StageGroupType.HuntingGround, 0);
                break;
            case StageGroupType.WorldBoss:
                Global.uiManager.ShowOkPopup(BossAsleepText);
                break;
        }
    }

    public void OnReset()
    {
        if (!IsExhausted)
            return;
        // Rubies equal to the price are enough.
        if (Data.GetRuby() < Data.m_stageCountResetNeedRuby)
            Global.uiManager.ShowLackResources(ItemType.Ruby);
        else
            Global.clientNetwork.RequestStageCountReset();
    }

    protected override void OnUpdate()
    {
        if (!IsHuntingGround)
            return;
        // Comes before the comparison, which reads the remaining seconds.
        Data.UpdateStageRemainTime();
        if (TimeTexts.CountdownStep(Data.m_stageRemainSecond) != m_shownStep)
            RefreshRemainTime();
    }
}
