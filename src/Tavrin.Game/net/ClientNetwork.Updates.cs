namespace Tavrin.Game;

// Changes that the server announces by itself, in a battle or outside one.
public sealed partial class ClientNetwork
{
    void AddUpdateHandlers() => On(pid.pvp_player_info_update_ntf, PacketHandlerPvpPlayerInfoUpdateNtf);

    void PacketHandlerPvpPlayerInfoUpdateNtf(ReceivePacket packet)
    {
        var (playerID, kind, value, _) = (packet.ReadU32(), (eInfoType)packet.ReadByte(), packet.ReadF32(), packet.ReadF32());
        bool isMine = playerID == m_playerMe.playerID;
        switch (kind)
        {
            case eInfoType.ruby when isMine:
                Data.m_ruby = (int)value;
                Raise(UIEventType.RefreshRuby);
                break;
            case eInfoType.gold when isMine:
                Data.m_gold = (int)value;
                Raise(UIEventType.RefreshGold);
                break;
            case eInfoType.clova when isMine:
                Data.m_clovaPoint = (int)value;
                Raise(UIEventType.RefreshClova);
                break;
        }
    }
}
