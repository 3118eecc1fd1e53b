namespace Tavrin.Server.Network;

/// <summary>
/// Holds back what one thread sends until it has sent all that it had to, so that the answers of many requests to one
/// connection leave in one piece, and a busy thread pays once for each connection and not once for each answer.
/// </summary>
static class Outbox
{
    [ThreadStatic] static List<Connection>? holding;

    /// <summary>Whether this thread's sends are held back.</summary>
    public static bool IsHolding => holding is not null;

    /// <summary>Holds back this thread's sends until the returned scope ends, which sends them.</summary>
    public static Scope HoldSends()
    {
        holding = [];
        return default;
    }

    public static void Hold(Connection connection) => holding?.Add(connection);

    public readonly struct Scope : IDisposable
    {
        public void Dispose()
        {
            var connections = holding;
            holding = null;
            connections?.ForEach(connection => connection.SendHeld());
        }
    }
}
