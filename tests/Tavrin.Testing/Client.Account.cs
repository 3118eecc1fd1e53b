namespace Tavrin.Testing;

// Short cuts to where most tests begin.
public sealed partial class Client
{
    /// <summary>Waits out the logo, and points the game at the test's server.</summary>
    public Client ToTitle()
    {
        PointAtServer();
        WaitFor(SceneType.Title);
        return this;
    }

    public void PointAtServer() => Host.Settings["server.port"] = $"{Server.PortWith(setup.Lag)}";

    /// <summary>Makes an account with this name and goes to the lobby, past the tutorial and the guide.</summary>
    public Client SignUp(string nickname = "Bram")
    {
        const int GuideDone = 3;
        ToTitle();
        Run(() =>
        {
            var save = GameDataManager.instance.m_data;
            (save.IsTutorialControl, save.GuideStep) = (false, GuideDone);
        });
        Click("OnStart");
        WaitFor(PopupType.Name);
        Run(() => Global.clientNetwork.RequestNicknameChange(nickname));
        WaitFor(SceneType.Lobby);
        return this;
    }

    /// <summary>Goes to the lobby with the account that the data folder holds, as after a restart.</summary>
    public Client LogIn()
    {
        ToTitle();
        if (IsOpen(PopupType.NetworkError))
            Click("OnClose");
        Click("OnStart");
        WaitFor(SceneType.Lobby);
        return this;
    }

    /// <summary>Makes friends of two players who are logged in.</summary>
    public void Befriend(Client other)
    {
        string mine = Read(() => GameDataManager.instance.m_nickname);
        string theirs = other.Read(() => GameDataManager.instance.m_nickname);
        Run(() => Global.clientNetwork.RequestFriendRequest(theirs));
        Frames(FramesToSettle);
        other.Run(() => Global.clientNetwork.RequestFriendAccept(mine, FriendAcceptType.Accept));
        Frames(FramesToSettle);
    }

    /// <summary>Runs developer commands such as "Gold 5000" or "God", and closes the popups that their answers open.</summary>
    public void Cheat(params string[] commands)
    {
        var top = TopPopup;
        foreach (string command in commands)
            if (Read(() => App.Console.Run(command)) is not "" and var complaint)
                throw new PlayException(complaint);
        Frames(FramesToSettle);
        while (TopPopup != top && TopPopup != PopupType.None)
            Run(() => Global.uiManager.PopPopup(PopupType.None));
        Frames(FramesToSettle);
    }

    /// <summary>Is paid for a won duel without leaving the lobby: both are ready, and the loser gives up once it begins.</summary>
    public void WinDuel(Extra loser)
    {
        Run(() => Global.clientNetwork.RequestPvpStart(PvpStartType.Random));
        Frames(FramesToSettle);
        loser.TakeUpMatch();
        Run(() => Global.clientNetwork.RequestPvpReady());
        Frames(FramesToSettle + OpeningFrames);
        loser.GiveUp();
        Frames(FramesToSettle);
    }

    /// <summary>Opens a popup as its button would, and lets its first answers arrive.</summary>
    public void Open(PopupType popup, int intValue = 0)
    {
        Run(() => Global.uiManager.PushPopup(popup, intValue));
        Frames(FramesToSettle);
    }
}
