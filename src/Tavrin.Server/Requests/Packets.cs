namespace Tavrin.Server.Requests;

/// <summary>The ways of writing a packet that several areas share.</summary>
static class Packets
{
    const int UsualSize = 64;

    public static SendPacket New(pid id) => new(id, UsualSize);

    public static SendPacket AnswerTo(pid request) => New(request + 1);

    /// <summary>A notification laid out as its message says.</summary>
    public static SendPacket Notice<TBody>(this Message<TBody> message, TBody body) where TBody : struct, ILayout =>
        message.Write(New(message.Id), body);

    public static SendPacket InfoUpdate(int playerId, eInfoType kind, float value, float change, HpCause cause = default) =>
        Messages.pvp_player_info_update_ntf.Notice(new((uint)playerId, (byte)kind, value, change, cause));
}
