using System.Net;
using System.Net.Sockets;
using Tavrin.Server;

namespace Tavrin.Testing;

/// <summary>A player without a game, who speaks to the server directly: cheap enough to fill lists by the hundred.</summary>
public sealed class Extra : IDisposable
{
    readonly GameServer server;
    readonly SystemLanguage country;
    Socket socket = null!;

    internal Extra(GameServer server, string name, SystemLanguage country)
    {
        (this.server, Name, this.country) = (server, name, country);
        LogIn().Ask(new SendPacket(pid.nickname_change_req).Write(name));
    }

    public string Name { get; }

    /// <summary>Comes back after leaving. An extra sends no keep-alive, so a minute of silence counts as leaving too.</summary>
    public Extra LogIn()
    {
        socket?.Dispose();
        socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(IPAddress.Loopback, server.Port);
        return Ask(new SendPacket(pid.login_req).Write(GlobalValues.protocol_version)
            .Write($"extra {Name}").Write((byte)AccountType.Guest).Write($"{(int)country}").Write(""));
    }

    /// <summary>Sends a request that must succeed.</summary>
    public Extra Ask(SendPacket request)
    {
        socket.Send(request.ToFrame().Span);
        server.WaitUntilIdle();
        var answer = Receive();
        while (answer.Id != request.Id + 1)
            answer = Receive();
        return answer.ReadResult() is var result and not error_code.success
            ? throw new PlayException($"{Name}'s {request.Id} was refused: {result}.")
            : this;
    }

    public Extra Cheat(string line) => Ask(new SendPacket(pid.cheat_req).Write(line));

    public Extra Become(int hero, int level) => Cheat($"level {level}").Cheat($"character {hero} 1 1")
        .Ask(new SendPacket(pid.character_select_req).Write(hero)).Ask(new SendPacket(pid.portrait_select_req).Write((byte)hero));

    public Extra Say(string line) => Ask(new SendPacket(pid.chatting_req).Write((byte)ChatType.Normal).Write(line));

    public Extra AskFriendship(string nickname) => Ask(new SendPacket(pid.friend_request_req).Write(nickname));

    public Extra FoundClan(string clan, int flag = 1, string memo = "") =>
        Ask(new SendPacket(pid.guild_create_req).Write(clan).Write(true).Write((byte)flag).Write(memo));

    public Extra ApplyTo(string clan) => Ask(new SendPacket(pid.guild_join_request_req).Write(clan));

    public Extra Admit(string nickname) => Ask(new SendPacket(pid.guild_join_accept_req).Write(nickname));

    /// <summary>Earns ranking points from duels that the loser gives up.</summary>
    public Extra Beat(Extra loser, int times = 1)
    {
        for (int duel = 0; duel < times; duel++)
        {
            Ask(RandomMatch());
            loser.Surrender();
        }
        return this;
    }

    /// <summary>Takes up the duel that somebody is waiting for, and gives it up.</summary>
    public void Surrender() => Ask(RandomMatch()).Ask(new SendPacket(pid.pvp_give_up_req));

    /// <summary>Goes offline.</summary>
    public void Dispose() => socket.Dispose();

    static SendPacket RandomMatch() => new SendPacket(pid.pvp_start_req).Write((byte)PvpStartType.Random);

    ReceivePacket Receive()
    {
        using var stream = new NetworkStream(socket);
        byte[] frame = new byte[GlobalValues.packet_size_size];
        stream.ReadExactly(frame);
        Array.Resize(ref frame, BitConverter.ToUInt16(frame));
        stream.ReadExactly(frame.AsSpan(GlobalValues.packet_size_size));
        return new(frame);
    }
}
