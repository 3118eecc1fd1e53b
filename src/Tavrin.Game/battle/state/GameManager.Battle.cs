namespace Tavrin.Game;

// The course of one battle: its clocks, and the ways in which the device ends it.
public sealed partial class GameManager
{
    /// <summary>Long enough for an arrow still in the air to make it a draw.</summary>
    const float GameOverCheckDelay = 3;

    public float m_playTime;

    float m_checkGameOverTime;
    bool m_hasShownResult;

    public float GetPlayTime() => m_playTime;

    /// <summary>Whether buffs and field objects are timed here rather than by the server.</summary>
    public bool IsDeviceBattle() => IsLocalBattle() || IsStageHuntingGround();

    public void ReadyGame()
    {
        (m_gameState, m_checkGameOverTime, m_hasShownResult) = (GameState.Ready, 0, false);
        ResetGame();
    }

    /// <summary>Does nothing to a battle that has ended during its intro.</summary>
    public void StartGame()
    {
        if (!IsReady())
            return;
        m_gameState = GameState.Play;
        ResetGame();
        CalculateDropItemTime();
        Log.Info("The battle has begun.");
    }

    public void ResetGame()
    {
        m_playTime = 0;
        m_listDropItems.Clear();
    }

    public void Update()
    {
        if (IsPlay())
        {
            m_playTime += Time.Delta;
            foreach (ref float remain in m_skillCooltime.AsSpan())
                Countdowns.Run(ref remain);
        }

        if (Countdowns.Run(ref m_checkGameOverTime))
            CheckGameOver();
    }

    /// <summary>An archer has died.</summary>
    public void StartGameOver()
    {
        if (!IsGameOver())
            (m_gameState, m_checkGameOverTime) = (GameState.GameOver, GameOverCheckDelay);
    }

    public void CheckGameOver()
    {
        if (IsLocalBattle() && LocalResult() is not GameResult.None and var result)
            Global.sceneManager.GetGameScene()?.GameOver(result, ConstantValue.GameOverTime);
        else if (IsStageMode() && IsStageHuntingGround())
            ShowResult(PopupType.GameResultStageFail);
    }

    /// <summary>The archery field's target has been hit.</summary>
    public void GameOverStage(int star)
    {
        AudioSystem.StopMusic();
        m_gameState = GameState.GameOver;
        ShowResult(PopupType.GameResultStage, star);
    }

    /// <summary>Fails an archery stage once its last arrow is spent.</summary>
    public void CheckOutOfArrows()
    {
        if (!IsStageArcheryField() || !IsPlay() || MissileManager.instance.HasFlyingArrow())
            return;
        if (CharacterManager.instance.GetMyPlayer()?.GetArrowCount() == 0)
        {
            m_gameState = GameState.GameOver;
            ShowResult(PopupType.GameResultStageFail);
        }
    }

    /// <summary>Opens the battle's result popup. A battle has only one: the first to ask wins.</summary>
    public void ShowResult(PopupType popup, int value = 0)
    {
        if (m_hasShownResult)
            return;
        m_hasShownResult = true;
        Global.uiManager.PushPopup(popup, value);
    }

    static GameResult LocalResult() =>
        (CharacterManager.instance.GetLeftPlayer()?.IsDie(), CharacterManager.instance.GetRightPlayer()?.IsDie()) switch
        {
            (true, true) => GameResult.Draw,
            (true, _) => GameResult.RightWin,
            (_, true) => GameResult.LeftWin,
            _ => GameResult.None,
        };
}
