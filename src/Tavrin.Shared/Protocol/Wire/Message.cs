namespace Tavrin.Shared.Protocol;

/// <summary>Whether an answer's body follows a result code, which alone is sent when the request is refused.</summary>
public enum Opening
{
    Plain,
    Result,
}

/// <summary>A message that goes one way: a notification, or a report that gets no answer.</summary>
public abstract class Message(pid id)
{
    public pid Id => id;
}

/// <summary>A message that goes one way, with its layout.</summary>
public sealed class Message<TBody>(pid id) : Message(id) where TBody : struct, ILayout
{
    /// <summary>Reads the body into a copy of <paramref name="start"/>, whose fields stay as they are where the frame runs short.</summary>
    public TBody Read(ReceivePacket packet, TBody start = default) => Layouts.Read(packet, start);

    public SendPacket Write(SendPacket packet, TBody body) => Layouts.Write(packet, body);
}

/// <summary>A request and its answer, the answer's id following the request's.</summary>
// Registering handlers by this, rather than by the generic kind, spares the start a compilation for each pair of layouts.
public abstract class Exchange(pid request, Opening opening)
{
    public pid RequestId => request;

    public pid AnswerId => request + 1;

    public Opening Opening => opening;
}

/// <summary>A request and its answer, with a layout each.</summary>
public sealed class Exchange<TRequest, TAnswer>(pid request, Opening opening = Opening.Result) : Exchange(request, opening)
    where TRequest : struct, ILayout
    where TAnswer : struct, ILayout
{
    public TRequest ReadRequest(ReceivePacket packet) => Layouts.Read(packet, default(TRequest));

    public SendPacket WriteRequest(SendPacket packet, TRequest body) => Layouts.Write(packet, body);

    /// <summary>A new packet that holds the request.</summary>
    public SendPacket Request(TRequest body = default) => WriteRequest(new SendPacket(RequestId), body);

    /// <summary>Reads what follows the result, if there is one, into a copy of <paramref name="start"/>.</summary>
    public TAnswer ReadAnswer(ReceivePacket packet, TAnswer start = default) => Layouts.Read(packet, start);

    /// <summary>Writes what follows the result, if there is one.</summary>
    public SendPacket WriteAnswer(SendPacket packet, TAnswer body) => Layouts.Write(packet, body);

    /// <summary>Writes the result, where the answer opens with one, and the body after it.</summary>
    public SendPacket WriteAnswer(SendPacket packet, error_code result, TAnswer body) =>
        WriteAnswer(Opening == Opening.Result ? packet.Write(result) : packet, body);
}

/// <summary>Reading and writing a layout as a whole.</summary>
public static class Layouts
{
    public static T Read<T>(this ReceivePacket packet, T start = default) where T : struct, ILayout
    {
        start.Wire(new WireReader(packet));
        return start;
    }

    public static SendPacket Write<T>(this SendPacket packet, T body) where T : struct, ILayout
    {
        body.Wire(new WireWriter(packet));
        return packet;
    }
}
