namespace Tavrin.Game.Net;

/// <summary>Routes every received frame to the handlers of its id, and owns the message channel.</summary>
public sealed class PacketHandler : Singleton<PacketHandler>
{
    public delegate void PacketHandlerDelegate(ReceivePacket packet);
    public delegate void MessageHandler(string message);

    readonly PacketHandlerDelegate?[] commands = new PacketHandlerDelegate?[(int)pid.max];

    PacketHandler() { }

    /// <summary>The message channel: what the transport and the packet reads have to report. No player sees it.</summary>
    public event MessageHandler? messageEvent;

    public void AddHandler(pid id, PacketHandlerDelegate packetHandler)
    {
        if (id >= pid.max)
            throw new ArgumentException("RegistHandler error invalid pid");

        commands[(int)id] += packetHandler;
    }

    /// <summary>Handles one frame. A handler's failure ends with that frame: the next one is handled as usual.</summary>
    public void OnPacketHandler(ReceivePacket packet)
    {
        int id = packet.GetPacketID();
        if (id >= commands.Length)
        {
            OnMessage($"[OnPacketHandler] invalid packet id:{id}");
            return;
        }

        try
        {
            if (commands[id] is { } handlers)
                handlers(packet);
            else
                OnMessage($"packet handler not found packet id:{id}");
        }
        catch (Exception error)
        {
            Log.Error($"The handler of {packet.Id} failed", error);
        }

        // A frame that has run short has told of its fault already.
        if (!packet.IsFinishRead() && !packet.HasRunShort)
            OnMessage($"[OnPacketHandler] IsNotFinishRead packet id:{id}");
    }

    public void OnMessage(string err) => messageEvent?.Invoke(err);
}
