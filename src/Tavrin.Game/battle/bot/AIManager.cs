namespace Tavrin.Game;

/// <summary>
/// Plays an account that has an AI level: from the lobby into a random match, through the battle, and back. This file holds the
/// way from scene to scene.
/// </summary>
public sealed partial class AIManager : Singleton<AIManager>
{
    const float MatchDelay = 2, MatchIdle = 10;
    const float LobbyDelay = 5, LobbyIdle = 3;

    AIActionType m_actionType;
    float m_actionTime;

    /// <summary>Whether it is counting down to its next step between scenes.</summary>
    public bool m_isAction => m_actionType != AIActionType.None;

    public AIManager() => AIActionData.Reserve();

    static SceneManager Scenes => Global.sceneManager;

    public void PlayMatch() => (m_actionType, m_actionTime) = (AIActionType.Match, MatchDelay);
    public void PlayLobby() => (m_actionType, m_actionTime) = (AIActionType.Lobby, LobbyDelay);
    public void PlayIdle(float time) => (m_actionType, m_actionTime) = (AIActionType.Idle, time);
    public void ResetAction() => (m_actionType, m_actionTime) = (AIActionType.None, 0);

    public void Update()
    {
        if (!GameDataManager.instance.IsAI())
            return;

        if (m_isAction)
            UpdateAction();
        else if (Scenes.curSceneType == SceneType.Lobby)
            PlayMatch();
        else if (Scenes.IsGameScene() && GameManager.instance.IsGameOver())
            PlayLobby();
        else if (Scenes.IsGameScene() && GameManager.instance.IsPlay())
            UpdateGamePlay();
    }

    // A scene that is being left is on its way to the title for want of a connection, and must get there.
    static bool IsIn(SceneType scene) => Scenes.curSceneType == scene && !Scenes.IsLeavingScene();

    void UpdateAction()
    {
        Countdowns.Run(ref m_actionTime);
        if (m_actionTime > 0)
            return;

        if (m_actionType == AIActionType.Lobby)
            UpdateLobby();
        else if (m_actionType == AIActionType.Match)
            UpdateMatch();
        else
            ResetAction();
    }

    void UpdateLobby()
    {
        if (IsIn(SceneType.Game))
            Scenes.ChangeScene(SceneType.Lobby);
        PlayIdle(LobbyIdle);
    }

    void UpdateMatch()
    {
        if (IsIn(SceneType.Lobby))
            Global.clientNetwork.StartRandomMatch();
        PlayIdle(MatchIdle);
    }
}
