namespace Tavrin.Game;

/// <summary>The games service, whose player id an account can be linked to and logged in with.</summary>
public sealed class PlatformManager : Singleton<PlatformManager>
{
    public delegate void Callback(bool success);

    /// <summary>The id of the last successful sign-in. It is a credential: never log or show it.</summary>
    public string m_platformID = "";

    /// <summary>Whether the next connection logs in with the games service's account.</summary>
    public bool m_isPlatformLogin;

    bool m_isSignedIn;

    public void LoginPlatform(Callback? callback)
    {
        string? id = App.Host.SignIn();
        if (id is not null)
            (m_platformID, m_isSignedIn) = (id, true);
        callback?.Invoke(id is not null);
    }

    public void LogOutPlatform() => m_isSignedIn = false;

    public bool IsLoginPlatform() => m_isSignedIn;

    public string GetPlatformID() => m_platformID;
}
