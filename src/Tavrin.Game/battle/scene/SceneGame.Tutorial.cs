/*
 * Runs the tutorial as a loop of coroutines around one table row and one field object.
 * EnterTutorial opens the current step on the panel, and CoTutorial spawns that step's object
 * after the reading time and hands it the scene. NextTutorialStep removes the object, then
 * CoNextTutorial praises, pauses, stores the next step and starts CoTutorial again. EndTutorial
 * leaves the loop through CoEndTutorial, which shows the closing popup. OpenTutorialStep must run
 * before CoTutorial, which works on the row left in m_templateTutorial.
 */
namespace Tavrin.Game;

// The tutorial: a chain of steps from the tutorial table, each explained on the panel and judged by an object on the field.
public sealed partial class SceneGame
{
    const float StepReadingSeconds = 2, StepPraiseSeconds = 1, StepGapSeconds = 1.5f, TutorialEndSeconds = 3;
    const int SkipTutorialText = 133;

    TutorialPanel m_tutorial = null!;
    TemplateTutorial? m_templateTutorial;
    TutorialObject? m_tutorialObject;

    /// <summary>
    /// Null until the first object is spawned, and again from NextTutorialStep until the next one
    /// appears.
    /// </summary>
    public TutorialObject? GetTutorialObject() => m_tutorialObject;
    public void HideTutorial() => m_tutorial.SetActive(false);
    public void ShowTutorialLobbyButton() => m_tutorial.m_btnLobby.SetActive(true);
    public void HideTutorialLobbyButton() => m_tutorial.m_btnLobby.SetActive(false);
    public void ShowTutorialSkipButton() => m_tutorial.m_btnSkip.SetActive(true);
    public void HideTutorialSkipButton() => m_tutorial.m_btnSkip.SetActive(false);
    public void ShowTutorialHand() => m_tutorial.m_hand.SetActive(true);
    public void HideTutorialHand() => m_tutorial.m_hand.SetActive(false);

    public void ShowTutorial()
    {
        m_tutorial.SetActive(true);
        OpenTutorialStep();
        Global.clientNetwork.RequestAnalysis("Tutorial_Start");
    }

    /// <summary>
    /// Takes the step just finished, not the one to come: 2 leads to step 3, whose object appears
    /// about 4.5 seconds later, after 1 of praise, 1.5 of gap and 2 of reading.
    /// </summary>
    public void NextTutorialStep(int step)
    {
        m_tutorialObject?.Object.Destroy();
        m_tutorialObject = null;
        AudioSystem.PlayTutorialStep();
        Run(CoNextTutorial(step));
    }

    public void EndTutorial()
    {
        Battle.SetEndTutorial(true);
        Global.clientNetwork.RequestAnalysis("Tutorial_End");
        HideTutorialSkipButton();
        HideTutorialHand();
        Run(CoEndTutorial());
    }

    public void OnSkip()
    {
        Global.uiManager.Ask(PopupSubType.Skip, SkipTutorialText);
        Global.clientNetwork.RequestAnalysis("Tutorial_Skip_Click");
    }

    public void OnLobby() => Global.sceneManager.ChangeScene(SceneType.Lobby);

    void EnterTutorial()
    {
        m_myPlayer.InitCharacter(Stranger(1, FirstHeroID, isLeft: true));
        HideOtherPlayer();
        ShowTutorial();
        // Acts only on a battle in the Ready state, which OnEnterScene has set by now. Play begins
        // at once, while the first step is still being read.
        Battle.StartGame();
        Run(CoTutorial());
    }

    void OpenTutorialStep()
    {
        m_templateTutorial = TemplateManager.instance.FindTutorialTemplate(Battle.GetTutorialStep());
        if (m_templateTutorial is not null)
            m_tutorial.Open(m_templateTutorial);
    }

    IEnumerator<Wait> CoTutorial()
    {
        yield return Wait.Seconds(StepReadingSeconds);
        // Without a row the chain stops here, as no object appears to judge the step.
        if (m_templateTutorial is not { } row)
            yield break;
        if (row.ani != "empty")
            m_tutorial.Play(row.ani);
        if (row.id == TutorialObject.ShootStep)
            ShowTutorialHand();
        m_tutorialObject = Resources.Spawn<TutorialObject>(row.prefab);
        m_tutorialObject?.InitTutorialObject(this);
        Log.Info($"Tutorial step {row.id} has begun.");
    }

    IEnumerator<Wait> CoFinishStep()
    {
        m_tutorial.Praise();
        yield return Wait.Seconds(StepPraiseSeconds);
        m_tutorial.Close();
    }

    IEnumerator<Wait> CoNextTutorial(int step)
    {
        yield return Wait.For(Run(CoFinishStep()));
        yield return Wait.Seconds(StepGapSeconds);
        // Stored first, since OpenTutorialStep looks the row up by it.
        Battle.SetTutorialStep(step + 1);
        OpenTutorialStep();
        Run(CoTutorial());
    }

    IEnumerator<Wait> CoEndTutorial()
    {
        yield return Wait.For(Run(CoFinishStep()));
        // Still 0 on a first run because this routine sets it last; a replay finds 1 and sends
        // nothing.
        if (Data.GetTutorial() == 0)
            Global.clientNetwork.RequestTutorialComplete();
        yield return Wait.Seconds(TutorialEndSeconds);
        Global.uiManager.PushPopup(PopupType.TutorialEnd);
        AudioSystem.PlayWin();
        ShowTutorialLobbyButton();

        // Only now, since the popup shows the reward by it. The server would refuse a replay that asked for a second one.
        Data.SetTutorial(1);
    }
}
