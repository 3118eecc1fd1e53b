namespace Tavrin.Game;

/// <summary>
/// The state of the battle being fought, or of the next one. Nothing resets it as a whole: each battle readies what it uses.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public GameState m_gameState;
    public GameMode m_gameMode = GameMode.LocalBattle;
    public GameResult m_gameResult;

    /// <summary>The online battle was arranged by invitation or by code.</summary>
    public bool m_isFriendBattle;

    public bool m_isPractice;

    /// <summary>The battle is the tutorial, which has no mode of its own.</summary>
    public bool m_isTutorialControl;

    public bool m_isEndTutorial;
    public int m_tutorialStep;

    /// <summary>The map that the server has chosen for the next online battle.</summary>
    public int m_mapID;

    public StageGroupType m_stageGroupType;
    public int m_stage;
    public TemplateStage? m_templateStage;
    public int m_monsterID;
    public TemplateMonster? m_templateMonster;

    /// <summary>The friend whose conversation the chat shows.</summary>
    public string m_selectedFriendName = "";

    /// <summary>The order of the equipment lists.</summary>
    public SortType m_sortType;

    public GameState GetGameState() => m_gameState;
    public void SetGameState(GameState state) => m_gameState = state;
    public bool IsReady() => m_gameState == GameState.Ready;
    public bool IsPlay() => m_gameState == GameState.Play;
    public bool IsPause() => m_gameState == GameState.Pause;
    public bool IsGameOver() => m_gameState == GameState.GameOver;

    public void SetGameMode(GameMode mode) => (m_gameMode, m_isPractice) = (mode, false);
    public bool IsOnlineBattle() => m_gameMode == GameMode.OnlineBattle;
    public bool IsLocalBattle() => m_gameMode == GameMode.LocalBattle;
    public bool IsStageMode() => m_gameMode == GameMode.Stage;

    public GameResult GetGameResult() => m_gameResult;
    public void SetGameResult(GameResult result) => m_gameResult = result;
    public bool IsGameResultWin() => m_gameResult == GameResult.Win;
    public bool IsGameResultLose() => m_gameResult == GameResult.Lose;
    public bool IsGameResultDraw() => m_gameResult == GameResult.Draw;

    public bool IsFriendBattle() => m_isFriendBattle;
    public void SetFriendBattle(bool value) => m_isFriendBattle = value;
    public bool IsPractice() => m_isPractice;
    public void SetPractice(bool value) => m_isPractice = value;
    /// <summary>The field that the server has chosen, whose music is made ready while the match is shown.</summary>
    public void SetMapID(int mapID)
    {
        m_mapID = mapID;
        if (TemplateManager.instance.FindMapTemplate(Math.Max(mapID, FirstDuelMap)) is { } map)
        {
            foreach (int piece in MusicOf(map))
                AudioSystem.PrepareMusic(piece);
        }
    }

    /// <summary>Forgets what other kinds of battle have left behind.</summary>
    public void ResetLocalBattle() =>
        (m_isFriendBattle, m_isTutorialControl, m_stageGroupType) = (false, false, StageGroupType.None);

    public bool IsTutorialControl() => m_isTutorialControl;
    public int GetTutorialStep() => m_tutorialStep;
    public bool IsEndTutorial() => m_isEndTutorial;
    public void SetEndTutorial(bool value) => m_isEndTutorial = value;

    /// <summary>
    /// Switching it on starts at the first step and drops the mode of the battle before, which decides who holds the bow stick.
    /// </summary>
    public void SetTutorialControl(bool value)
    {
        m_isTutorialControl = value;
        if (value)
            (m_tutorialStep, m_gameMode) = (1, GameMode.None);
    }

    public void SetTutorialStep(int step)
    {
        m_tutorialStep = step;
        Global.clientNetwork.RequestAnalysis($"Tutorial_{step}");
    }

    public StageGroupType GetStageGroupType() => m_stageGroupType;
    public void SetStageGroupType(StageGroupType type) => m_stageGroupType = type;
    public bool IsStageArcheryField() => m_stageGroupType == StageGroupType.ArcheryField;
    public bool IsStageHuntingGround() => m_stageGroupType == StageGroupType.HuntingGround;

    public void SetStage(TemplateStage? stage) => (m_templateStage, m_stage) = (stage, stage?.stage ?? 0);
    public int GetStage() => m_stage;
    public TemplateStage? GetStageTemplate() => m_templateStage;
    public int GetStageID() => m_templateStage?.id ?? 0;
    public string GetStagePrefab() => m_templateStage?.prefab ?? "";
    public int GetStageRewardGold() => m_templateStage?.reward_gold ?? 0;

    public void SetMonster(int monsterID, TemplateMonster? monster) => (m_monsterID, m_templateMonster) = (monsterID, monster);
    public int GetMonsterID() => m_monsterID;
    public TemplateMonster? GetMonsterTemplate() => m_templateMonster;
    public int GetMonsterRewardItemID() => m_templateMonster?.item_id ?? 0;
}
