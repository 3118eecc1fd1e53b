namespace Tavrin.Game;

/// <summary>The only way from one scene to another, behind the transition.</summary>
public sealed class SceneManager : Component
{
    const float CoverTime = 1;

    SceneType m_nextSceneType;
    SceneBase? m_curSceneBase;
    Routine? m_coChangeScene;

    public SceneType curSceneType { get; set; }

    public static string GetSceneName(SceneType sceneType) =>
        sceneType is > SceneType.None and < SceneType.Max ? $"{sceneType}Scene" : "";

    /// <summary>
    /// Starts a change. Asked again before the load, it changes its target; after the load, it changes once more.
    /// </summary>
    public void ChangeScene(SceneType sceneType)
    {
        Global.instance.PlayTransitionStart();
        m_nextSceneType = GetSceneName(sceneType) == "" ? SceneType.Lobby : sceneType;
        if (!IsChangingScene())
            m_coChangeScene = Run(CoChangeScene());
    }

    public bool IsChangingScene() => m_coChangeScene is { IsRunning: true };

    /// <summary>The first half of a change, in which the current scene is still the old one.</summary>
    public bool IsLeavingScene() => m_nextSceneType != SceneType.None || Scene.IsLoading;

    public SceneType GetCurSceneType() => curSceneType;
    public void SetSceneType(SceneType sceneType) => curSceneType = sceneType;
    public SceneBase? GetCurSceneBase() => m_curSceneBase.Exists() ? m_curSceneBase : null;
    public void SetCurSceneBase(SceneBase? scene) => m_curSceneBase = scene;

    public bool IsTitleScene() => curSceneType == SceneType.Title;
    public bool IsMatchScene() => curSceneType == SceneType.Match;
    public bool IsGameScene() => curSceneType == SceneType.Game;

    public SceneTitle? GetTitleScene() => GetCurSceneBase() as SceneTitle;
    public SceneLobby? GetLobbyScene() => GetCurSceneBase() as SceneLobby;
    public SceneMatch? GeMatchScene() => GetCurSceneBase() as SceneMatch;
    public SceneGame? GetGameScene() => GetCurSceneBase() as SceneGame;

    // In real time, so that a paused battle can be left too.
    IEnumerator<Wait> CoChangeScene()
    {
        while (m_nextSceneType != SceneType.None)
        {
            yield return Wait.RealSeconds(CoverTime);
            Leave();
            while (Scene.IsLoading)
                yield return Wait.Frame;
            if (GetCurSceneBase() is { } scene)
                yield return Wait.For(Run(scene.CoPreloadingEffects()));
            if (m_nextSceneType != SceneType.None)
                continue;

            Global.instance.PlayTransitionEnd();
            yield return Wait.RealSeconds(ConstantValue.TransitionEndTime);
        }
        Global.instance.HideTransition();
        Log.Info($"Entered the scene {curSceneType}.");
    }

    void Leave()
    {
        Global.uiManager.CloseAllPopup();
        Global.uiManager.ClearAllWidgets();
        GetCurSceneBase()?.OnExitScene();

        var target = m_nextSceneType;
        m_nextSceneType = SceneType.None;
        Scene.Load(GetSceneName(target), loaded: () => Enter(target));
    }

    void Enter(SceneType sceneType)
    {
        curSceneType = sceneType;
        m_curSceneBase = Scene.FindByTag(SceneBase.Tag)?.Get<SceneBase>();
        m_curSceneBase?.OnEnterScene();
    }
}
