/*
 * Fills the board of a ranked result from GameDataManager, which already holds the totals after
 * the battle and the gains that led to them. Init reaches RefreshPopup through the base class,
 * which writes the final values, and then replays the growth of the experience bar. Subclasses
 * supply the written point change and the sound.
 */
namespace Tavrin.Game;

/// <summary>A won or lost random match, with what it has changed for the player.</summary>
public abstract partial class PopupGameResultRanked : PopupGameResult
{
    const float FillDelay = 0.7f, FillSeconds = 0.9f;

    UIItem m_rewardItem = null!;
    Label m_textStarPoint = null!, m_textPoint = null!, m_textAddPoint = null!;
    Label m_textLevel = null!, m_textExp = null!, m_textAddExp = null!;
    Element m_levelUp = null!;
    Image m_sliderExp = null!;

    /// <summary>The change of the rank points, as it is written.</summary>
    protected abstract string AddedPoints { get; }

    static uint NextExp => TemplateManager.instance.GetNextExp(Data.GetMyLevel());

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_rewardItem.InitItem((int)ItemID.Star, Data.m_addStarPoint);

        // The bar starts where it stood before the battle: with 30 of 100 after a gain of 20 it
        // runs from 0.1 to 0.3. After a level-up it starts empty, as the old exp belonged to
        // another level. The target is the fill that RefreshPopup has just set, so base.Init must
        // come first.
        float before = ExpRatio(Data.m_addLevel == 0 ? (float)Data.GetMyExp() - Data.m_addExp : 0);
        Object.Tween(before, m_sliderExp.Fill, FillSeconds, fill => m_sliderExp.Fill = fill).Eased(Ease.Out).Delayed(FillDelay);
    }

    public override void RefreshPopup()
    {
        m_textPoint.Text = $"{Data.m_dailyRankPoint}";
        m_textAddPoint.Text = AddedPoints;
        m_textLevel.Text = $"{Data.GetMyLevel()}";
        m_levelUp.SetActive(Data.m_addLevel != 0);
        m_textExp.Text = $"EXP ({Data.GetMyExp()} / {NextExp})";
        m_textAddExp.Text = $"+{Data.m_addExp}";
        m_sliderExp.Fill = ExpRatio(Data.GetMyExp());
        RefreshStarPoint();
    }

    public void RefreshStarPoint() => m_textStarPoint.Text = UtilString.GetNumberCommaString(Data.m_starPoint);

    /// <summary>
    /// The zero check avoids a division by zero where no next exp is given.
    /// </summary>
    static float ExpRatio(float exp) => NextExp == 0 ? 0 : Maths.Clamp01(exp / NextExp);
}
