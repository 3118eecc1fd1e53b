namespace Tavrin.Game;

// The connection, its keep-alive and its loss.
public sealed partial class ClientNetwork
{
    // Read when needed: the game's own server is still starting, and has no port yet, when this is made.
    public string m_serverIP { get => field ?? App.Settings.Get("server.host", "127.0.0.1"); set; }
    public int m_serverPort { get => field != 0 ? field : App.Settings.Get("server.port", GlobalValues.default_port); set; }
    public bool m_isConnected;
    public bool m_isLogined;

    NetCli? m_networkClient;
    float m_keepAliveTime;

    /// <summary>The connection failed during a change of scene, which would have swept the error popup away.</summary>
    bool m_isErrorDue;

    public bool IsConnected() => m_isConnected;
    public bool IsConnecting() => m_networkClient?.IsConnecting() ?? false;
    public bool IsLogined() => m_isLogined;

    /// <summary>Starts a connection in place of any earlier one; it logs in by itself. False: it has failed already.</summary>
    public bool Connect()
    {
        m_networkClient?.Close();
        ForgetSession();
        m_isErrorDue = false;

        m_networkClient = new NetCli();
        m_networkClient.ConnectEvent += OnConnect;
        m_networkClient.DisconnectEvent += OnDisconnect;
        m_keepAliveTime = Time.RealNow + ConstantValue.KeepAlive;
        UI.ShowLoading();
        return m_networkClient.Connect(m_serverIP, m_serverPort);
    }

    /// <summary>Tells the server that the game is still there. Its failing is also how a closed connection is noticed.</summary>
    public void SendKeepAlive()
    {
        m_keepAliveTime = Time.RealNow + ConstantValue.KeepAlive;
        Send(Packet(pid.keepalive));
    }

    protected override void OnUpdate()
    {
        if (m_isConnected && Time.RealNow >= m_keepAliveTime)
            SendKeepAlive();
        m_networkClient?.Update();
        GiveUpIfUnanswered();
        if (m_isErrorDue && !Scenes.IsLeavingScene())
            ShowDueError();
    }

    protected override void OnQuit() => m_networkClient?.Close();

    void AddConnectionHandlers()
    {
        On(Messages.pong, PacketHandlerPong);
        OnAwaited(Messages.login, PacketHandlerLoginAck, OnLoginRefused);
    }

    void PacketHandlerPong(ReceivePacket packet)
    {
        var pong = Messages.pong.Read(packet);
        Send(Packet(Messages.ping, new(pong.Counter + 1, pong.Line)));
    }

    void OnConnect(bool isSuccess)
    {
        UI.HideLoading();
        m_isConnected = isSuccess;
        if (isSuccess)
        {
            LogIn();
        }
        else if (Scenes.IsLeavingScene())
        {
            m_isErrorDue = true;
        }
        else
        {
            UI.PushPopup(PopupType.NetworkError);
            Raise(UIEventType.ShowTitleStartButton);
        }
    }

    void OnDisconnect()
    {
        ForgetSession();

        // A name could no longer be sent; the next login asks for it again.
        UI.PopPopup(PopupType.Name);
        if (Scenes.IsTitleScene() && !Scenes.IsLeavingScene())
            return;

        Scenes.ChangeScene(SceneType.Title);
        Raise(UIEventType.ShowTitleStartButton);
    }

    // Whatever was under way when the connection went may have led somewhere else in the meantime.
    void ShowDueError()
    {
        m_isErrorDue = !Scenes.IsTitleScene();
        if (m_isErrorDue)
            Scenes.ChangeScene(SceneType.Title);
        else
            UI.PushPopup(PopupType.NetworkError);
    }

    /// <summary>Drops all that waits for an answer which can no longer come.</summary>
    void ForgetSession()
    {
        m_isConnected = m_isLogined = m_isMatch = m_isRequestMoreRanking = false;
        m_unansweredChat.Clear();
        ForgetRequests();
    }
}
