using Tavrin.Game;

namespace Tavrin.Desktop.Autoplay;

/// <summary>
/// Does for an autoplay account what its bot leaves to a person: it gets past the title, the name and the tutorial to the lobby,
/// and back there when the connection was lost. It is called between the frames of the current world.
/// </summary>
/// <param name="names">For an account that has none yet, in the order of preference.</param>
/// <param name="login">The login of an account that the server made for the bot, which it then plays.</param>
public sealed class Usher(string[] names, string? login = null)
{
    /// <summary>The most timid bot, for an account to which the server gives no level.</summary>
    public const byte DefaultLevel = 1;

    static readonly TimeSpan QueueNap = TimeSpan.FromSeconds(0.5), OfflineNap = TimeSpan.FromSeconds(3);

    int refusedNames;
    bool isNewlyNamed;

    /// <summary>How long the game may stand still now, for nothing happens until the server speaks; mostly not at all.</summary>
    public static TimeSpan Nap => Scenes.IsChangingScene() ? TimeSpan.Zero : Scenes.curSceneType switch
    {
        SceneType.Title when IsOpen(PopupType.NetworkError) => OfflineNap,
        SceneType.Match when !Network.IsMatch() && !AIManager.instance.m_isAction => QueueNap,
        _ => TimeSpan.Zero,
    };

    static SceneManager Scenes => Global.sceneManager;
    static ClientNetwork Network => Global.clientNetwork;
    static GameDataManager Data => GameDataManager.instance;

    /// <summary>The game's own keep-alive counts frames, and so comes far too late when they are slept through.</summary>
    public static void Wake() => Network.SendKeepAlive();

    /// <exception cref="StartException">The server refuses the login, or all of the names.</exception>
    public void Step()
    {
        if (Scenes.IsChangingScene() || IsOpen(PopupType.Loading))
            return;

        if (Scenes.GetTitleScene() is { } title)
            LeaveTitle(title);
        else if (Scenes.curSceneType == SceneType.Lobby && !Data.IsAI())
            AskForLevel();
        else if (Scenes.IsMatchScene() && IsOpen(PopupType.Ok))
            Scenes.ChangeScene(SceneType.Lobby);
    }

    static bool IsOpen(PopupType popup) => Global.uiManager.FindPopup(popup) is not null;

    void LeaveTitle(SceneTitle title)
    {
        bool isRefused = IsOpen(PopupType.Ok);
        Global.uiManager.CloseAllPopup();
        Data.SetIsTutorialControl(false);

        if (Network.IsLogined() && Data.GetNickname() == "")
            TakeName(isRefused);
        else if (isRefused)
            throw new StartException("The server refuses the bot's login.");
        else
            StartAs(title);
    }

    /// <summary>The game logs in with the account id of its save, which for an account of the server's is that account's.</summary>
    void StartAs(SceneTitle title)
    {
        if (login is not null && Data.GetAccountID() != login)
        {
            Data.SetAccountID(login);
            Data.Save();
        }
        title.OnStart();
    }

    void TakeName(bool isRefused)
    {
        if (isRefused && ++refusedNames == names.Length)
            throw new StartException($"The server refuses the name {names[^1]}: it is taken, or not allowed.");
        isNewlyNamed = true;
        Network.RequestNicknameChange(names[refusedNames]);
    }

    // The server gives levels by name, and only with the login.
    void AskForLevel()
    {
        if (isNewlyNamed)
            Network.Connect();
        else
            Data.SetAILevel(DefaultLevel);
        isNewlyNamed = false;
    }
}
