using Tavrin.Server.Battles;
using Tavrin.Server.Network;

namespace Tavrin.Server.Requests;

/// <summary>What the server remembers of one connection for as long as it lasts.</summary>
sealed class Session(Connection connection, TimeProvider time)
{
    const int MaxWaitingRequests = 256;
    const int ChatBurst = 30;
    const int ChatLinesPerSecond = 1;

    volatile Archer? archer;

    public Connection Connection => connection;

    /// <summary>Where the connection's requests wait for the accounts, in order.</summary>
    public Lane Lane { get; } = new();

    /// <summary>0 until the login.</summary>
    public int PlayerId { get; set; }

    /// <summary>The player's side of a duel, from the match until the result.</summary>
    public Archer? Archer { get => archer; set => archer = value; }

    /// <summary>The stage that the player has started and not yet been paid for.</summary>
    public (StageGroupType Group, int Id)? OpenStage { get; set; }

    /// <summary>Limits what the player makes appear on other players' screens: chat lines and invitations.</summary>
    public RateLimit ChatLimit { get; } = new(time, ChatBurst, ChatLinesPerSecond);

    public void Send(SendPacket packet) => connection.Send(packet);

    public void BeginRequest()
    {
        if (Lane.Waiting >= MaxWaitingRequests)
            throw new ProtocolException("a flood of requests");
    }
}
