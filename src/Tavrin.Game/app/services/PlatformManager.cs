namespace Tavrin.Game;

/// <summary>The games service, whose player id an account can be linked to and logged in with.</summary>
public sealed class PlatformManager : Singleton<PlatformManager>
{
    public delegate void Callback(bool success);

    const int BestScoreText = 5030, AchievementsText = 5031, ProgressText = 5032;

    /// <summary>The id of the last successful sign-in. It is a credential: never log or show it.</summary>
    public string m_platformID = "";

    /// <summary>Whether the next connection logs in with the games service's account.</summary>
    public bool m_isPlatformLogin;

    IGamesService m_service = null!;

    /// <summary>Sets the service up, without signing in.</summary>
    public void InitPlatform() => m_service = App.Host.OpenGamesService();

    public void LoginPlatform(Callback? callback)
    {
        string? id = m_service.SignIn();
        m_platformID = id ?? m_platformID;
        callback?.Invoke(id is not null);
    }

    public void LogOutPlatform() => m_service.SignOut();

    public bool IsLoginPlatform() => m_service.IsSignedIn;

    public string GetPlatformID() => m_platformID;

    public void ReportScore(int score) => m_service.ReportScore(score);

    public void UnlockAchievement(string achievementID, float progress) => m_service.ReportProgress(achievementID, progress);

    public void ShowLeaderboard() => ShowSignedIn(() => Texts.Format(BestScoreText, m_service.BestScore));

    public void ShowAchievement() => ShowSignedIn(() => string.Join('\n', [
        Texts.Format(AchievementsText, m_service.Achievements.Count),
        .. m_service.Achievements.Select(each => Texts.Format(ProgressText, each.Key, each.Value)),
    ]));

    void ShowSignedIn(Func<string> view)
    {
        if (!IsLoginPlatform())
            LoginPlatform(null);
        if (IsLoginPlatform())
            Global.uiManager.ShowOkPopup(view());
    }
}
