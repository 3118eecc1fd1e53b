global using static Tavrin.Game.Tests.Net.Managers;
using System.Net;
using System.Net.Sockets;

namespace Tavrin.Game.Tests.Net;

/// <summary>A server that the test works by hand, byte by byte, to say what the real one never would.</summary>
sealed class Puppet : IDisposable
{
    /// <summary>All of a login answer that follows the player id.</summary>
    public const string LoginState = """
        00  03 00 00 00  F4 01 00 00  64 00 00 00  02 00 00 00 09 00 00 00 04 00  02 00 00 80 3F 00 00 00 40
        63 00 00 00  21 00 00 00  05 00  2C 00 00 00  01  06  0B 00 00 00  02 00 '23'  03 00 00 00  04 00 00 00
        01 00 00 00 08 00 00 00 07 00  00  0C 00 00 00  0D 00 00 00  0E 00 00 00  05 00 00 00  08 00 00 00  01  00
        """;

    /// <summary>An account id of the form that the game makes, which alone it saves.</summary>
    public const string AccountID = "0f8fad5b-d9cb-469f-a165-70867728950e";

    readonly Client game;
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Wiretap tap = new();

    /// <summary>The requests that the puppet had the game send, bare, so that it waits for their answers.</summary>
    readonly HashSet<pid> asked = [];

    Puppet(Client game)
    {
        this.game = game;
        listener.Start();
        Network.m_serverPort = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public Socket Peer { get; private set; } = null!;
    public List<string> Reports => tap.Reports;
    public List<UIEventType> Events => tap.Events;

    /// <summary>Plays a game that stands on the title, not yet connected.</summary>
    public static void Play(Action<Client, Puppet> script, ClientSetup? setup = null) => Client.Play(game =>
    {
        game.WaitFor(SceneType.Title);
        using var server = new Puppet(game);
        script(game, server);
    }, setup);

    /// <summary>Plays a game that is logged in, and stays on the title because its arrow list is refused.</summary>
    public static void PlayLoggedIn(Action<Client, Puppet> script) => Play((game, server) =>
    {
        server.LogIn();
        script(game, server);
    });

    public void Connect()
    {
        Network.Connect();
        Peer = listener.AcceptSocket();
        Peer.NoDelay = true;
        game.WaitUntil(Network.IsConnected);
    }

    public void LogIn(byte playerID = 7, string account = $"24 00 '{AccountID}'")
    {
        Connect();
        Say(pid.login_ack, $"00 00  {account}  00  04 00 'Bram'  {playerID:X2} 00 00 00  {LoginState}");
        Say(pid.arrow_list_ack, "01 00");
        Global.uiManager.CloseAllPopup();
        Heard();
        Reports.Clear();
    }

    public void Say(pid id, string body = "") => Say(Hex.Frame(id, body));

    /// <summary>Has the game ask for answers of a kind, as its screens would, since it takes only answers that it waits for.</summary>
    public void Ask(pid answer, int times = 1)
    {
        var request = answer - 1;
        for (int i = 0; i < times; i++)
            Network.Send(new SendPacket(request));
        asked.Add(request);
    }

    /// <summary>Gives an answer that the game has just asked for.</summary>
    public void Answer(pid answer, string body = "")
    {
        Ask(answer);
        Say(answer, body);
    }

    /// <summary>Sends bytes, and lets the one frame pass in which the game takes them in.</summary>
    public void Say(byte[] bytes)
    {
        Peer.Send(bytes);
        game.Frames();
    }

    /// <summary>The frames that have come since the last call, but for those that the game sends of its own accord.</summary>
    public List<byte[]> Heard() => HeardAll().FindAll(frame =>
        IdOf(frame) is not (pid.keepalive or pid.lobby_info_req) && !(frame.Length == GlobalValues.packet_header_size && asked.Contains(IdOf(frame))));

    public List<byte[]> Heard(pid id) => HeardAll().FindAll(frame => IdOf(frame) == id);

    public List<byte[]> HeardAll()
    {
        game.Frames();
        using var reader = new BinaryReader(new NetworkStream(Peer));
        List<byte[]> frames = [];
        while (Peer.Available > 0)
        {
            int length = reader.ReadUInt16();
            frames.Add(Hex.Frame(reader.ReadUInt16(), reader.ReadBytes(length - 4)));
        }

        return frames;
    }

    /// <summary>Resets the connection, and lets the one frame pass in which the game stumbles over that.</summary>
    public void Cut()
    {
        Peer.Close(timeout: 0);
        Network.SendKeepAlive();
        game.Frames();
    }

    public void Dispose()
    {
        Peer?.Dispose();
        listener.Dispose();
    }

    public static pid IdOf(byte[] frame) => (pid)(frame[2] | frame[3] << 8);
}
