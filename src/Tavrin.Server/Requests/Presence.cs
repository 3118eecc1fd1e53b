using Tavrin.Server.Network;

namespace Tavrin.Server.Requests;

/// <summary>Who is logged in, and on which connection.</summary>
sealed class Presence(Listener listener)
{
    /// <summary>Limits of players gone offline with lines spent, beyond those online, before the rested are looked for.</summary>
    const int SpentKept = 64;

    readonly Dictionary<int, Session> sessions = [];

    // Held past a logout only while spent, so that logging in again gives no new lines, and let go once rested.
    readonly Dictionary<int, RateLimit> chatLimits = [];

    public IEnumerable<Session> Everyone => sessions.Values;

    public int ChatLimitsKept => chatLimits.Count;

    public Session? Find(int playerId) => sessions.GetValueOrDefault(playerId);

    /// <summary>An account is played in one place at a time: the newer login wins.</summary>
    public void Arrive(Session session, int playerId)
    {
        Find(playerId)?.Connection.Drop("its account logged in elsewhere");
        if (!listener.TryLogIn(session.Connection))
        {
            session.Connection.Drop("the server is full");
            return;
        }
        session.PlayerId = playerId;
        sessions[playerId] = session;
        if (chatLimits.Count > 2 * sessions.Count + SpentKept)
            ForgetRested();
        if (chatLimits.TryGetValue(playerId, out var limit))
            session.ChatLimit = limit;
        else
            chatLimits[playerId] = session.ChatLimit;
    }

    /// <returns>Whether a player went offline.</returns>
    public bool Leave(Session session)
    {
        if (Find(session.PlayerId) != session || !sessions.Remove(session.PlayerId))
            return false;
        if (session.ChatLimit.IsRested)
            chatLimits.Remove(session.PlayerId);
        return true;
    }

    void ForgetRested()
    {
        foreach (var (playerId, limit) in chatLimits)
        {
            if (!sessions.ContainsKey(playerId) && limit.IsRested)
                chatLimits.Remove(playerId);
        }
    }

    /// <summary>0 for a player who is online, and only for them.</summary>
    public int SecondsAway(Transaction db, Account player) =>
        sessions.ContainsKey(player.Id) ? 0 : (int)Math.Clamp(db.UnixTime - player.LastSeen, 1, int.MaxValue);
}
