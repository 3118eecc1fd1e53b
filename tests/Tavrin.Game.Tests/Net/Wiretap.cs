namespace Tavrin.Game.Tests.Net;

/// <summary>Notes, from inside a game, what its network client reports and which UI events it raises.</summary>
sealed class Wiretap : UIEventListener
{
    public Wiretap()
    {
        PacketHandler.Instance.messageEvent += Reports.Add;
        Global.uiManager.AddListener(this);
    }

    public List<string> Reports { get; } = [];
    public List<UIEventType> Events { get; } = [];

    public void ElementUpdateEvent(UIElementEvent e) => Events.Add(e.type);
}

/// <summary>Short names for the managers of the game in which a test's script runs.</summary>
static class Managers
{
    public static ClientNetwork Network => Global.clientNetwork;
    public static GameDataManager Store => GameDataManager.instance;
    public static Player Me => Network.m_playerMe;
}
