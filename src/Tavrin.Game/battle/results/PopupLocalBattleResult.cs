namespace Tavrin.Game;

/// <summary>The end of a battle between two players at one device. It keeps the score of their series.</summary>
public sealed partial class PopupLocalBattleResult : PopupBase
{
    Label m_textScore = null!;
    Element m_winLeft = null!, m_winRight = null!;
    SkeletonView m_figureLeft = null!, m_figureRight = null!;
    GameResult m_result;

    static GameDataManager Data => GameDataManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_result = (GameResult)initData.intValue;
        if (m_result == GameResult.LeftWin)
            Data.m_leftWinCount++;
        else if (m_result == GameResult.RightWin)
            Data.m_rightWinCount++;

        if (m_result != GameResult.Draw)
            AudioSystem.PlayWin();
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        ShowSide(m_winLeft, m_figureLeft, m_result == GameResult.LeftWin);
        ShowSide(m_winRight, m_figureRight, m_result == GameResult.RightWin);
        m_textScore.Text = $"{Data.m_leftWinCount} : {Data.m_rightWinCount}";
    }

    public void OnContinue() => Global.sceneManager.ChangeScene(SceneType.Game);

    public void OnTitle() => Global.sceneManager.ChangeScene(SceneType.Title);

    static void ShowSide(Element mark, SkeletonView figure, bool hasWon)
    {
        mark.SetActive(hasWon);
        figure.Play(hasWon ? "victory" : "defeat");
    }
}
