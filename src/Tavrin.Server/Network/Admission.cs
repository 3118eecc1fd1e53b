using System.Net;

namespace Tavrin.Server.Network;

/// <summary>
/// Who may hold one of the server's connections. A player who has logged in keeps a place that no newcomer can take; those
/// who have not logged in yet share places of their own; and only so many connections come from one address.
/// </summary>
sealed class Admission(int perAddress, int maxPlayers)
{
    /// <summary>The part of an IPv6 address that one household is given.</summary>
    const int HouseholdPrefixBytes = 8;

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, int> byAddress = [];
    readonly LinkedList<Connection> visitors = [];

    // A player's entry is null; a visitor's is its place in the line of visitors, out of the line once it has made way.
    readonly Dictionary<Connection, LinkedListNode<Connection>?> present = [];
    int players;

    /// <summary>
    /// Room for every player to come back at once after a restart. A login takes a round trip, so the oldest visitor is the one
    /// to make way, unless its login is waiting for an answer.
    /// </summary>
    int MaxVisitors => maxPlayers;

    /// <param name="displaced">A visitor who has to leave to make room.</param>
    /// <returns>Why the connection may not come in, or null if it may.</returns>
    public string? TryEnter(Connection connection, out Connection? displaced)
    {
        displaced = null;
        lock (gate)
        {
            int count = byAddress.GetValueOrDefault(connection.Address);
            if (count >= perAddress)
                return "its address has too many connections";
            byAddress[connection.Address] = count + 1;

            if (visitors.Count >= MaxVisitors)
            {
                var oldest = visitors.First;
                while (oldest is not null && oldest.Value.IsLoggingIn)
                    oldest = oldest.Next;
                if (oldest is null)
                {
                    byAddress[connection.Address] = count;
                    return "the server is full";
                }
                displaced = oldest.Value;
                visitors.Remove(oldest);
            }
            present[connection] = visitors.AddLast(connection);
            return null;
        }
    }

    /// <returns>Whether the connection has a player's place, perhaps from before. A gone connection has none.</returns>
    public bool TryLogIn(Connection connection)
    {
        lock (gate)
        {
            if (!present.TryGetValue(connection, out var visit))
                return false;
            if (visit is null)
                return true;
            if (visit.List is null || players >= maxPlayers)
                return false;

            visitors.Remove(visit);
            present[connection] = null;
            players++;
            return true;
        }
    }

    public void Leave(Connection connection)
    {
        lock (gate)
        {
            if (!present.Remove(connection, out var visit))
                return;
            if (visit is null)
                players--;
            else if (visit.List is not null)
                visitors.Remove(visit);
            if (--byAddress[connection.Address] == 0)
                byAddress.Remove(connection.Address);
        }
    }

    /// <summary>The visitors who have had so long to log in, and are not waiting for the answer to a login.</summary>
    public List<Connection> Overdue(TimeSpan deadline)
    {
        lock (gate)
        {
            List<Connection> overdue = [];
            for (var visit = visitors.First; visit is not null && visit.Value.Age >= deadline; visit = visit.Next)
            {
                if (!visit.Value.IsLoggingIn)
                    overdue.Add(visit.Value);
            }
            return overdue;
        }
    }

    /// <summary>One household behind one IPv4 address, or behind the first half of an IPv6 one.</summary>
    public static IPAddress HouseholdOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address;

        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, HouseholdPrefixBytes, bytes.Length - HouseholdPrefixBytes);
        return new IPAddress(bytes);
    }
}
