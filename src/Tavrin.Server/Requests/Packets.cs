namespace Tavrin.Server.Requests;

/// <summary>The ways of writing a packet that several areas share.</summary>
static class Packets
{
    const int UsualSize = 64;

    public static SendPacket New(pid id) => new(id, UsualSize);

    public static SendPacket AnswerTo(pid request) => New(request + 1);

    public static SendPacket InfoUpdate(int playerId, eInfoType kind, float value, float change, HpCause cause = default) =>
        Messages.pvp_player_info_update_ntf.Write(
            New(pid.pvp_player_info_update_ntf), new((uint)playerId, (byte)kind, value, change, cause));
}
