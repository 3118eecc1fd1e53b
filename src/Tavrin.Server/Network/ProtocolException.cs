namespace Tavrin.Server.Network;

/// <summary>A peer sent what no client of ours would. It costs the peer its connection.</summary>
sealed class ProtocolException(string message) : Exception(message)
{
    /// <summary>A view of a frame whose reads throw rather than run short.</summary>
    public static ReceivePacket StrictView(byte[] frame) => new(frame, report: problem => throw new ProtocolException(problem));

    public static void ThrowIfUnread(ReceivePacket packet)
    {
        if (!packet.IsFinishRead())
            throw new ProtocolException($"{packet.Id} has {packet.Remaining} bytes too many");
    }
}
