using Tavrin.Server;

namespace Tavrin.Testing;

/// <summary>A player without a game, who speaks to the server directly: cheap enough to fill lists by the hundred.</summary>
public sealed class Extra : IDisposable
{
    /// <summary>A duel pays once both sides are ready and their two seconds of opening banners are over.</summary>
    static readonly TimeSpan Opening = TimeSpan.FromSeconds(2.5);

    readonly GameServer server;
    readonly Action<TimeSpan> letPass;
    readonly SystemLanguage country;
    bool isOnline;

    /// <param name="letPass">Lets time pass for everyone, so that the games on the server keep their connections.</param>
    internal Extra(GameServer server, Action<TimeSpan> letPass, string name, SystemLanguage country)
    {
        (this.server, this.letPass, Name, this.country) = (server, letPass, name, country);
        LogIn().Ask(new SendPacket(pid.nickname_change_req).Write(name));
    }

    public string Name { get; }

    /// <summary>For what may be refused, or has no answer.</summary>
    public Wire Wire { get; private set; } = null!;

    /// <summary>Comes back after leaving. An extra sends no keep-alive, so a minute of silence counts as leaving too.</summary>
    public Extra LogIn()
    {
        Wire?.Dispose();
        Wire = new(server.Port);
        isOnline = true;
        return Ask(Wire.Login($"extra {Name}", country));
    }

    /// <summary>Sends a request that must succeed.</summary>
    public Extra Ask(SendPacket request)
    {
        Wire.Ask(request);
        server.WaitUntilIdle();
        return this;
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

    /// <summary>Earns ranking points from duels that the loser gives up once they have begun.</summary>
    public Extra Beat(Extra loser, int times = 1)
    {
        for (int duel = 0; duel < times; duel++)
        {
            Ask(RandomMatch());
            loser.TakeUpMatch();
            Ready();
            letPass(Opening);
            loser.GiveUp();
        }
        return this;
    }

    /// <summary>Takes up the duel that somebody is waiting for, and is ready for it.</summary>
    public void TakeUpMatch() => Ask(RandomMatch()).Ready();

    public void GiveUp() => Ask(new SendPacket(pid.pvp_give_up_req));

    Extra Ready() => Ask(new SendPacket(pid.pvp_ready_req));

    /// <summary>Goes offline.</summary>
    public void Dispose()
    {
        isOnline = false;
        Wire.Dispose();
    }

    /// <summary>Stays online while time passes for somebody else's duel.</summary>
    internal void KeepAlive()
    {
        if (isOnline)
            Wire.Send(new SendPacket(pid.keepalive));
    }

    static SendPacket RandomMatch() => new SendPacket(pid.pvp_start_req).Write((byte)PvpStartType.Random);
}
