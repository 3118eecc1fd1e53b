/*
 * Ends a battle between two players at one device and counts it into their series. Init reads the
 * winner from the request's int value, raises that side's score and then has RefreshPopup show the
 * outcome. The score lives in GameDataManager, so it outlasts this popup and carries on through a
 * rematch.
 */
namespace Tavrin.Game;

/// <summary>The end of a battle between two players at one device. It keeps the score of their series.</summary>
public sealed class PopupLocalBattleResult : PopupBase
{
    Label m_textScore = null!;
    Element m_winLeft = null!, m_winRight = null!, m_draw = null!;
    GameResult m_result;

    static GameDataManager Data => GameDataManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_result = (GameResult)initData.intValue;
        // Counting belongs here and not in RefreshPopup, which may run again for the same battle.
        // From 1 : 0 a win on the right gives 1 : 1, and a draw changes nothing.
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
        // The three pictures exclude each other, since m_result can equal only one of these
        // values.
        m_winLeft.SetActive(m_result == GameResult.LeftWin);
        m_winRight.SetActive(m_result == GameResult.RightWin);
        m_draw.SetActive(m_result == GameResult.Draw);
        m_textScore.Text = $"{Data.m_leftWinCount} : {Data.m_rightWinCount}";
    }

    public void OnContinue() => Global.sceneManager.ChangeScene(SceneType.Game);

    public void OnTitle() => Global.sceneManager.ChangeScene(SceneType.Title);

    /// <summary>
    /// The first two outcomes share the winner's mood and differ in the left archer's result.
    /// FaceToFace turns that round for the right one, so left: Lose makes the right archer cheer.
    /// </summary>
    [Template("Prefabs/Popup/PopupLocalBattleResult")]
    internal Element Build() => Kit.Popup(
        Outcome(GameResult.Win, left: GameResult.Win, winner: BattleText.PlayerOne).As(out m_winLeft),
        Outcome(GameResult.Win, left: GameResult.Lose, winner: BattleText.PlayerTwo).As(out m_winRight),
        Outcome(GameResult.Draw, left: GameResult.Draw, winner: null).As(out m_draw),
        Kit.DarkPanel(Kit.Text(out m_textScore, Lettering.Banner.Gold)).Sized(460, 260).At(0, -70).Popping(0.3f),
        ResultKit.Choices(
            ResultKit.TitleButton(OnTitle),
            Kit.Button(ResultText.Rematch, OnContinue, icon: "Sprites/Icons/swords").Wide(400)));

    // Both players look at the one screen, so it celebrates whoever has won.
    static Element Outcome(GameResult mood, GameResult left, int? winner) => ResultKit.Fanfare(mood, word: null,
        ResultKit.FaceToFace(left, BattleText.PlayerOne, BattleText.PlayerTwo),
        winner is { } name ? ResultKit.Remark("Sprites/Icons/crown", name) : null);
}
