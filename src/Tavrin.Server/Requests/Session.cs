using Tavrin.Server.Battles;
using Tavrin.Server.Network;

namespace Tavrin.Server.Requests;

/// <summary>What the server remembers of one connection for as long as it lasts.</summary>
sealed class Session(Connection connection, TimeProvider time)
{
    const int MaxWaitingRequests = 256;
    const int ChatBurst = 10;
    const double ChatLinesPerSecond = 20 / 60.0;

    // A client that is not logged in has sent a request too early now and then; a stream of them is an attack.
    const int StrangerBurst = 8;
    const double StrangerRequestsPerSecond = 0.2;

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

    /// <summary>
    /// Limits what the player makes appear on other players' screens: chat lines and invitations. It is the account's, once
    /// logged in, so that logging in again does not renew it.
    /// </summary>
    public RateLimit ChatLimit { get; set; } = new(time, ChatBurst, ChatLinesPerSecond);

    public void Send(SendPacket packet) => connection.Send(packet);

    /// <summary>What the player may go without when it reads too slowly for it, such as others' chat.</summary>
    public void SendSpare(SendPacket packet) => connection.Send(packet, isSpare: true);

    /// <summary>What a visitor may ask for before its login, which is refused.</summary>
    public RateLimit StrangerLimit { get; } = new(time, StrangerBurst, StrangerRequestsPerSecond);

    /// <summary>A player, or a visitor whose login waits for its answer.</summary>
    public bool IsKnown => PlayerId != 0 || connection.IsLoggingIn;

    public void BeginRequest()
    {
        if (Lane.Waiting >= MaxWaitingRequests)
            throw new ProtocolException("a flood of requests");
    }
}
