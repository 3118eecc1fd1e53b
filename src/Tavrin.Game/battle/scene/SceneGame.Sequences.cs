namespace Tavrin.Game;

// How a battle begins and how it ends.
public sealed partial class SceneGame
{
    const float LocalReadySeconds = 2, ReadyEndSeconds = 0.5f, BattleBannerSeconds = 1.5f, StageReadySeconds = 1;

    Animator m_animatorReady = null!, m_animatorBattle = null!;
    Element m_localControls = null!;
    Routine? m_intro;

    public void ShowReady() => m_animatorReady.SetActive(true);
    public void HideReady() => m_animatorReady.SetActive(false);
    public void PlayReadyStart() => m_animatorReady.Play("ReadyStart");
    public void ShowBattle() => m_animatorBattle.SetActive(true);
    public void HideBattle() => m_animatorBattle.SetActive(false);

    /// <summary>Starts a local battle with nothing set that an online battle, a stage or the tutorial left behind.</summary>
    public static void EnterFreshLocalBattle()
    {
        Battle.ResetLocalBattle();
        Battle.SetGameMode(GameMode.LocalBattle);
        Global.sceneManager.ChangeScene(SceneType.Game);
    }

    /// <summary>Both players are ready. The server may say so twice.</summary>
    public void StartOnlineBattle()
    {
        if (Battle.IsReady())
            m_intro ??= Run(CoOnlineGameStart());
    }

    public void GameOver(GameResult result, float delayTime)
    {
        AudioSystem.StopMusic();
        Battle.SetGameState(GameState.GameOver);
        Battle.SetGameResult(result);
        m_intro?.Stop();
        HideReady();
        HideBattle();

        if (result == GameResult.Win)
            AddKillText((int)Data.GetMyWinCount());
        Run(CoGameOver(result, delayTime));
    }

    /// <summary>The banners that hang under the clock, a win in a row each; more wins than banners have the first.</summary>
    static readonly string[] KillBanners =
        ["Prefabs/Kill", "Prefabs/KillDouble", "Prefabs/KillTriple", "Prefabs/KillQuadra", "Prefabs/KillPenta"];

    const string GiveUpBanner = "Prefabs/GiveUp";

    /// <summary>What play spawns only as it goes, for the pictures that the battle keeps.</summary>
    static IEnumerable<string> BannersInPlay => KillBanners.Append(GiveUpBanner);

    public void AddKillText(int winCount) => AddBanner(KillBanners[winCount >= 2 && winCount <= KillBanners.Length ? winCount - 1 : 0]);

    public void AddGiveUpText() => AddBanner(GiveUpBanner);

    public void OnPause() => Global.uiManager.PushPopup(PopupType.Pause);

    static PopupType ResultPopup(GameResult result) => result switch
    {
        _ when Battle.IsLocalBattle() => PopupType.LocalBattleResult,
        _ when Battle.IsFriendBattle() => PopupType.GameResultFriend,
        GameResult.Win => PopupType.GameResultWin,
        GameResult.Lose => PopupType.GameResultLose,
        _ => PopupType.GameResultDraw,
    };

    void AddBanner(string path) => Resources.Spawn(path, m_topCenter);

    IEnumerator<Wait> CoGameStart()
    {
        yield return Wait.Seconds(LocalReadySeconds);
        m_intro = Run(CoOnlineGameStart());
    }

    IEnumerator<Wait> CoOnlineGameStart()
    {
        Run(CoPlayReadyEnd());
        yield return Wait.Seconds(ReadyEndSeconds);
        ShowBattle();
        yield return Wait.Seconds(BattleBannerSeconds);
        HideBattle();
        Battle.StartGame();
    }

    IEnumerator<Wait> CoPlayReadyEnd()
    {
        m_animatorReady.Play("ReadyEnd");
        yield return Wait.Seconds(ReadyEndSeconds);
        HideReady();
    }

    // The clock and the drops were reset when the scene was entered.
    static IEnumerator<Wait> CoStageStart()
    {
        yield return Wait.Seconds(StageReadySeconds);
        Battle.SetGameState(GameState.Play);
    }

    static IEnumerator<Wait> CoGameOver(GameResult result, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        Battle.ShowResult(ResultPopup(result), (int)result);
    }
}
