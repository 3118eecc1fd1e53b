namespace Tavrin.Game;

/// <summary>
/// The one object that lives for the whole run: it starts the game and carries the managers that all scenes share.
/// </summary>
public sealed partial class Global : Component
{
    const string Template = "Prefabs/Global";
    const int QuitQuestionText = 276;

    static Global? m_instance;

    bool m_isStartedApplication;

    public static Global instance => m_instance!;
    public static SceneManager sceneManager { get; private set; } = null!;
    public static UIManager uiManager { get; private set; } = null!;
    public static ClientNetwork clientNetwork { get; private set; } = null!;

    /// <summary>Makes the global object unless there is one, and enters the scene that was started without it.</summary>
    public static void CreateGlobal(SceneType sceneType, SceneBase? curSceneBase)
    {
        if (m_instance is not null)
            return;
        Resources.Spawn(Template);
        sceneManager.SetSceneType(sceneType);
        sceneManager.SetCurSceneBase(curSceneBase);
        curSceneBase?.OnEnterScene();
    }

    public void QuitApplication() => App.Quit();

    protected override void OnCreate()
    {
        if (m_instance is not null)
        {
            Object.Destroy();
            return;
        }

        m_instance = this;
        Object.SurviveLoads();
        ConsoleCommand.Initialize();

        // Not in the template: the managers of a doomed copy would sign up for every message a second time.
        uiManager = Object.Add<UIManager>();
        sceneManager = Object.Add<SceneManager>();
        clientNetwork = Object.Add<ClientNetwork>();
        HideTransition();
        StartApplication();
    }

    protected override void OnUpdate()
    {
        if (!m_isStartedApplication)
            return;
        GameDataManager.instance.Update();
        OptionManager.instance.Update();
        AndroidBackButton(Key.Escape);
        AIManager.instance.Update();
    }

    protected override void OnQuit()
    {
        GameDataManager.instance.Flush();
        OptionManager.instance.Flush();
    }

    void StartApplication()
    {
        AdsManager.instance.InitAdsManager();
        PlatformManager.instance.InitPlatform();

        // Before the tables: the language picks the texts.
        OptionManager.instance.LoadOptionData();
        GameDataManager.instance.LoadGameData();
        try
        {
            TemplateManager.instance.LoadAll();
        }
        catch (TableException broken)
        {
            Log.Error(broken.Message);
            App.Quit(exitCode: 1);
            return;
        }

        AudioSystem.InitAudioSystem(Object);
        AudioSystem.StopMusic();
        if (App.Settings.Get("console") == "true")
            Resources.Spawn(ConsolePanel.Template, Object);
        m_isStartedApplication = true;
    }

    static void AndroidBackButton(Key code)
    {
        if (!Keyboard.WasReleased(code) || sceneManager.IsChangingScene() || AdsManager.instance.IsShowing)
            return;
        if (uiManager.IsExistPopup())
            uiManager.PopPopup(PopupType.None);
        else
            uiManager.Ask(PopupSubType.ExitGame, QuitQuestionText);
    }
}
