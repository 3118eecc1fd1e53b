namespace Tavrin.Game;

// Changes that the server announces by itself, in a battle or outside one.
public sealed partial class ClientNetwork
{
    void AddUpdateHandlers()
    {
        On(pid.pvp_player_info_update_ntf, PacketHandlerPvpPlayerInfoUpdateNtf);
        On(pid.stat_update_ntf, PacketHandlerStatUpdateNtf);
    }

    void PacketHandlerPvpPlayerInfoUpdateNtf(ReceivePacket packet)
    {
        var (playerID, kind) = (packet.ReadU32(), (eInfoType)packet.ReadByte());
        var (value, change) = (packet.ReadF32(), packet.ReadF32());
        bool isMine = playerID == m_playerMe.playerID;
        switch (kind)
        {
            case eInfoType.hp:
                if (Registry.FindPlayer(playerID) is { } archer)
                    ChangeHP(packet, archer, value, change);
                Raise(UIEventType.RefreshHP);
                break;
            case eInfoType.arrow_gain:
                Registry.FindPlayer(playerID)?.AddArrow(new Arrow(0, arrowTID: (uint)value, level: (int)change));
                break;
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

    static void ChangeHP(ReceivePacket packet, Character archer, float hp, float change)
    {
        var cause = (HpChangeCause)packet.ReadByte();
        if (cause == HpChangeCause.Card)
            Registry.FindWorldObject((uint)packet.ReadF32())?.SetCardDamage((int)-change);
        else if (cause == HpChangeCause.Push)
            archer.StartPush(packet.ReadF32(), WorldObject.PushSeconds);

        if (change > 0)
        {
            archer.SetCurHP(hp);
            archer.PlayHealEffect((int)change);
        }
        else if (change < 0)
        {
            float delay = cause == HpChangeCause.Card ? WorldObject.CardSuspense : 0;
            archer.NotifyDamage((int)-change, archer.GetCurPos(), delay: delay);
        }
    }

    void PacketHandlerStatUpdateNtf(ReceivePacket packet)
    {
        var (playerID, stat, value) = (packet.ReadU32(), (StatType)packet.ReadByte(), packet.ReadF32());
        Registry.FindPlayer(playerID)?.SetStat(stat, value);

        var record = playerID == m_playerMe.playerID ? m_playerMe : m_playerOther;
        int index = stat - StatType.HP;
        if (record.playerID == playerID && index >= 0 && index < record.statCount && index < record.stats.Length)
            record.stats[index] = value;
    }
}
