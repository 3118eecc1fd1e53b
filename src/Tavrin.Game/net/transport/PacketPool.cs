namespace Tavrin.Game.Net;

/// <summary>Outgoing packets, reused once written, so that steady traffic allocates nothing.</summary>
public sealed class PacketPool : Singleton<PacketPool>
{
    readonly Queue<SendPacket> packetQueue = new();

    PacketPool() { }

    public SendPacket Create(pid id)
    {
        if (!packetQueue.TryDequeue(out var packet))
            return new SendPacket(id);

        packet.InitAndSetPID(id);
        return packet;
    }

    public void Push(SendPacket packet) => packetQueue.Enqueue(packet);
}
