namespace Tavrin.Game.Net;

/// <summary>Views of received frames, reused once handled. Their failed reads go to the message channel.</summary>
public sealed class ReceivePacketPool : Singleton<ReceivePacketPool>
{
    readonly Queue<ReceivePacket> packetQueue = new();

    ReceivePacketPool() { }

    public ReceivePacket Create(byte[] buffer, int read_start_pos)
    {
        if (!packetQueue.TryDequeue(out var packet))
            return new ReceivePacket(buffer, read_start_pos, PacketHandler.Instance.OnMessage);

        packet.Init(buffer, read_start_pos);
        return packet;
    }

    public void Push(ReceivePacket packet) => packetQueue.Enqueue(packet);
}
